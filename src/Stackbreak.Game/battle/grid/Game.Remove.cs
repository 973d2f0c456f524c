using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>How long the puff of a removed turret stays before it is cleared away.</summary>
    public const float RemoveEffectSeconds = 1f;

    // The cell and the turret the open delete question asks about.
    public Compound_Item? deleteItemObj;
    public Turret? deleteTurretObj;

    /// <summary>Smoke and bits where a turret was removed, so the player sees it go.</summary>
    public void OnShowRemoveEffect(Vector3 at)
    {
        GameObject effect = m_RemoveEffect_Prefab.Instantiate(GameTra.instance.m_Effect_Tra);
        effect.Transform.Position = at;
        effect.SetActive(true);
        Engine.GameObject.Destroy(effect, RemoveEffectSeconds);
    }

    private void ForgetDeleteQuestion()
    {
        deleteItemObj = null;
        deleteTurretObj = null;
    }
}
