namespace Stackbreak.Bench.Harness;

/// <summary>
/// What a benchmark tells the meter about its frames: it gets ready once the warm-up is over,
/// and says of every measured frame whether it was a steady one, which must allocate nothing.
/// </summary>
public interface IFrameWatch
{
    /// <summary>Called once, after the warm-up and before the measured frames.</summary>
    void Prepare();

    /// <summary>Called before each measured frame.</summary>
    void BeforeFrame();

    /// <summary>Called after each measured frame: whether it was steady.</summary>
    bool WasSteady();
}
