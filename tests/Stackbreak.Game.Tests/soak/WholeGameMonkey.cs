using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.UI;
using Stackbreak.Game.Tests.Battle;

namespace Stackbreak.Game.Tests.Soak;

/// <summary>
/// A player with no plan: the real game from its first frame, played by random taps on whatever
/// buttons are shown, random presses, drags and releases over the field, ads watched, closed or
/// failing, pauses, clock jumps and idle stretches, all from one seeded random source so that a
/// failure replays. After every step it checks what must always hold, and every so often it lets
/// go, lets the game come to rest and checks the grid against the profile.
/// </summary>
internal sealed class WholeGameMonkey
{
    private const int RecentKept = 30;

    private readonly Random random;
    private readonly int seed;
    private readonly List<Button> buttons = [];
    private readonly Queue<string> recent = new();
    private ulong gold;
    private ulong gold2;
    private bool wentBack;
    private bool adWasShowing;
    private int effectsHeard;
    private bool wasSilent;
    private int step;

    public WholeGameMonkey(int seed, float frameTime = 1f / 60f, bool firstRunGuide = false)
    {
        this.seed = seed;
        random = new Random(seed);
        // The festival is opened, so its button, invitation, goals and way back are tapped too.
        Host = new GameStart { Seed = seed, FrameTime = frameTime, OpenFestival = true, FirstRunGuide = firstRunGuide }.InFirstLevel();
        Watch();
    }

    public HeadlessHost Host { get; private set; }

    public int ButtonsTapped { get; private set; }
    public int AdsWatched { get; private set; }
    public int AdsClosed { get; private set; }
    public int AdsRewarded { get; private set; }
    public int AdsShown { get; private set; }
    public int RestChecks { get; private set; }
    public int MostIconsInFlight { get; private set; }
    public int ModeSwitches { get; private set; }
    public HashSet<string> PanelsSeen { get; } = [];

    public string Summary => $"{ButtonsTapped} buttons tapped, {AdsShown} ads shown, {AdsRewarded} rewarded ({AdsWatched} watched to the end and {AdsClosed} closed early by hand), {ModeSwitches} mode switches, {RestChecks} rest checks, at most {MostIconsInFlight} award icons in flight, panels {string.Join(", ", PanelsSeen)}, {Host.FrameCount} frames";

    private static Game Game => Game.instance;

    private LocalRewardedAds Ads => (LocalRewardedAds)GameAdvert.instance.sdk!;

    /// <summary>Starts counting on a game whose first level plays: the ads it is paid for and the gold it holds.</summary>
    private void Watch()
    {
        Ads.RewardReceived += () => AdsRewarded++;
        gold = UserData.GetGold();
        gold2 = UserData.GetGold_2();
        effectsHeard = Host.Sound.TotalEffects;
        wasSilent = !UserData.IsOpenSound();
    }

    /// <summary>A player who has hoarded gold up to just under the top of its range in both modes.</summary>
    public void HoardGold()
    {
        UserData.SetGold(ulong.MaxValue - 1000);
        UserData.SetGold_2(ulong.MaxValue - 1000);
        gold = UserData.GetGold();
        gold2 = UserData.GetGold_2();
    }

    /// <summary>
    /// Lets the game come to rest, quits it, and starts it again an hour later on the same
    /// profile: it loads without an error and every cell of the mode played shows what was saved.
    /// </summary>
    public void QuitAndComeBack(LogCapture log)
    {
        ComeToRest(log);
        var saved = new int[BattleDriver.CellCount];
        for (int id = 0; id < saved.Length; id++) saved[id] = UserData.GetTurretCompound_Item(id);
        Host.Quit();
        DateTime back = Host.Clock.Now + TimeSpan.FromHours(1);
        Host = new GameStart { Seed = seed, ClockStart = back, Profile = Host.Settings, OpenFestival = true }.InFirstLevel();
        Watch();
        Host.RunSeconds(1);
        foreach (string line in log.Lines)
            Assert.False(line.StartsWith("[error]", StringComparison.Ordinal), line);
        Assert.Equal(1, Game.mode);
        for (int id = 0; id < saved.Length; id++)
            Assert.True(BattleDriver.Cell(id).level == saved[id] || BattleDriver.Cell(id).itemState == Compound_Item.CompoundState.Gift,
                $"cell {id} shows level {BattleDriver.Cell(id).level} after coming back, {saved[id]} was saved");
        BattleDriver.AssertGridAtRest();
    }

