/*
 * Builds the rating dialog as two pages filling the same box, with the star page shown and the
 * thank-you page hidden. The component on the root holds both page objects, so it can swap one for
 * the other. Each star carries a small component of its own with its index.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The rating: a page of five stars with its confirm button, and the thank-you page.</summary>
internal static class RateLayout
{
    /// <summary>
    /// The count is tied to the spacing in Star: five stars run from -228 to 228 in steps of 114. A
    /// sixth would stand at 342, outside the 580-wide list.
    /// </summary>
    private const int StarCount = 5;

    public static UI_Rate Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_Rate", canvas, new Vector2(640f, 560f), 40f, "lab_rate_title", out RectTransform root);
        var rate = root.GameObject.AddComponent<UI_Rate>();

        RectTransform stars = Fill("m_Panel_Obj_1", box.Transform);
        rate.m_Panel_Obj_1 = stars.GameObject;
        Label("lab_rate_info", stars.Transform, Top, new Vector2(0f, -130f), new Vector2(560f, 80f), 32f, UiLook.Cream);
        RectTransform list = Node("m_Start_List_Tra", stars.Transform, Center, new Vector2(0f, 10f), new Vector2(580f, 112f));
        rate.m_Start_List_Tra = list.Transform;
        // Stars are added in index order, so a star's child position in the list equals its id.
        for (int star = 0; star < StarCount; star++) Star(list.Transform, star);
        // The confirm button starts hidden, so the page opens with only the stars and the cross to
        // press.
        rate.m_Confirm_Btn_Obj = Hidden(DialogFrame.Wide("m_Confirm_Btn_Obj", stars.Transform, new Vector2(0f, 84f), 300f, UiLook.Green, "lab_rate_confirm").GameObject);
        rate.m_Close_Btn_Obj_1 = DialogFrame.CloseCross("m_Close_Btn_Obj_1", stars.Transform);

        RectTransform thanks = Fill("m_Panel_Obj_2", box.Transform);
        rate.m_Panel_Obj_2 = thanks.GameObject;
        Picture("m_Thanks_Img", thanks.Transform, Center, new Vector2(0f, 60f), new Vector2(120f, 120f), UiIcons.Star, Color.White);
        Label("lab_rate_thanks", thanks.Transform, Center, new Vector2(0f, -50f), new Vector2(560f, 90f), 34f, UiLook.Cream);
        rate.m_Close_Btn_Obj_2 = DialogFrame.Wide("m_Close_Btn_Obj_2", thanks.Transform, new Vector2(0f, 84f), 300f, UiLook.Blue, "lab_common_ok").GameObject;
        // Hiding the page object takes its picture, text and close button with it.
        Hidden(thanks.GameObject);
        return rate;
    }

    // A star is a round button; child 0 is the empty star, child 1 the lit one over it.
    private static void Star(Transform list, int index)
    {
        Button star = Button("m_Star_" + index, list, Center, new Vector2(-228f + 114f * index, 0f), new Vector2(104f, 104f), UiLook.Round, UiLook.InkLight);
        Picture("m_Empty_Img", star.Transform, Center, Vector2.Zero, new Vector2(80f, 80f), UiIcons.StarEmpty, Color.White);
        Hidden(Picture("m_Lit_Img", star.Transform, Center, Vector2.Zero, new Vector2(80f, 80f), UiIcons.Star, Color.White));
        // The id counts from 0 at the left to 4 at the right, not from 1.
        star.GameObject.AddComponent<UI_Rate_Star_Item>().id = index;
    }
}
