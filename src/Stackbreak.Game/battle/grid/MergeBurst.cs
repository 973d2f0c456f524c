using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The burst and glow a merge sets off where its new turret appears, in the colour of that
/// turret; half as big again for a level never made before.
/// </summary>
internal static class MergeBurst
{
    /// <summary>How much bigger the burst of a first-time level is.</summary>
    public const float NewLevelScale = 1.5f;

    /// <summary>Seconds the burst lives; its particles are gone by then.</summary>
    public const float LifeTime = 1f;

    public static void Play(Vector3 at, int level, bool newLevel)
    {
        int tier = ModelColors.TierOf(level, festival: false);
        if (Templates.Get(FeedbackTemplates.MergeBurstPaths[tier]) is not { } template) return;
        ObjPool.instance.OnAddPool(template);
        if (ObjPool.instance.GetPoolObj(template.Name) is not { } burst) return;
        burst.Transform.SetParent(GameTra.instance.m_Effect_Tra, false);
        burst.Transform.Position = at;
        burst.Transform.LocalScale = new Vector3(newLevel ? NewLevelScale : 1f);
        burst.SetActive(true);
        GameObject.Destroy(burst, LifeTime);
    }
}