    public void Play(int steps, LogCapture log)
    {
        for (step = 0; step < steps; step++)
        {
            try
            {
                RandomStep();
                Host.RunFrames(random.Next(1, 4));
                CheckAlways(log);
                if (step % 60 == 59) ComeToRest(log);
            }
            catch (Exception e) when (e is not ReplayedFailure)
            {
                throw new ReplayedFailure($"seed {seed}, step {step}, after:\n  " + string.Join("\n  ", recent) + "\n" + State() + "\n" + e);
            }
        }
    }

    private static string State()
    {
        var open = new List<string>();
        foreach (GameObject? panel in UIManager.Instance.Uis)
            if (panel is { ActiveSelf: true }) open.Add(panel.Name);
        return $"current panel {UIManager.Instance.curUIID}, open {string.Join(", ", open)}; mode {Game.mode}, level {Game.level}, " +
            $"held turret {(Game.clickTurretObj is null ? "none" : "from cell " + Game.curCompoundItemID)}, gold {UserData.GetGold()}";
    }

    private void Note(string what)
    {
        recent.Enqueue(what);
        while (recent.Count > RecentKept) recent.Dequeue();
    }

    private void RandomStep()
    {
        if (Ads.IsShowing && random.Next(3) > 0)
        {
            AdStep();
            return;
        }
        int roll = random.Next(100);
        if (roll < 34) TapButton();
        else if (roll < 60) PointerOnField();
        else if (roll < 68) TapOrDragCells();
        else if (roll < 74) AdStep();
        else if (roll < 78) PauseAndResume();
        else if (roll < 83) JumpClock();
        else if (roll < 85) SwitchMode();
        else RunIdle();
    }

    private void TapButton()
    {
        TappableButtons.Collect(Host.World, buttons);
        if (buttons.Count == 0)
        {
            Note("no button to tap");
            return;
        }
        Button button = buttons[random.Next(buttons.Count)];
        // Half the time a button of a dialog, if one is open, rather than of the main screen or its bars.
        if (random.Next(2) == 0) button = OnADialog(buttons) ?? button;
        Note("tap " + TappableButtons.PathOf(button.Transform));
        Host.Tap(TappableButtons.PointOn(button, random));
        ButtonsTapped++;
    }

    private void PointerOnField()
    {
        Vector2 point = FieldPoint();
        switch (random.Next(3))
        {
            case 0:
                Note($"press {point}");
                Host.Press(point);
                break;
            case 1:
                Note($"move {point}");
                Host.MoveTo(point);
                break;
            default:
                Note("release");
                Host.Release();
                break;
        }
    }

    private void TapOrDragCells()
    {
        Vector2 from = FieldPoint();
        if (random.Next(3) == 0)
        {
            Note($"tap field {from}");
            Host.Tap(from);
            return;
        }
        Vector2 to = FieldPoint();
        Note($"drag {from} to {to}");
        Host.Drag(from, to, random.Next(1, 8));
    }

    private Button? OnADialog(List<Button> shown)
    {
        int dialogs = 0;
        foreach (Button b in shown) if (!IsOnMainOrBars(b)) dialogs++;
        if (dialogs == 0) return null;
        int pick = random.Next(dialogs);
        foreach (Button b in shown)
            if (!IsOnMainOrBars(b) && pick-- == 0) return b;
        return null;
    }

