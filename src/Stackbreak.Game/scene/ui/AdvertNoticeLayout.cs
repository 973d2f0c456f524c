using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The ad service's own short notice, on the notices' dark bubble: it lies over whatever is in
/// front without becoming a panel, so it takes the field from none and hands nothing back.
/// </summary>
internal static class AdvertNoticeLayout
{
    public static void Build(Transform canvas, GameAdvert advert)
    {
        RectTransform toast = Node("m_AdNotice_Obj", canvas, Center, new Vector2(0f, -50f), new Vector2(600f, 120f));
        Picture(toast, UiLook.Bubble, Color.White);
        advert.m_Notice_Text = Words("m_AdNotice_Text", toast.Transform, Center, Vector2.Zero, new Vector2(560f, 96f), 32f, Color.White);
        advert.m_Notice_Obj = Hidden(toast.GameObject);
    }
}
