using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The containers of the battle scene: grid cells, gift boxes and the UFO, enemies,
/// projectiles, effects and coins. The scene sets them before any battle step runs.
/// </summary>
public sealed class GameTra : Component
{
    private static readonly SingletonSlot<GameTra> Slot = new(nameof(instance));

    public static GameTra instance => Slot.Value;

    /// <summary>The grid cells, in cell-id order.</summary>
    public Transform m_Turret_Tra = null!;

    /// <summary>Gift boxes, the success gift box and the UFO.</summary>
    public Transform m_Other_Tra = null!;
    public Transform m_Enemy_Tra = null!;

    /// <summary>Projectiles and beam parts.</summary>
    public Transform m_Bullet_Tra = null!;

    /// <summary>Effects and flying gold coins.</summary>
    public Transform m_Effect_Tra = null!;
    public Transform m_Box_Tra = null!;
    public Transform m_Wall_Tra = null!;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Release(this);
}
