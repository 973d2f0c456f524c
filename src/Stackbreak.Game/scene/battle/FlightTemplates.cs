using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The flying award icons: one template per award kind (double damage last) and three for the
/// festival gold, each an image on the flight layer with its <see cref="AddItem_Anim"/>.
/// </summary>
internal static class FlightTemplates
{
    private const float IconSize = 64f;

    public static Template[] RegisterAwards(Sprite[] icons)
    {
        var templates = new Template[icons.Length];
        for (int kind = 0; kind < icons.Length; kind++)
        {
            Sprite icon = icons[kind];
            string name = "AddAward_" + kind;
            templates[kind] = Templates.Register("Award/" + name, () => Icon(name, icon, Color.White));
        }
        return templates;
    }

    public static Template[] RegisterCandies(Sprite candy)
    {
        Color[] tints = [Color.White, Color.FromHex("#C8FFB0"), Color.FromHex("#B8E4FF")];
        var templates = new Template[tints.Length];
        for (int i = 0; i < tints.Length; i++)
        {
            Color tint = tints[i];
            string name = "AddCandy_" + (i + 1);
            templates[i] = Templates.Register("Award/" + name, () => Icon(name, candy, tint));
        }
        return templates;
    }

    /// <summary>The screen-wide layer the icons fly on, drawn over every panel.</summary>
    public static Transform BuildLayer()
    {
        var canvas = Canvas.Create("Flights", sortOrder: 100);
        return canvas.Transform;
    }

    private static GameObject Icon(string name, Sprite sprite, Color tint)
    {
        var rect = RectTransform.Create(name, null);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(IconSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint;
        image.RaycastTarget = false;
        rect.GameObject.AddComponent<AddItem_Anim>();
        return rect.GameObject;
    }
}
