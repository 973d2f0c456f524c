using Stackbreak.Desktop.Drawing.Stats;

namespace Stackbreak.Desktop.Tests.Stats;

public sealed class LineTextTests
{
    [Fact]
    public void NumbersAndTextsAreWrittenInOrderAndWrittenAfreshAfterAClear()
    {
        var line = new LineText(40);
        line.Number(59.94, "F1").Text(" fps, ").Number(1234, "F0");
        Assert.Equal("59.9 fps, 1234", line.ToString());

        line.Clear().Text("none");
        Assert.Equal("none", line.ToString());
    }

    [Fact]
    public void WhatDoesNotFitIsCut()
    {
        var line = new LineText(6);
        line.Text("draws ").Number(95, "F0").Text(" calls");

        Assert.Equal("draws ", line.ToString());
    }
}
