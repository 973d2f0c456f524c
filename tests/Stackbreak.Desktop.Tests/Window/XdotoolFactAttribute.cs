namespace Stackbreak.Desktop.Tests.Window;

/// <summary>A test that works the mouse in a virtual display: skipped, saying why, only when xvfb-run or xdotool is missing.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (XvfbRun.Find() is null) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window test needs it";
        else if (XvfbRun.FindTool("xdotool") is null) Skip = "xdotool is not installed (apt-get install xdotool); the mouse test needs it";
    }
}
