using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests.Soak;

/// <summary>
/// The buttons a player could tap right now: shown, interactable, on the screen, and the
/// topmost widget at their centre (so a panel or the advertisement over them hides them).
/// </summary>
internal static class TappableButtons
{
    public static void Collect(World world, List<Button> into)
    {
        into.Clear();
        var all = new List<Button>();
        world.FindAll(all);
        foreach (Button button in all)
        {
            if (!button.IsInteractable() || button.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            Rect shown = rect.GetScreenRect().Intersect(Rect.Screen);
            if (shown.Width <= 0f || shown.Height <= 0f) continue;
            if (world.Ui.Raycast(shown.Center) is { } hit && IsOrIsUnder(hit.Transform, button.Transform)) into.Add(button);
        }
    }

    /// <summary>Where a tap on the button lands: its centre, or a random point well inside it.</summary>
    public static Vector2 PointOn(Button button, Random random)
    {
        Rect rect = button.GameObject.GetComponent<RectTransform>()!.GetScreenRect().Intersect(Rect.Screen);
        if (random.Next(2) == 0) return rect.Center;
        return new Vector2(rect.X + rect.Width * (0.25f + 0.5f * random.NextSingle()), rect.Y + rect.Height * (0.25f + 0.5f * random.NextSingle()));
    }

    /// <summary>The full path of a scene object, to name what was tapped.</summary>
    public static string PathOf(Transform transform)
    {
        string path = transform.Name;
        for (var t = transform.Parent; t is not null; t = t.Parent) path = t.Name + "/" + path;
        return path;
    }

    private static bool IsOrIsUnder(Transform transform, Transform ancestor)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }
}
