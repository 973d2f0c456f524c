using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The canvas: the hub, the panel manager, every panel in its slot, the ad and analytics
/// services with their settings. The hub finds every label under the canvas, so every panel
/// lives under it.
/// </summary>
public static class UiScene
{
    /// <summary>Slots 0 to 31, one per panel identifier; slots 22 and 30 ("no panel") stay empty.</summary>
    private const int SlotCount = (int)UI_Config.UIID.UI_Settings + 1;

    public static void Build(World world, ServiceSettings services)
    {
        world.MakeCurrent();
        Canvas canvas = Canvas.Create("Canvas");
        GameObject root = canvas.GameObject;
        // Built hidden, so that the hub has loaded the tables and the language before any panel
        // is created, and every panel is created before the hub collects the labels.
        root.SetActive(false);
        root.AddComponent<UI_Config>();
        root.AddComponent<GameSound>();
        UIManager manager = root.AddComponent<UIManager>();
        // Before the panels, whose store packs ask for their prices as soon as they exist.
        StoreLayout.Build(root.Transform).settings = services.Store;
        manager.Uis = BuildPanels(root.Transform);
        GuideLayout.Build(root.Transform);

        LocalRewardedAds ads = AdvertLayout.Build(root.Transform);
        ads.settings = services.Advert;
        GameAdvert advert = new GameObject("GameAdvert", root.Transform).AddComponent<GameAdvert>();
        advert.sdk = ads;
        advert.settings = services.Advert;
        AdvertNoticeLayout.Build(root.Transform, advert);
        new GameObject("StatisticData", root.Transform).AddComponent<StatisticData>().settings = services.Statistic;

        root.SetActive(true);
        // Every panel has been created; they wait hidden until they are opened.
        foreach (GameObject? panel in manager.Uis) panel?.SetActive(false);
    }

    private static GameObject?[] BuildPanels(Transform canvas)
    {
        var slots = new GameObject?[SlotCount];
        UI_Main main = MainLayout.Build(canvas, TopBar(canvas, slots), BottomBar(canvas, slots));
        main.Transform.SetAsFirstSibling();
        Put(slots, UI_Config.UIID.UI_Main, main);
        Put(slots, UI_Config.UIID.UI_AddTime, AddTimeLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_SignIn, SignInLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_OnlineAward, OnlineAwardLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_AwardBox, AwardBoxLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_OffLine, OffLineLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Gain, GainLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_PromptFreeBuy, FreeBuyLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_PromptDelete, NoticeLayouts.BuildPromptDelete(canvas));
        Put(slots, UI_Config.UIID.UI_SwitchMode, NoticeLayouts.BuildSwitchMode(canvas));
        Put(slots, UI_Config.UIID.UI_Result, NoticeLayouts.BuildResult(canvas));
        Put(slots, UI_Config.UIID.UI_Prompt, NoticeLayouts.BuildPrompt(canvas));
        Put(slots, UI_Config.UIID.UI_Network, NoticeLayouts.BuildNetwork(canvas));
        Put(slots, UI_Config.UIID.UI_Loading, LoadingLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Upgrade, UpgradeLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_TurretShop, TurretShopLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Achieve, AchieveLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_AchievePrompt, AchievePromptLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_FestivalTask, FestivalTaskLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_PromptFestival, PromptFestivalLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_FreeUpgradeTurret, FreeUpgradeTurretLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_UnLockAward, UnlockAwardLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Tunetable, TunetableLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Rate, RateLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Shop, ShopLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_BigGift, BigGiftLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_SuccessGift, SuccessGiftLayout.Build(canvas));
        Put(slots, UI_Config.UIID.UI_Settings, SettingsLayout.Build(canvas));
        return slots;
    }

    private static GameObject TopBar(Transform canvas, GameObject?[] slots)
    {
        UI_Top top = TopBarLayout.Build(canvas);
        Put(slots, UI_Config.UIID.UI_Top, top);
        return top.GameObject;
    }

    private static GameObject BottomBar(Transform canvas, GameObject?[] slots)
    {
        UI_Bottom bottom = BottomBarLayout.Build(canvas);
        Put(slots, UI_Config.UIID.UI_Bottom, bottom);
        return bottom.GameObject;
    }

    private static void Put(GameObject?[] slots, UI_Config.UIID id, UIParent panel) => slots[(int)id] = panel.GameObject;
}
