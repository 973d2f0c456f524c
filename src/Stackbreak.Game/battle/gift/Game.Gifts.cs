using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>Guards gift creation against re-entry.</summary>
    public bool isCreateBox;

    /// <summary>Seconds until the big free gift box comes; counts only while none is out.</summary>
    public float freeGiftTime = StaticData.createBigGift_Loading;
    public bool isAppearFreeGift;

    /// <summary>Seconds until the UFO comes; counts only while none is out.</summary>
    public float UFOTime = StaticData.createUFOGift_Loading;
    public bool isAppearUFO;

    /// <summary>The UFO in the air, if any (the enemies' numbers behind it are left out).</summary>
    public UFO_Anim? flyingUFO;

    /// <summary>Level ids of advertisement gifts waiting for free cells; emptied on every mode change.</summary>
    public Queue<string> m_AdvertGift_list = new();

    // The gift stamp as last read, and the wall-clock time at which it is 30 s old. The stamp
    // changes only when a timed gift is placed and at a day rollover (start-up and every return
    // to the game), so it is read again only then and the per-frame check costs nothing.
    private string? giftStamp;
    private DateTime giftDueAt;

    /// <summary>The timed gift: one box every 30 s of wall-clock time, or queued advertisement gifts first.</summary>
    public void OnUpdate_IsCreateGift()
    {
        if (!isMain) return;
        if (IsGiftStampOld()) OnCreateGift();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) giftStamp = null;
    }

    private static readonly TimeSpan GiftInterval = TimeSpan.FromSeconds(StaticData.createGiftInterval);

    // A box due further off than one interval means the clock was turned back while we played.
    private bool IsGiftStampOld()
    {
        DateTime now = Clock.Now;
        if (giftStamp is null || giftDueAt - now > GiftInterval) ReadGiftStamp(now);
        return now >= giftDueAt;
    }

    // Stamps hold whole seconds, so the stamp's own time is the current whole second minus the
    // difference the hub measures. A stamp ahead of now (the clock turned back past it) would
    // hold the gifts back for as long as the clock went back; the timer starts again from now.
    private void ReadGiftStamp(DateTime now)
    {
        int age = UI_Config.GetTimeDifference(UserData.GetTodayTime("CreatGift"));
        if (age < 0)
        {
            UserData.SetTodayTime("CreatGift");
            age = 0;
        }
        giftStamp = UserData.GetTodayTime("CreatGift");
        DateTime wholeSecond = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        giftDueAt = wholeSecond.AddSeconds(StaticData.createGiftInterval - age);
    }

    public void OnCreateGift()
    {
        if (isCreateBox) return;
        isCreateBox = true;
        if (m_NoHasTurretItem_List.Count > 0)
        {
            Compound_Item cell = m_NoHasTurretItem_List[0];
            if (m_AdvertGift_list.Count == 0)
            {
                if (cell.itemState == Compound_Item.CompoundState.NoHas)
                {
                    cell.OnCreateGift(freeGiftLevels, 1);
                    UserData.SetTodayTime("CreatGift");
                    giftStamp = null;
                }
            }
            else if (cell.itemState == Compound_Item.CompoundState.NoHas)
            {
                cell.OnCreateGift(m_AdvertGift_list.Dequeue(), 2);
            }
        }
        isCreateBox = false;
    }

    /// <summary>Deals queued advertisement gifts into free cells; what does not fit stays queued.</summary>
    public void OnCreateGetGift()
    {
        if (!isMain || m_NoHasTurretItem_List.Count == 0 || isCreateBox || m_AdvertGift_list.Count == 0) return;
        isCreateBox = true;
        int n = Math.Min(m_NoHasTurretItem_List.Count, m_AdvertGift_list.Count);
        // Giving a cell a box takes it out of the free list, so the n cells are taken first.
        Compound_Item[] cells = new Compound_Item[n];
        m_NoHasTurretItem_List.CopyTo(0, cells, 0, n);
        foreach (Compound_Item cell in cells)
        {
            string levelId = m_AdvertGift_list.Dequeue();
            if (cell.itemState == Compound_Item.CompoundState.NoHas) cell.OnCreateGift(levelId, 2);
        }
        isCreateBox = false;
    }

    /// <summary>Queues every non-empty level id of the "/" list, then deals what fits.</summary>
    public void Add_AdvertGift_List(string levelIds)
    {
        foreach (string id in levelIds.Split('/'))
            if (id.Length > 0) m_AdvertGift_list.Enqueue(id);
        OnCreateGetGift();
    }

    /// <summary>One batch of advertisement gift boxes (award kind 3).</summary>
    public void OnAdvertAward_Gift() => Add_AdvertGift_List(advertGiftLevels);

    /// <summary>Two batches of advertisement gift boxes (award kind 7).</summary>
    public void OnAdvertAward_Gift_2() => Add_AdvertGift_List(advertGiftLevels + "/" + advertGiftLevels);

    /// <summary>The festival turret arrives in a gift box in the first free cell; callers check there is one.</summary>
    public void OnCreateFestivalTurret(int _level)
    {
        if (m_NoHasTurretItem_List.Count == 0) return;
        m_NoHasTurretItem_List[0].OnCreateGift(_level.ToString(CultureInfo.InvariantCulture), 5);
    }

    /// <summary>The big free gift box: every 90 s of unscaled time while none is out, into the first free cell.</summary>
    public void OnUpdate_IsAppearFreeGift()
    {
        if (isAppearFreeGift) return;
        if (freeGiftTime < 0f)
        {
            freeGiftTime = StaticData.createBigGiftInterval;
            if (m_NoHasTurretItem_List.Count > 0)
            {
                isAppearFreeGift = true;
                m_NoHasTurretItem_List[0].OnCreateGift("0", 4);
            }
            return;
        }
        freeGiftTime -= Time.UnscaledDeltaTime;
    }

    /// <summary>The UFO: first after 50 s, then 90 s after the previous one has gone.</summary>
    public void OnUpdate_IsAppearUFO()
    {
        if (isAppearUFO) return;
        if (UFOTime < 0f)
        {
            isAppearUFO = true;
            UFOTime = StaticData.createUFOGiftInterval;
            GameObject ufo = ObjPool.instance.Spawn(m_UFO_Prefabs, GameTra.instance.m_Other_Tra);
            flyingUFO = ufo.GetComponent<UFO_Anim>()!;
            flyingUFO.Init();
            return;
        }
        UFOTime -= Time.UnscaledDeltaTime;
    }
}
