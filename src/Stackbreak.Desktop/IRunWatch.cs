using Stackbreak.Engine;

namespace Stackbreak.Desktop;

/// <summary>Something that follows a run frame by frame and may end it (the benchmarks).</summary>
public interface IRunWatch
{
    /// <summary>Called after each frame is presented; true ends the run.</summary>
    bool AfterFrame(World world);
}
