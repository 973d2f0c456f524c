using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The containers of the battle scene: grid cells, gift boxes and the UFO, enemies,
/// projectiles, effects and coins. The scene sets them before any battle step runs.
/// </summary>
public sealed class GameTra : Component
{
    static GameTra() => World.Created += _ => instance = null!;

    public static GameTra instance = null!;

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

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }
}
