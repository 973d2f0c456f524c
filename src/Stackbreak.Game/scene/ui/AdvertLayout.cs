/*
 * Builds the advertisement window and returns the LocalRewardedAds component that holds its
 * countdown, close button and window object.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The advertisement window of the local ad service: it covers the whole game while an ad plays.</summary>
internal static class AdvertLayout
{
    public static LocalRewardedAds Build(Transform canvas)
    {
        // The service sits on an object of its own beside the window, not inside it, so switching
        // the window off leaves the service's object active.
        var ads = new GameObject("AdService", canvas).AddComponent<LocalRewardedAds>();
        RectTransform window = Fill("m_Advert_Window", canvas);
        // The backdrop catches the pointer across the whole canvas, so taps that miss the close
        // button do not reach what lies behind.
        Picture(window, null, Color.FromHex("#0B0E1A"), catchesPointer: true);
        Label("lab_ad_title", window.Transform, Top, new Vector2(0f, -90f), new Vector2(600f, 70f), 40f, UiLook.Cream);
        RectTransform art = Node("m_Advert_Art", window.Transform, Center, new Vector2(0f, 80f), new Vector2(520f, 520f));
        Picture(art, UiLook.Frame, Color.White);
        Picture("m_Advert_Icon", art.Transform, Center, Vector2.Zero, new Vector2(300f, 300f), UiIcons.Turret, Color.White);
        ads.m_Countdown_Text = Words("m_Countdown_Text", window.Transform, Bottom, new Vector2(0f, 300f), new Vector2(600f, 60f), 36f, UiLook.Gold);
        ads.m_Close_Btn = DialogFrame.Wide("m_Close_Btn", window.Transform, new Vector2(0f, 160f), 280f, UiLook.InkLight, "lab_ad_close");
        ads.m_Window_Obj = window.GameObject;
        return ads;
    }
}
