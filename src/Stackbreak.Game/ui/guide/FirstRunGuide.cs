using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Walks a new player through the first minute: buy a turret, drag it onto an orange attack
/// cell, buy another, merge two of the same level. One short line and a pointing hand show one
/// step at a time. While it runs the battle's beginner flag is up, so no shortfall offer and no
/// daily panel covers it; when it ends the daily chain of panels starts. The step reached is
/// saved as it is reached, so a game closed in the middle goes on where it stopped, and a
/// profile that has played before never sees the guide.
/// </summary>
public sealed partial class FirstRunGuide : Component
{
    public enum Step
    {
        Buy = 0,
        Place = 1,
        BuyAgain = 2,
        Merge = 3,

        /// <summary>The merge is made; the guide waits for the unlock award it opens to be taken.</summary>
        Finish = 4,
        Done = 5,
    }

    private static readonly SingletonSlot<FirstRunGuide> Slot = new(nameof(instance));

    public static FirstRunGuide instance => Slot.Value;

    /// <summary>The guide, or null in a scene without it.</summary>
    public static FirstRunGuide? Existing => Slot.Existing;

    /// <summary>What the guide shows, hidden while it waits; the guide itself keeps running.</summary>
    public GameObject m_Guide_Obj = null!;

    /// <summary>The line of text on its bubble.</summary>
    public Text m_Guide_Text = null!;

    /// <summary>The pointing hand; its picture's finger tip is where it points.</summary>
    public Image m_Hand_Img = null!;

    public Step step = Step.Done;

    /// <summary>Seconds the merge's unlock award has to open before the guide lets go.</summary>
    public float finishWait = 1f;

    /// <summary>A player who has won this many levels has found the game's way without the guide, which then lets go.</summary>
    public int levelsToLetGo = 3;

    private float finishTime;
    private string shownKey = "";
    private int shownLang = -1;

    /// <summary>Whether the guide is under way (it may be hidden behind a panel).</summary>
    public bool IsRunning => step != Step.Done;

    protected override void Awake()
    {
        Slot.Set(this);
        area = GetComponent<RectTransform>()!;
        m_Guide_Obj.SetActive(false);
        // Without a battle there is nothing to guide through.
        if (Game.Existing is not { } game) return;
        if (!UserData.HasGuideStep())
            // Before its first grid is seeded a profile has never played.
            UserData.SetGuideStep(UserData.GetFirstGame() <= 1 ? Step.Buy : Step.Done);
        step = UserData.GetGuideStep();
        if (!IsRunning) return;
        game.isNewbie = true;
        // The unlock award leaves its single award to the guide while the beginner flag is up.
        if (UIManager.GetUi(UI_Config.UIID.UI_UnLockAward)?.GetComponent<UI_UnlockAward>() is { } award)
            ButtonBinding.Bind(award.m_Draw_Btn_Obj, () => OnUnlockAwardDraw(award));
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>A turret has been paid for; the buying steps are done by it.</summary>
    public void OnTurretBought()
    {
        if (Game.IsFestival) return;
        if (step == Step.Buy) Reach(Step.Place);
        else if (step == Step.BuyAgain) Reach(Step.Merge);
    }

    private void OnUnlockAwardDraw(UI_UnlockAward award)
    {
        if (Game.Existing is { isNewbie: true } && IsRunning) award.OnDrawBtn();
    }

    protected override void Update()
    {
        if (!IsRunning || Game.Existing is not { } game) return;
        if (step != Step.Finish && !Game.IsFestival && UserData.GetRecentLevel() - StaticData.startLevel >= levelsToLetGo)
        {
            End(game);
            return;
        }
        switch (step)
        {
            // With no free storage cell nothing can be bought: the step after it comes at once.
            case Step.Buy when StorageFull(game):
                Reach(Step.Place);
                break;
            case Step.BuyAgain when StorageFull(game):
                Reach(Step.Merge);
                break;
            case Step.Place when AttackTurrets() >= 2:
                Reach(Step.BuyAgain);
                break;
            case Step.Merge when game.HighestUnlockedLevel() >= 2:
                Reach(Step.Finish);
                finishTime = finishWait;
                break;
            case Step.Finish:
                finishTime -= Time.UnscaledDeltaTime;
                if (finishTime <= 0f && UIManager.Instance.curUIID == UI_Config.UIID.UI_Main) End(game);
                return;
        }
        Present(game);
    }

    private void Reach(Step next)
    {
        step = next;
        UserData.SetGuideStep(next);
    }

    // Lets go of the battle and starts the day's panels, which waited for the guide.
    private void End(Game game)
    {
        Reach(Step.Done);
        game.isNewbie = false;
        Hide();
        if (game.isMain) UI_Main.Existing?.OnEveryDayFirstGame();
    }

    // The guide shows only over the main screen of the normal mode, just above the bars, and
    // under any notice or panel opened over them.
    private void Present(Game game)
    {
        bool shown = game.isMain && game.mode == 1 && UIManager.Instance.curUIID == UI_Config.UIID.UI_Main
                     && step != Step.Finish;
        if (!shown)
        {
            Hide();
            return;
        }
        if (!m_Guide_Obj.ActiveSelf)
        {
            m_Guide_Obj.SetActive(true);
            pointerTime = 0f;
        }
        KeepAboveBars();
        string key = Aim();
        int lang = UserData.GetLang();
        if (key != shownKey || lang != shownLang)
        {
            if (key != shownKey) pointerTime = 0f;
            shownKey = key;
            shownLang = lang;
            m_Guide_Text.Content = UI_Config.GetTxt(key);
        }
        MoveHand(game);
    }

    private void Hide()
    {
        if (m_Guide_Obj.ActiveSelf) m_Guide_Obj.SetActive(false);
    }

    private void KeepAboveBars()
    {
        if (UI_Bottom.Existing is not { } bottom || bottom.Transform.Parent != Transform.Parent) return;
        int bars = bottom.Transform.GetSiblingIndex();
        int at = Transform.GetSiblingIndex();
        if (at != bars + 1) Transform.SetSiblingIndex(at < bars ? bars : bars + 1);
    }

    // The normal grid, built and in play, with no storage cell free.
    private static bool StorageFull(Game game) => game.isMain && !Game.IsFestival && game.m_NoHasTurretItem_List.Count == 0;

    private static int AttackTurrets()
    {
        Engine.Transform cells = GameTra.instance.m_Turret_Tra;
        int count = 0;
        for (int id = 0; id < cells.ChildCount; id++)
            if (cells.GetChild(id).GameObject.GetComponent<Compound_Item>() is { isAttack: true, level: > 0 }) count++;
        return count;
    }
}
