namespace Stackbreak.Engine.UI;

/// <summary>The widgets of one world: turns pointer changes into taps and drags on the topmost widget.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    internal World World => world;

    internal void DispatchInput()
    {
        world.Pointer.BeginFrame();
    }
}