    private static bool IsOnMainOrBars(Button button)
    {
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.GameObject == UI_Main.instance.GameObject || t.GameObject == UI_Top.instance.GameObject || t.GameObject == UI_Bottom.instance.GameObject) return true;
        return false;
    }

    // Mostly the cells and the delete cell, now and then anywhere on the screen.
    private Vector2 FieldPoint()
    {
        int pick = random.Next(BattleDriver.CellCount + 6);
        if (pick < BattleDriver.CellCount) return BattleDriver.CellPoint(pick) + new Vector2(random.Next(-25, 26), random.Next(-20, 21));
        if (pick < BattleDriver.CellCount + 2) return BattleDriver.DeletePoint;
        return new Vector2(random.Next(0, 721), random.Next(0, 1281));
    }

    private void AdStep()
    {
        if (Ads.IsShowing)
        {
            switch (random.Next(4))
            {
                case 0:
                case 1:
                    Note("ad watched to the end");
                    Ads.WatchToEnd();
                    AdsWatched++;
                    break;
                case 2:
                    Note("ad closed early");
                    Ads.CloseAd();
                    AdsClosed++;
                    break;
                default:
                    Note("ad left playing");
                    Host.RunFrames(random.Next(10, 60));
                    break;
            }
            return;
        }
        // A run of failed loads now and then, but never a new one while the retries of the last
        // are still waiting, or the doubling delay would keep ads away for the rest of the run.
        if (random.Next(6) == 0 && GameAdvert.instance.loadSum_Reward == 0)
        {
            int failures = random.Next(1, 4);
            Note($"the next {failures} ad loads fail");
            Ads.FailNextLoads(failures);
        }
        else
        {
            Note("ad load finished");
            Ads.FinishLoading();
        }
    }

    private void PauseAndResume()
    {
        Host.Release();
        Host.Pause();
        int frames = random.Next(0, 4);
        TimeSpan away = TimeSpan.FromSeconds(random.Next(0, 3) switch { 0 => random.Next(1, 60), 1 => random.Next(60, 3600), _ => random.Next(3600, 8 * 3600) });
        Note($"pause, {frames} frames, {away} away, resume");
        Host.RunFrames(frames);
        Host.AdvanceClock(away);
        Host.Resume();
    }

    private void JumpClock()
    {
        TimeSpan jump;
        int pick = random.Next(10);
        if (pick == 0 && !wentBack)
        {
            wentBack = true;
            jump = -TimeSpan.FromMinutes(random.Next(5, 180));
        }
        else if (pick < 4) jump = TimeSpan.FromMinutes(random.Next(1, 60));
        else if (pick < 8) jump = TimeSpan.FromHours(random.Next(1, 6));
        else jump = TimeSpan.FromDays(1);
        Note($"clock moves {jump}");
        Host.AdvanceClock(jump);
    }

    // The festival is entered through the main screen's button and its invitation, and left
    // through the bottom bar's home tab.
    private void SwitchMode()
    {
        if (UIManager.Instance.curUIID != UI_Config.UIID.UI_Main) return;
        if (Game.IsFestival)
        {
            if (!UI_Bottom.instance.m_CloseFestival_Btn_Obj.ActiveInHierarchy) return;
            Note("festival left");
            UI_Bottom.instance.OnClick_CloseFestival_Btn();
        }
        else
        {
            if (!UI_Main.instance.m_Festival_Btn_Obj.ActiveInHierarchy) return;
            Note("tap the festival button, then the invitation's go button");
            Host.TapWidget("m_Festival_Btn_Obj");
            // Something over the main screen (an ad) may have taken the tap.
            if (!UI_PromptFestival.instance.GameObject.ActiveSelf) return;
            Host.TapWidget("m_GoFestival_Btn_Obj");
        }
        ModeSwitches++;
    }

    private void RunIdle()
    {
        int frames = random.Next(10) == 0 ? random.Next(120, 400) : random.Next(1, 60);
        Note($"idle {frames} frames");
        Host.RunFrames(frames);
    }

    private void CheckAlways(LogCapture log)
    {
        foreach (string line in log.Lines)
            Assert.False(line.StartsWith("[error]", StringComparison.Ordinal), line);
        gold = CheckNoWrap("gold", gold, UserData.GetGold());
        gold2 = CheckNoWrap("festival gold", gold2, UserData.GetGold_2());
        CheckJewelsAndBoosts();
        CheckStorageLists();
        CheckPanels();
        DailyRewardInvariants.Check();
        CheckUpgradeLevels();
        PanelModelsCheck.Check(Host.World);
        CheckWheel();
        CheckSoundAndLanguage();
        Assert.True(Ads.m_Window_Obj!.ActiveSelf == Ads.IsShowing, $"the advertisement window is {(Ads.m_Window_Obj.ActiveSelf ? "shown" : "hidden")} while {(Ads.IsShowing ? "an ad plays" : "no ad plays")}");
        if (Ads.IsShowing && !adWasShowing) AdsShown++;
        adWasShowing = Ads.IsShowing;
        int flying = Game.m_Flight_Tra.ChildCount;
        MostIconsInFlight = Math.Max(MostIconsInFlight, flying);
        Assert.True(flying < 200, $"{flying} award icons are in flight");
    }

    // The listener volume is the sound switch's; a step that began and ended with the sound off
    // asked for no sound at all. Every label shows the language being played.
    private void CheckSoundAndLanguage()
    {
        bool silent = !UserData.IsOpenSound();
        Assert.Equal(silent ? 0f : 1f, Host.Device.ListenerVolume);
        if (silent && wasSilent) Assert.True(Host.Sound.TotalEffects == effectsHeard, $"the sound is off, yet {string.Join(", ", Host.Sound.Recent().TakeLast(Host.Sound.TotalEffects - effectsHeard))} was asked for");
        effectsHeard = Host.Sound.TotalEffects;
        wasSilent = silent;
        Assert.True(Enum.IsDefined((UI_Config.Lang)UserData.GetLang()), $"the profile plays language {UserData.GetLang()}");
        Text signIn = UI_Top.instance.m_SignIn_Btn_Obj.Transform.Find("lab_top_signin")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(LabelText.Of("lab_top_signin"), signIn.Content);
    }

    // Gold may be spent, but never from near the top of the range to nearly nothing in one go.
    private static ulong CheckNoWrap(string what, ulong before, ulong now)
    {
        Assert.False(before >= 1UL << 60 && now < 1UL << 32, $"{what} went from {before} to {now}");
        return now;
    }

    private static void CheckJewelsAndBoosts()
    {
        string jewel = UserData.GetJewel();
        Assert.True(double.TryParse(jewel, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double jewels)
            && double.IsFinite(jewels) && jewels >= 0 && jewels == Math.Floor(jewels), $"the jewels read \"{jewel}\"");
        CheckBoost("speed-up", UserData.GetSteedUpTime(), StaticData.steedUpMaxTime);
        CheckBoost("automatic mode", UserData.GetAutomaticMode(), StaticData.autoModeMaxTime);
        CheckBoost("double gold", UserData.GetDoubleGoldTime(), StaticData.doubleGoldMaxTime);
        CheckBoost("double damage", UserData.GetDoubleHarmTime(), StaticData.doubleHarmMaxTime);
        Assert.True(Game.GameSpeed is 1f || Game.GameSpeed == StaticData.steedUpVar, $"the game runs at speed {Game.GameSpeed}");
    }

    // The wheel's stock stays within its bounds, its countdown never reads below zero, and it
    // turns only while its panel is open.
    private static void CheckWheel()
    {
        int stock = UserData.GetTunetableNum();
        Assert.True(stock >= 0 && stock <= UI_Config.tunetableConfig.maxDialNum, $"the wheel holds {stock} advertisement spins");
        string countdown = WidgetText.Get(UI_Tunetable.instance.m_AwardInfo_Text_Obj);
        Assert.False(countdown.StartsWith('-'), $"the wheel's refill reads \"{countdown}\"");
        Assert.True(UI_Tunetable.instance.GameObject.ActiveSelf || !UI_Tunetable.instance.m_TunetablePanel_Obj.ActiveSelf, "the wheel turns behind a closed panel");
    }

    private static void CheckBoost(string what, float seconds, int cap) =>
        Assert.True(seconds >= 0f && seconds <= cap, $"the {what} boost has {seconds} s left, outside 0 to {cap}");

    // The bars show what the profile holds (they look once a frame or a fixed step, so only at
    // rest); the gold counter heads for it and shows what it has counted up to so far.
    private static void CheckCounters()
    {
        if (!UI_Bottom.instance.GameObject.ActiveInHierarchy) return;
        ulong gold = Game.IsFestival ? UserData.GetGold_2() : UserData.GetGold();
        UI_Bottom bottom = UI_Bottom.instance;
        Assert.Equal(gold, bottom.curHasGold);
        Assert.InRange(bottom.shownGold, 0d, gold);
        ulong shown = bottom.shownGold >= gold ? gold : (ulong)bottom.shownGold;
        Assert.Equal(UI_Config.OnNumConversions(shown, 2), bottom.m_GoldNum_Text.Content);
        double jewels = double.Parse(UserData.GetJewel(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(UI_Config.OnNumConversions(jewels, 2), UI_Top.instance.m_Jewel_Num_Text.Content);
    }

    // However they were paid (gold, jewels, an ad whose reward comes late), upgrades stop at their maximum.
    private static void CheckUpgradeLevels()
    {
        int[] levels = [UserData.GetTurretAttackLevel(), UserData.GetTurretPriceLevel(), UserData.GetAwardLevel(),
            UserData.GetAttackCritRateLevel(), UserData.GetAttackCritVarLevel()];
        for (int id = 0; id < levels.Length; id++)
            Assert.True(levels[id] >= 1 && levels[id] <= UI_Config.GetUpgradeData(id)!.maxLevel, $"upgrade {id} is at level {levels[id]}");
    }

    private static void CheckStorageLists()
    {
        for (int id = 0; id < BattleDriver.CellCount; id++)
        {
            Compound_Item cell = BattleDriver.Cell(id);
            int inOccupied = Count(Game.m_HasTurretItem_List, cell);
            int inFree = Count(Game.m_NoHasTurretItem_List, cell);
            if (cell.isAttack) Assert.True(inOccupied + inFree == 0, $"attack cell {id} is in a storage list");
            else Assert.True(inOccupied + inFree == 1, $"storage cell {id} is {inOccupied} times in the occupied list and {inFree} times in the free list");
        }
    }

    // One panel is current and shown; the bars lie directly over the last-opened panel that shows them.
    private void CheckPanels()
    {
        UI_Config.UIID current = UIManager.Instance.curUIID;
        PanelsSeen.Add(current.ToString());
        GameObject? panel = UIManager.GetUi(current);
        Assert.True(panel is not null, $"the current panel {current} has no slot");
        Assert.True(panel!.ActiveSelf, $"the current panel {current} is not open");

        GameObject top = UIManager.GetUi(UI_Config.UIID.UI_Top)!;
        GameObject bottom = UIManager.GetUi(UI_Config.UIID.UI_Bottom)!;
        UIParent? owner = null;
        foreach (GameObject? slot in UIManager.Instance.Uis)
        {
            if (slot is not { ActiveSelf: true } || slot.GetComponent<UIParent>() is not { UI_Top_Obj: not null } candidate) continue;
            if (owner is null || slot.Transform.GetSiblingIndex() > owner.Transform.GetSiblingIndex()) owner = candidate;
        }
        if (owner is null) return;
        Assert.True(top.ActiveSelf && bottom.ActiveSelf, $"{owner.GameObject.Name} is open without its bars");
        int at = owner.Transform.GetSiblingIndex();
        // A tab panel closed under the bars leaves them where they were: hidden objects between
        // draw nothing, and a notice opened before the tab panel still lies over the main screen.
        Assert.True(top.Transform.GetSiblingIndex() > at && NoneShownBetween(owner.Transform.Parent!, at, top.Transform.GetSiblingIndex())
            && bottom.Transform.GetSiblingIndex() == top.Transform.GetSiblingIndex() + 1,
            $"the bars are at {top.Transform.GetSiblingIndex()} and {bottom.Transform.GetSiblingIndex()}, their panel {owner.GameObject.Name} at {at}");
    }

    private static bool NoneShownBetween(Transform parent, int below, int above)
    {
        for (int i = below + 1; i < above; i++)
        {
            GameObject between = parent.GetChild(i).GameObject;
            if (between.ActiveSelf && !IsNotice(between)) return false;
        }
        return true;
    }

    private static bool IsNotice(GameObject panel) =>
        panel == UIManager.GetUi(UI_Config.UIID.UI_Prompt) || panel == UIManager.GetUi(UI_Config.UIID.UI_Result)
        || panel == UIManager.GetUi(UI_Config.UIID.UI_AchievePrompt);

    // Let go, answer the delete question, let moves, merges and flights end, then compare the
    // grid with the profile.
    private void ComeToRest(LogCapture log)
    {
        Note("come to rest");
        Host.Release();
        Host.RunFrames(1);
        // The question stays open under a notice that made the main screen current again, so it
        // is answered whenever it can be seen (another panel may lie over it).
        TappableButtons.Collect(Host.World, buttons);
        GameObject answer = random.Next(2) == 0 ? UI_PromptDelete.instance.m_OK_Btn_Obj : UI_PromptDelete.instance.m_NO_Btn_Obj;
        foreach (Button button in buttons)
        {
            if (button.GameObject != answer) continue;
            Note("answer the delete question with " + answer.Name);
            Host.Tap(TappableButtons.PointOn(button, random));
            Assert.False(UI_PromptDelete.instance.GameObject.ActiveSelf, "the delete question stayed open after it was answered");
        }
        Host.RunSeconds(0.5);
        Assert.True(Host.RunUntil(() => Game.m_Flight_Tra.ChildCount == 0, 120), $"{Game.m_Flight_Tra.ChildCount} award icons never arrived");
        // Automatic merging may start another merge on any frame, so this wait comes last.
        Assert.True(Host.RunUntil(NoMergePlaying, 60), "a merge never ended");
        CheckAlways(log);
        BattleDriver.AssertGridAtRest();
        CheckCounters();
        if (!Ads.IsShowing) Assert.True(Host.RunUntil(() => !Game.isLookingAD, 90), "the game still counts itself as watching an ad long after it closed");
        RestChecks++;
    }

    private static bool NoMergePlaying()
    {
        for (int id = 0; id < BattleDriver.CellCount; id++)
            if (BattleDriver.Cell(id).itemState == Compound_Item.CompoundState.ComAnim) return false;
        return true;
    }

    private static int Count(List<Compound_Item> list, Compound_Item cell)
    {
        int n = 0;
        foreach (Compound_Item c in list)
            if (c == cell) n++;
        return n;
    }

    /// <summary>A failure with the seed, the step and the last actions that led to it.</summary>
    private sealed class ReplayedFailure(string message) : Exception(message);
}
