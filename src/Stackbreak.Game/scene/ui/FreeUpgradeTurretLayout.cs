using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The free turret upgrade gift: the bought turret's card, an arrow, the offered turret's
/// glowing card, each with its model turning over it, the ad and jewel buttons and the way out.
/// </summary>
internal static class FreeUpgradeTurretLayout
{
    private static readonly Vector2 BoxSize = new(660f, 860f);
    private const float BoxY = 30f;
    private static readonly Vector2 CardSize = new(270f, 340f);
    private static readonly Vector2 CardPlace = new(160f, 50f);

    // The models stand on the upper part of their cards, 1.5 in front of the second camera.
    private const float ModelDepth = 1.5f;
    private const float ModelScale = 0.26f;
    private const float ModelFeetAboveCardCentre = -50f;

    public static UI_FreeUpgradeTurret Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_FreeUpgradeTurret", canvas, BoxSize, BoxY, "lab_freeupgrade_title", out RectTransform root);
        var offer = root.GameObject.AddComponent<UI_FreeUpgradeTurret>();
        Label("lab_freeupgrade_info", box.Transform, Top, new Vector2(0f, -140f), new Vector2(580f, 96f), 30f, UiLook.Cream);

        offer.m_Now_Turret_Obj = Card(box.Transform, "m_Now_Turret_Obj", -CardPlace.X, glow: false);
        offer.m_New_Turret_Obj = Card(box.Transform, "m_New_Turret_Obj", CardPlace.X, glow: true);
        Image arrow = Picture("m_Arrow_Img", box.Transform, Center, new Vector2(0f, CardPlace.Y), new Vector2(64f, 64f), UiIcons.Upgrade, Color.White);
        // The upgrade arrow points from the bought turret to the offered one.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        offer.m_FreeUpdate_Btn = DialogFrame.WideVideo("m_FreeUpdate_Btn", box.Transform, new Vector2(-150f, 170f), 270f, UiLook.Green, "lab_freeupgrade_free").GameObject;
        // Child 0 shows the price, the jewel stands before it.
        Button jewel = Button("m_JewelUpdate_Btn", box.Transform, Bottom, new Vector2(150f, 170f), new Vector2(270f, 84f), UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
        Words("m_Price_Text", jewel.Transform, Center, new Vector2(60f, 0f), new Vector2(150f, 56f), 36f, Color.White).Alignment = Alignment.MiddleLeft;
        Picture("m_Jewel_Img", jewel.Transform, Center, new Vector2(-50f, 0f), new Vector2(52f, 52f), UiIcons.Jewel, Color.White);
        offer.m_JewelUpdate_Btn = jewel.GameObject;
        offer.m_Return_Btn = DialogFrame.Wide("m_Return_Btn", box.Transform, new Vector2(0f, 66f), 260f, UiLook.GreyDark, "lab_freeupgrade_return").GameObject;

        ModelView view = OtherCameraScene.View(root.Transform, "UI_FreeUpgradeTurret");
        offer.m_Model_Tra = view.Stage!;
        offer.modelScale = ModelScale;
        offer.nowPos = ModelPlace(-CardPlace.X);
        offer.newPos = ModelPlace(CardPlace.X);
        return offer;
    }

    // Bought card: 0 frame, 1 name, 2 level badge. Offered card: 0 glow, 1 frame, 2 name, 3 level badge.
    private static GameObject Card(Transform box, string name, float x, bool glow)
    {
        RectTransform card = Node(name, box, Center, new Vector2(x, CardPlace.Y), CardSize);
        if (glow) Pulse(Picture("m_Glow_Img", card.Transform, Center, Vector2.Zero, CardSize + new Vector2(60f, 60f), UiLook.Glow, UiLook.Gold), 1.05f, loop: true);
        Picture(Node("m_Frame_Img", card.Transform, Center, Vector2.Zero, CardSize), UiLook.Tile, Color.White);
        Words("m_Name_Text", card.Transform, Bottom, new Vector2(0f, 40f), new Vector2(CardSize.X - 20f, 56f), 28f, UiLook.Cream);
        RectTransform badge = Node("m_Level_Obj", card.Transform, TopLeft, new Vector2(40f, -40f), new Vector2(64f, 64f));
        Picture(badge, UiLook.Round, glow ? UiLook.Orange : UiLook.BlueDark);
        Words("m_Level_Text", badge.Transform, Center, Vector2.Zero, new Vector2(52f, 44f), 30f, Color.White);
        return card.GameObject;
    }

    // Where a model's feet stand for the card at x: the view covers the canvas, whose centre is
    // the box's centre lowered by the box's offset.
    private static Vector3 ModelPlace(float x)
    {
        var canvasCentre = new Vector2(Screen.Width, Screen.Height) * 0.5f;
        Vector2 feet = canvasCentre + new Vector2(x, BoxY + CardPlace.Y + ModelFeetAboveCardCentre);
        return OtherCameraScene.StagePoint(feet, ModelDepth);
    }
}
