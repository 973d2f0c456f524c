using Stackbreak.Engine;

namespace Stackbreak.Desktop.Tests.Loop;

/// <summary>Records what the world told it: pauses, resumes, and how many frames it was updated.</summary>
public sealed class PauseProbe : Component
{
    public List<bool> Pauses { get; } = [];
    public int Updates { get; private set; }

    protected override void Update() => Updates++;

    protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
}
