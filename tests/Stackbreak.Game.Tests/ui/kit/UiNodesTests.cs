/*
 * Checks the building blocks that UiNodes offers for panels: buttons, pictures, labels, written
 * texts, counters and red dots. Each test builds a widget under the root of a new KitStage and
 * then inspects its children, components or screen rectangle. Panels depend on these details, such
 * as which widgets catch the pointer and in which order children stand.
 */
using System.Numerics;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.Tests.KitTree;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class UiNodesTests
{
    [Fact]
    public void AButtonHasNoChildrenSoThePanelsMarkersKeepTheirPlaces()
    {
        var stage = new KitStage();
        Button speedUp = Button("m_SpeedUp_Btn_Obj", stage.Root, Center, Vector2.Zero, new Vector2(104f, 104f), UiLook.Round, UiLook.InkLight);
        // A child made by the button itself would come before those the panel adds and shift their
        // indices.
        Assert.Equal(0, speedUp.Transform.ChildCount);
        Assert.True(speedUp.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void APictureIsDecorationAndLetsThePointerThrough()
    {
        var stage = new KitStage();
        Image icon = Picture("m_Icon_Img", stage.Root, Center, Vector2.Zero, new Vector2(72f, 72f), UiIcons.Clock, Engine.Color.White);
        Assert.False(icon.RaycastTarget);
        Assert.Equal(ImageType.Simple, icon.Type);
        // Neither call names an image type, so Picture has to choose it: Simple for the icon
        // above, Sliced for the frame.
        Assert.Equal(ImageType.Sliced, Picture("m_Frame_Obj", stage.Root, Center, Vector2.Zero, new Vector2(300f, 200f), UiLook.Frame, Engine.Color.White).Type);
    }

    [Fact]
    public void ALabelIsNamedByItsLanguageKeyAndRefreshedByTheHubWhileAWrittenTextIsNot()
    {
        var stage = new KitStage();
        Text label = Label("lab_offline_info", stage.Root, Top, new Vector2(0f, -140f), new Vector2(560f, 96f), 30f, UiLook.Cream);
        Text amount = Words("m_AwardNum_Text_1", stage.Root, Center, Vector2.Zero, new Vector2(240f, 50f), 36f, UiLook.Gold);

        Assert.Equal("lab_offline_info", label.Name);
        // A label shows its key as content until it is refreshed; a written text starts empty and
        // has no TextNode.
        Assert.Equal("lab_offline_info", label.Content);
        Assert.NotNull(label.GetComponent<TextNode>());
        Assert.Null(amount.GetComponent<TextNode>());
        Assert.Equal("", amount.Content);
        Assert.True(amount.BestFit && amount.Wrap && amount.Outline, "long texts shrink and wrap instead of running off");
    }

    [Fact]
    public void ACounterShowsItsAmountRightOfTheIcon()
    {
        var stage = new KitStage();
        Text amount = Counter("m_Gold_Obj", stage.Root, Center, Vector2.Zero, 250f, "m_Gold_Img", UiIcons.Gold, "m_GoldNum_Text", UiLook.Gold, out Image icon);
        amount.Content = "1.25M";

        // The order counts as well as the names: the icon is child 0 and the amount child 1.
        Assert.Equal(["m_Gold_Img", "m_GoldNum_Text"], ChildNames(amount.Transform.Parent!));
        Assert.Equal("m_Gold_Obj", amount.Transform.Parent!.Name);
        Assert.Same(UiIcons.Gold, icon.Sprite);
        Rect iconRect = icon.RectTransform.GetScreenRect();
        Rect amountRect = amount.RectTransform.GetScreenRect();
        // The amount may overlap the icon by up to a fifth of its width: with an icon from 0 to
        // 50, it must start at 40 or later.
        Assert.True(amountRect.XMin >= iconRect.XMax - iconRect.Width * 0.2f);
        Assert.True(amount.Layout.Fits);
    }

    [Fact]
    public void ARedDotSitsHiddenAtTheTopRightCorner()
    {
        var stage = new KitStage();
        Button wheel = Button("m_Tunetable_Btn_Obj", stage.Root, Center, Vector2.Zero, new Vector2(104f, 104f), UiLook.Round, UiLook.Purple);
        Image dot = RedDot("m_RedDot_Obj", wheel.Transform, new Vector2(-10f, -10f));

        Assert.False(dot.GameObject.ActiveSelf);
        Assert.Same(UiLook.Dot, dot.Sprite);
        Rect b = wheel.GetComponent<RectTransform>()!.GetScreenRect();
        Vector2 c = dot.RectTransform.GetScreenRect().Center;
        // Y grows upwards, so a centre greater on both axes lies in the button's top right
        // quarter.
        Assert.True(c.X > b.Center.X && c.Y > b.Center.Y);
    }
}
