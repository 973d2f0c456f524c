/*
 * Builds five separate panels under the canvas it is given. Each public method creates the node
 * tree, puts the panel's component on the root and stores in that component's fields the objects
 * it works with later. The result, mode-switch and notice panels start from a plain filled root,
 * while the delete and no-connection panels start from DialogFrame.Build, which returns the box
 * for the content and the root for the component. Nothing is remembered between calls, so each
 * call makes a new panel.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The small one-purpose panels: result banner, mode-switch splash, notice, delete confirmation, no-connection screen.</summary>
internal static class NoticeLayouts
{
    public static UI_Result BuildResult(Transform canvas)
    {
        RectTransform root = Fill("UI_Result", canvas);
        RectTransform banner = Node("m_Banner_Obj", root.Transform, Center, new Vector2(0f, 160f), new Vector2(560f, 150f));
        Picture(banner, UiLook.Frame, Color.White);
        var result = root.GameObject.AddComponent<UI_Result>();
        // Both labels take the same place and size on the banner, so only one may be active at a
        // time. The win label starts shown and the fail label hidden; a change of outcome has to
        // switch both.
        result.m_Prompt_Info_Text_Obj_0 = Label("lab_result_win", banner.Transform, Center, Vector2.Zero, new Vector2(520f, 110f), 64f, UiLook.Gold).GameObject;
        result.m_Prompt_Info_Text_Obj_1 = Hidden(Label("lab_result_fail", banner.Transform, Center, Vector2.Zero, new Vector2(520f, 110f), 64f, UiLook.Red)).GameObject;
        return result;
    }

    // The pictures are small and grow tenfold, so their captions grow with them.
    public static UI_SwitchMode BuildSwitchMode(Transform canvas)
    {
        RectTransform root = Fill("UI_SwitchMode", canvas);
        // The dimmer is added before the pictures so that it lies behind them.
        Dimmer(root.Transform, 0.5f);
        var splash = root.GameObject.AddComponent<UI_SwitchMode>();
        // Both pictures come back hidden and share one spot, so the splash shows only its dimmer
        // until one of them is activated.
        splash.m_Mode_Img_Obj_1 = ModePicture("m_Mode_Img_Obj_1", root.Transform, UiLook.Blue, UiIcons.Turret, "lab_switch_normal");
        splash.m_Mode_Img_Obj_2 = ModePicture("m_Mode_Img_Obj_2", root.Transform, UiLook.Red, UiIcons.FestivalGold, "lab_switch_festival");
        return splash;
    }

    /// <summary>
    /// The toast spans heights -110 to 10 around the centre and the result banner 85 to 235, which
    /// leaves 75 units between them. Moving or enlarging either one uses up that gap.
    /// </summary>
    public static UI_Prompt BuildPrompt(Transform canvas)
    {
        RectTransform root = Fill("UI_Prompt", canvas);
        // Below the result banner, which may be showing at the same moment (a purchase with no free
        // cell as a level ends), on the kit's dark bubble so that it reads over the bright field.
        RectTransform toast = Node("m_Toast_Obj", root.Transform, Center, new Vector2(0f, -50f), new Vector2(600f, 120f));
        Picture(toast, UiLook.Bubble, Color.White);
        var prompt = root.GameObject.AddComponent<UI_Prompt>();
        prompt.m_Prompt_Info_Text = Words("m_Prompt_Info_Text", toast.Transform, Center, Vector2.Zero, new Vector2(560f, 96f), 32f, Color.White);
        return prompt;
    }

    public static UI_PromptDelete BuildPromptDelete(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_PromptDelete", canvas, new Vector2(560f, 420f), 60f, "lab_delete_title", out RectTransform root);
        Label("lab_delete_info", box.Transform, Center, new Vector2(0f, 30f), new Vector2(480f, 140f), 32f, UiLook.Cream);
        var delete = root.GameObject.AddComponent<UI_PromptDelete>();
        // Centres 260 apart and widths of 230 leave 30 units between the two buttons.
        delete.m_OK_Btn_Obj = DialogFrame.Wide("m_OK_Btn_Obj", box.Transform, new Vector2(-130f, 80f), 230f, UiLook.Red, "lab_delete_ok").GameObject;
        delete.m_NO_Btn_Obj = DialogFrame.Wide("m_NO_Btn_Obj", box.Transform, new Vector2(130f, 80f), 230f, UiLook.Green, "lab_delete_no").GameObject;
        return delete;
    }

    public static UI_NetWork BuildNetwork(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_NetWork", canvas, new Vector2(580f, 500f), 40f, "lab_network_title", out RectTransform root);
        Label("lab_network_info", box.Transform, Center, new Vector2(0f, 80f), new Vector2(500f, 100f), 30f, UiLook.Cream);
        var network = root.GameObject.AddComponent<UI_NetWork>();
        network.m_LoadingImg_Obj = Picture("m_LoadingImg_Obj", box.Transform, Center, new Vector2(0f, -40f), new Vector2(90f, 90f), UiIcons.Spinner, Color.White).GameObject;
        network.m_Refresh_Btn_Obj = DialogFrame.Wide("m_Refresh_Btn_Obj", box.Transform, new Vector2(0f, 80f), 280f, UiLook.Blue, "lab_network_refresh").GameObject;
        return network;
    }

    /// <summary>
    /// Everything must fit the 64-unit disc before it grows: the icon spans heights -14 to 26 and
    /// the caption -27 to -13. The caption's size of 8 reads as 80 after the tenfold growth.
    /// </summary>
    private static GameObject ModePicture(string name, Transform parent, Color color, Sprite icon, string captionKey)
    {
        RectTransform picture = Node(name, parent, Center, new Vector2(0f, 60f), new Vector2(64f, 64f));
        Picture(picture, UiLook.Round, color);
        Picture("m_Icon_Img", picture.Transform, Center, new Vector2(0f, 6f), new Vector2(40f, 40f), icon, Color.White);
        Label(captionKey, picture.Transform, Center, new Vector2(0f, -20f), new Vector2(60f, 14f), 8f, Color.White).Outline = false;
        return Hidden(picture.GameObject);
    }
}
