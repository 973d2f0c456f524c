using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public static partial class UiKit
{
    /// <summary>
    /// A button with a slab face and one child: its label, named <paramref name="labelName"/>
    /// (the language key of its caption). It turns grey when not interactable.
    /// </summary>
    public static KitButton TextButton(string name, Transform parent, ButtonStyle style, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        string labelName = "Text", string content = "")
    {
        var face = Frame(name, parent, FacePath(style), size, position, anchor);
        var button = face.GameObject.AddComponent<Button>();
        button.DisabledSprite = KitSprites.Get(KitSprites.DisabledButton);
        button.DisabledTint = Color.White;
        var label = Fill(labelName, face.Transform).GameObject.AddComponent<Text>();
        label.RectTransform.Stretch(left: 22f, bottom: 14f, right: 22f, top: 10f);
        Style(label, LabelStyle.Button);
        label.Content = content;
        return new KitButton(button, face, label);
    }

    /// <summary>A button whose face is an icon, with no children: the panel adds its markers, dots and timers.</summary>
    public static KitButton IconButton(string name, Transform parent, string iconPath, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var face = Picture(name, parent, iconPath, size, position, anchor);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        return new KitButton(button, face, null);
    }

    /// <summary>A square tab with an icon on it and a caption under the icon (named <paramref name="labelName"/>).</summary>
    public static KitButton TabButton(string name, Transform parent, string iconPath, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        string labelName = "Text", string content = "")
    {
        var face = Frame(name, parent, KitSprites.TabButton, size, position, anchor);
        var button = face.GameObject.AddComponent<Button>();
        float icon = MathF.Min(size.X, size.Y) * 0.62f;
        Picture("Icon", face.Transform, iconPath, new Vector2(icon), new Vector2(0f, size.Y * 0.1f));
        var label = Label(labelName, face.Transform, LabelStyle.Counter, new Vector2(size.X - 8f, size.Y * 0.3f),
            new Vector2(0f, size.Y * 0.17f), new Vector2(0.5f, 0f), content);
        label.FontSize = 22f;
        label.MinFontSize = MinimumFontSize(22f) - 4f;
        return new KitButton(button, face, label);
    }

    /// <summary>The round close button at a window's top-right corner.</summary>
    public static Button CloseButton(Transform window, string name = "Close")
    {
        var face = Picture(name, window, KitSprites.CloseButton, new Vector2(84f), new Vector2(-18f, -18f), Vector2.One);
        face.RaycastTarget = true;
        return face.GameObject.AddComponent<Button>();
    }

    private static string FacePath(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => KitSprites.PrimaryButton,
        ButtonStyle.Secondary => KitSprites.SecondaryButton,
        _ => KitSprites.AccentButton,
    };
}
