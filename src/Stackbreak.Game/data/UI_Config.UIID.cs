namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    /// <summary>
    /// The panels; 22 names no panel, and <see cref="UI_None"/> means no panel at all. The settings
    /// panel came later than the others and sits after <see cref="UI_None"/>, so every number
    /// before it keeps its meaning; the panel table has a slot for it and an empty one for 30.
    /// </summary>
    public enum UIID
    {
        UI_Main = 0,
        UI_Top = 1,
        UI_Bottom = 2,
        UI_BigGift = 3,
        UI_AddTime = 4,
        UI_Upgrade = 5,
        UI_TurretShop = 6,
        UI_Achieve = 7,
        UI_Shop = 8,
        UI_SignIn = 9,
        UI_AchievePrompt = 10,
        UI_OffLine = 11,
        UI_Gain = 12,
        UI_Prompt = 13,
        UI_Loading = 14,
        UI_Network = 15,
        UI_UnLockAward = 16,
        UI_PromptFreeBuy = 17,
        UI_FreeUpgradeTurret = 18,
        UI_Tunetable = 19,
        UI_Rate = 20,
        UI_SuccessGift = 21,
        UI_AwardBox = 23,
        UI_OnlineAward = 24,
        UI_Result = 25,
        UI_PromptDelete = 26,
        UI_SwitchMode = 27,
        UI_FestivalTask = 28,
        UI_PromptFestival = 29,
        UI_None = 30,
        UI_Settings = 31,
    }
}
