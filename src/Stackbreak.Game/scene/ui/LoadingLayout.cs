/*
 * Builds the full-window loading screen and returns its component with the slider, tip text and
 * error object set. Build creates the nodes from back to front, ground and glow first, because
 * later siblings draw over earlier ones. The error text starts hidden and the tip text empty.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The loading screen: the game's name, a tip, the bar, and room for the reason start-up stopped.</summary>
internal static class LoadingLayout
{
    /// <summary>The number of "txt_loading_info_" tips in the language files.</summary>
    private const int TipCount = 8;

    public static UI_Loading Build(Transform canvas)
    {
        RectTransform root = Fill("UI_Loading", canvas);
        // Catches the pointer over the whole window, so nothing behind can be pressed while
        // loading.
        Picture(root, null, UI_Loading.Ground, catchesPointer: true);
        Picture("m_Sky_Img", root.Transform, Center, new Vector2(0f, 250f), new Vector2(640f, 640f), UiLook.Glow, new Color(0.5f, 0.7f, 1f, 0.6f));
        Picture("m_Logo_Img", root.Transform, Center, new Vector2(0f, 260f), new Vector2(240f, 240f), UiIcons.Turret, Color.White);
        Label("lab_loading_title", root.Transform, Center, new Vector2(0f, 70f), new Vector2(640f, 110f), 84f, UiLook.Gold);
        var loading = root.GameObject.AddComponent<UI_Loading>();
        // Tells the panel how many tips there are, so TipCount has to change whenever a tip is
        // added to or removed from the language files.
        loading.infoSum = TipCount;

        RectTransform bar = Node("m_Loading_Slider", root.Transform, Bottom, new Vector2(0f, 300f), new Vector2(560f, 40f));
        Picture(bar, UiLook.BarBack, Color.White);
        RectTransform area = Fill("m_Fill_Area", bar.Transform, 6f);
        RectTransform fill = Fill("m_Fill_Img", area.Transform);
        Picture(fill, UiLook.BarFill, Color.White);
        Slider slider = bar.GameObject.AddComponent<Slider>();
        // The bar only reports progress; the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = fill;
        loading.m_Loading_Slider = slider;

        Label("lab_loading_progress", root.Transform, Bottom, new Vector2(0f, 360f), new Vector2(560f, 44f), 28f, UiLook.Cream);
        loading.m_LoadingInfo_Text = Words("m_LoadingInfo_Text", root.Transform, Bottom, new Vector2(0f, 200f), new Vector2(600f, 110f), 28f, Color.White);
        // Anchored to the lower right corner: centred 110 in from the right and 200 wide, it ends
        // 10 short of the edge. The right alignment keeps that margin for labels of different
        // lengths.
        Text version = Words("m_Version_Text", root.Transform, new Vector2(1f, 0f), new Vector2(-110f, 30f), new Vector2(200f, 36f), 24f, UiLook.Cream with { A = 0.7f });
        version.Alignment = Alignment.LowerRight;
        version.Content = GameVersion.Label;
        loading.m_LoadError_Obj = Hidden(Words("m_LoadError_Text", root.Transform, Center, new Vector2(0f, -160f), new Vector2(620f, 300f), 28f, UiLook.Red)).GameObject;
        return loading;
    }
}
