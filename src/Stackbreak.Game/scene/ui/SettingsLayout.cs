/*
 * Builds the language dialog: one button per entry of Order, placed from top to bottom in that
 * order. The component gets the buttons in a different order, indexed by the language's enum
 * value, so a language finds its button without knowing its row.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The settings dialog: the heading of the language list and one wide button per language.</summary>
internal static class SettingsLayout
{
    // Latin scripts, then Cyrillic, then the three written with Chinese characters.
    private static readonly UI_Config.Lang[] Order =
    [
        UI_Config.Lang.English, UI_Config.Lang.Spain, UI_Config.Lang.Portugal, UI_Config.Lang.Russian,
        UI_Config.Lang.Chinese, UI_Config.Lang.TraditionalChinese, UI_Config.Lang.Japanese,
    ];

    private const float RowHeight = 84f;
    /// <summary>
    /// A step of 96 with rows 84 high leaves 12 units between buttons. The seventh row is centred
    /// at -206 - 6 * 96 = -782, so it ends at -824 in a box 880 high; an eighth would run past the
    /// edge.
    /// </summary>
    private const float RowStep = 96f;
    private static readonly Vector2 ButtonSize = new(420f, RowHeight);

    public static UI_Settings Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_Settings", canvas, new Vector2(600f, 880f), 0f, "lab_settings_title", out RectTransform root);
        var settings = root.GameObject.AddComponent<UI_Settings>();
        Label("lab_settings_language", box.Transform, Top, new Vector2(0f, -122f), new Vector2(520f, 50f), 32f, UiLook.Cream);

        // Sized by the number of rows but indexed by enum value, so the values in Order must be
        // exactly 0 to Length - 1, each once. A larger value would throw, and a repeated one would
        // leave another slot null.
        var buttons = new GameObject[Order.Length];
        for (int row = 0; row < Order.Length; row++)
        {
            UI_Config.Lang lang = Order[row];
            // Child 0 is the language's own name, child 1 the mark of the language in play.
            Button button = Button("m_Lang_Btn_Obj_" + (int)lang, box.Transform, Top, new Vector2(0f, -206f - row * RowStep), ButtonSize,
                UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
            // The language key is built from the enum value, so reordering the rows leaves the
            // captions right.
            Label("lab_settings_lang_" + (int)lang, button.Transform, Center, Vector2.Zero, new Vector2(300f, 60f), 34f, Color.White);
            Picture("m_Current_Img", button.Transform, Right, new Vector2(-46f, 0f), new Vector2(52f, 52f), UiIcons.Check, Color.White);
            buttons[(int)lang] = button.GameObject;
        }
        settings.m_Lang_Btn_Objs = buttons;
        // Index 1 is the blue face the buttons are built with, index 0 the green one.
        settings.m_Lang_Btn_Sprites = [UiLook.Face(UiLook.Green), UiLook.Face(UiLook.Blue)];
        settings.m_Close_Btn_Obj = DialogFrame.CloseCross("m_Close_Btn_Obj", box.Transform);
        return settings;
    }
}
