using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The effect templates of one colour tier, shared by the projectiles of that tier.</summary>
internal sealed class TierEffects
{
    public required Template ShotGlow { get; init; }
    public required Template Muzzle { get; init; }
    public required Template Impact { get; init; }
    public required Template ShellGlow { get; init; }
    public required Template Blast { get; init; }
    public required Template BeamLine { get; init; }
    public required Template BeamStart { get; init; }
    public required Template BeamEnd { get; init; }
}
