/*
 * Builds the seven-day sign-in dialog in code and wires it to its UI_SignIn component. Build gets
 * the framed box and the root from DialogFrame, puts the component on the root, and stores in its
 * fields the objects it creates under the box. For each day it calls Day, which adds one tile to
 * the list with a UI_SignIn_Item wired the same way. The claimed text, today's glow and the
 * claimed marks all start hidden.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The seven-day sign-in: four days over three, each with its caption, award, claimed mark and today's glow.</summary>
internal static class SignInLayout
{
    /// <summary>
    /// The tiles stand 150 apart across and 210 apart down, so this size leaves gaps of 10 and 20.
    /// Change it together with the positions in Build.
    /// </summary>
    private static readonly Vector2 TileSize = new(140f, 190f);

    public static UI_SignIn Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_SignIn", canvas, new Vector2(660f, 820f), 30f, "lab_signin_title", out RectTransform root);
        var signIn = root.GameObject.AddComponent<UI_SignIn>();
        signIn.m_Title_Text_Obj = box.Transform.Find("m_Title_Obj")?.GameObject;

        RectTransform list = Node("m_SignIn_List_Obj", box.Transform, Center, new Vector2(0f, 40f), new Vector2(620f, 420f));
        signIn.m_SignIn_List_Obj = list.GameObject;
        for (int day = 0; day < 7; day++)
        {
            // Days 0 to 3 land at x -225, -75, 75 and 225; days 4 to 6 restart the count at -150,
            // 0 and 150, which centres the shorter row under the longer one.
            bool firstRow = day < 4;
            float x = firstRow ? -225f + day * 150f : -150f + (day - 4) * 150f;
            Day(list.Transform, day, new Vector2(x, firstRow ? 105f : -105f));
        }

        signIn.m_SignIn_Btn_Obj = DialogFrame.Wide("m_SignIn_Btn_Obj", box.Transform, new Vector2(0f, 90f), 320f, UiLook.Green, "lab_signin_claim").GameObject;
        // Takes the same offset as the claim button, so one of the two has to be hidden at a time.
        signIn.m_SignedIn_Text_Obj = Hidden(Label("lab_signin_claimed", box.Transform, Bottom, new Vector2(0f, 90f), new Vector2(560f, 60f), 32f, UiLook.Cream)).GameObject;
        signIn.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return signIn;
    }

    private static void Day(Transform list, int index, Vector2 position)
    {
        RectTransform tile = Node("m_SignIn_Item_" + (index + 1), list, Center, position, TileSize);
        var item = tile.GameObject.AddComponent<UI_SignIn_Item>();
        // The glow is 22 larger than the tile and is made before it, so the tile covers its middle
        // and only a rim of 11 shows on each side.
        item.m_Today_Img_Obj = Hidden(Pulse(Picture("m_Today_Img_Obj", tile.Transform, Center, Vector2.Zero, TileSize + new Vector2(22f, 22f), UiLook.Glow, UiLook.Gold), 1.06f, loop: true)).GameObject;
        Picture(Node("m_Tile_Img", tile.Transform, Center, Vector2.Zero, TileSize), UiLook.Tile, index == 6 ? UiLook.Orange : Color.White);
        // The caption's name plus "_" and the day number is its language key.
        item.m_Daily_Text = Words("lab_signin_day", tile.Transform, Top, new Vector2(0f, -22f), new Vector2(130f, 36f), 24f, UiLook.Cream).GameObject;
        item.m_Award_Img_Obj = Picture("m_Award_Img_Obj", tile.Transform, Center, new Vector2(0f, 6f), new Vector2(86f, 86f), null, Color.White).GameObject;
        // Two lines for a boost day: the boost's name over its minutes.
        item.m_AwardNum_Text_Obj = Words("m_AwardNum_Text_Obj", tile.Transform, Bottom, new Vector2(0f, 30f), new Vector2(132f, 52f), 22f, UiLook.Gold).GameObject;
        // The claimed mark covers the day's award.
        RectTransform claimed = Node("m_Prompt_Obj", tile.Transform, Center, new Vector2(0f, -14f), TileSize - new Vector2(10f, 38f));
        // The mark is 130 by 152 and sits 14 below the middle: it leaves 5 free at the sides and
        // bottom, but 33 at the top for the day's caption.
        Picture(claimed, null, UiLook.FrameDark with { A = 0.92f });
        Picture("m_Check_Img", claimed.Transform, Center, new Vector2(0f, 16f), new Vector2(64f, 64f), UiIcons.Check, Color.White);
        Label("lab_signin_received", claimed.Transform, Bottom, new Vector2(0f, 20f), new Vector2(124f, 30f), 22f, Color.White);
        item.m_Prompt_Obj = Hidden(claimed.GameObject);
    }
}
