namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>The parts a window frame's time is split into, in the order a frame runs them.</summary>
public enum FrameSection
{
    /// <summary>The world's step: input, components, physics, sequences, tweens.</summary>
    Step,

    /// <summary>The 3D field: sky, shapes, strips and bursts handed to the window library.</summary>
    Field,

    /// <summary>The 3D labels over the field.</summary>
    Labels,

    /// <summary>The widget tree.</summary>
    Widgets,

    /// <summary>Presenting the frame: the rasteriser finishing, the swap and the wait for the frame cap.</summary>
    Present,
}
