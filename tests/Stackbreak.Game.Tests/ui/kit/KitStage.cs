using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>A headless world with one canvas, for building panels with the kit.</summary>
internal sealed class KitStage
{
    public KitStage()
    {
        Host = new HeadlessHost();
        Canvas = Canvas.Create("Canvas");
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
}
