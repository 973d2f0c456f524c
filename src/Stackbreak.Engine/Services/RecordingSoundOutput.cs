namespace Stackbreak.Engine.Services;

/// <summary>
/// The sound output of a world without a window: it plays nothing and remembers what the game
/// asked for, so a test can see which sounds a tap or a kill asked for. It keeps the last
/// <see cref="Capacity"/> effects in order and a count of every name, and never grows past that,
/// since benchmarks and long runs ask for many thousands.
/// </summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    public const int Capacity = 256;

    private readonly string[] recent = new string[Capacity];
    private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
    private int next;
    private int held;

    /// <summary>The music playing, or null.</summary>
    public string? Music { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Every effect asked for since the last <see cref="Clear"/>.</summary>
    public int TotalEffects { get; private set; }

    public void PlayEffect(string name)
    {
        recent[next] = name;
        next = (next + 1) % Capacity;
        if (held < Capacity) held++;
        counts[name] = counts.GetValueOrDefault(name) + 1;
        TotalEffects++;
    }

    public void PlayMusic(string name) => Music = name;

    public void StopMusic() => Music = null;

    public void SetPaused(bool paused) => IsPaused = paused;

    public void Update()
    {
    }

    /// <summary>How many times the effect was asked for since the last <see cref="Clear"/>.</summary>
    public int CountOf(string name) => counts.GetValueOrDefault(name);

    /// <summary>The effects asked for most recently, oldest first (at most <see cref="Capacity"/>).</summary>
    public IReadOnlyList<string> Recent()
    {
        var list = new List<string>(held);
        int start = (next - held + Capacity) % Capacity;
        for (int i = 0; i < held; i++) list.Add(recent[(start + i) % Capacity]);
        return list;
    }

    /// <summary>Forgets the effects asked for so far; the music stays as it is.</summary>
    public void Clear()
    {
        Array.Clear(recent);
        counts.Clear();
        next = held = 0;
        TotalEffects = 0;
    }
}
