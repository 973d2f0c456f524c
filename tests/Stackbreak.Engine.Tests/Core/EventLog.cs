namespace Stackbreak.Engine.Tests.Core;

/// <summary>What the probes saw, as "frame:who:callback" lines in call order.</summary>
public sealed class EventLog
{
    public List<string> Lines { get; } = [];

    public void Add(string who, string what)
    {
        int frame = World.Current?.Time.FrameCount ?? 0;
        Lines.Add($"{frame}:{who}:{what}");
    }

    /// <summary>The lines of one object, in order.</summary>
    public List<string> Of(string who) => Lines.Where(l => l.Split(':')[1] == who).ToList();
}
