using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Hosting;

/// <summary>
/// Finds where to tap a widget by name: the topmost drawn widget of that name (or, for a widget
/// with no graphic of its own, the topmost drawn one inside it), at the centre of the part of
/// its rectangle that is on screen and inside its mask.
/// </summary>
public static class WidgetLocator
{
    public static Vector2 CentreOf(World world, string name)
    {
        var drawn = new List<UiDrawItem>();
        world.Ui.CollectDrawList(drawn);
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var item = drawn[i];
            if (item.Color.A <= 0f || !IsOrIsUnder(item.Graphic.Transform, name)) continue;
            var widget = Named(item.Graphic.Transform, name).GameObject.GetComponent<RectTransform>() ?? item.Graphic.RectTransform;
            var shown = widget.GetScreenRect().Intersect(item.Clip).Intersect(Rect.Screen);
            if (shown.Width > 0f && shown.Height > 0f) return shown.Center;
        }
        throw new InvalidOperationException(Explain(world, name));
    }

    private static bool IsOrIsUnder(Transform transform, string name)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.Name == name) return true;
        return false;
    }

    private static Transform Named(Transform transform, string name)
    {
        var t = transform;
        while (t.Name != name) t = t.Parent!;
        return t;
    }

    private static string Explain(World world, string name)
    {
        var roots = world.Roots;
        GameObject? found = null;
        for (int i = 0; i < roots.Count && found is null; i++)
            found = roots[i].Name == name ? roots[i] : roots[i].Transform.FindDeep(name)?.GameObject;
        if (found is null) return $"no widget named \"{name}\" is in the scene";
        if (!found.ActiveInHierarchy) return $"the widget \"{name}\" is hidden (it or an object above it is inactive)";
        return $"the widget \"{name}\" is not drawn: it is on no active canvas, fully transparent, masked out or off the screen";
    }
}
