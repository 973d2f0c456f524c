using Stackbreak.Engine;

namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>Counts the objects of a world's scene: all of them, and those active in the hierarchy.</summary>
public static class SceneCensus
{
    public static (int All, int Active) Count(World world)
    {
        int all = 0, active = 0;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) CountUnder(roots[i].Transform, ref all, ref active);
        return (all, active);
    }

    private static void CountUnder(Transform transform, ref int all, ref int active)
    {
        all++;
        if (transform.GameObject.ActiveInHierarchy) active++;
        for (int i = 0; i < transform.ChildCount; i++) CountUnder(transform.GetChild(i), ref all, ref active);
    }
}
