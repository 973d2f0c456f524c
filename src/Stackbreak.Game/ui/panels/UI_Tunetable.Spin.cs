using System.Collections;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

public sealed partial class UI_Tunetable
{
    /// <summary>The spin's turn is past the drawn segment's first pass.</summary>
    public bool isPass;

    /// <summary>The drawn segment.</summary>
    public int n;

    public int itemType;
    public string num = "";

    /// <summary>The angle the wheel turns to next, 0, −60, … −300 and round again.</summary>
    public int rotation_1;

    /// <summary>The spin's step counter.</summary>
    public int i;

    // The running weight reached at each segment id, in id order.
    private readonly List<KeyValuePair<int, int>> equipDic = new(6);

    private Tween? turn;

    /// <summary>The daily free spin; refused once it is used today.</summary>
    public void OnClick_FreeLotto_Btn_2()
    {
        if (IsTurning || UserData.GetIsLotto() || !CanDraw()) return;
        UserData.SetIsLotto(1);
        StatisticData.OnStatistic_TunetableLotto(2);
        OnShowBtn();
        StartSpin();
    }

    /// <summary>An advertisement spin; refused while the stock is empty, and nothing is taken until the ad has been watched.</summary>
    public void OnClick_FreeLotto_Btn_1()
    {
        if (IsTurning || curnum <= 0 || !CanDraw()) return;
        StatisticData.OnStatistic_TunetableLotto(0);
        GameAdvert.ShowRequestRewardBasedVideo("FreeLotto", OnFreeLotto);
    }

    /// <summary>
    /// The watched advertisement's spin. Taking the first spin of a full stock starts the refill
    /// wait, so the stock is full again one wait after it was first used.
    /// </summary>
    public void OnFreeLotto()
    {
        curnum = UserData.GetTunetableNum();
        if (IsTurning || curnum <= 0 || !GameObject.ActiveInHierarchy) return;
        if (curnum >= Config.maxDialNum) UserData.SetTodayTime(RefillStamp);
        UserData.UseTunetableNum();
        OnShowBtn();
        StartSpin();
    }

    /// <summary>A spin for jewels; without enough jewels the top bar says so.</summary>
    public void OnClick_JewelLotto_Btn()
    {
        int price = Config.jewelLottoPrice;
        if (IsTurning || price <= 0 || !CanDraw()) return;
        if (!UI_Top.instance.SubJewel(price)) return;
        StatisticData.OnStatistic_UseJewelSum("TunetableLotto", price);
        StatisticData.OnStatistic_TunetableLotto(1);
        StartSpin();
    }

    /// <summary>A spin that costs nothing.</summary>
    public void OnLotto()
    {
        if (!IsTurning && CanDraw()) StartSpin();
    }

    /// <summary>The first id, in order, whose running weight is greater than <paramref name="num"/>; −1 when none is.</summary>
    public static int GetEquipDicKey(int num, List<KeyValuePair<int, int>> equipDic) => UI_Config.GetDicKey(num, equipDic);

    /// <summary>
    /// The spin: the segment is drawn first, then the wheel turns one segment a step, 41 steps
    /// past the drawn one, faster and faster, then slower until the drawn segment rests under
    /// the pointer; a second later its award goes to the reward display.
    /// </summary>
    public IEnumerator IOnAward()
    {
        m_TunetablePanel_Obj.SetActive(true);
        isPass = false;
        n = GetEquipDicKey(Rng.Range(0, WeightTable()), equipDic);
        StopTurning();
        m_Award_List_Obj.Transform.LocalRotation = Quaternion.Identity;
        TunetableData? row = UI_Config.GetTunetableData(n);
        itemType = row?.itemType ?? -1;
        num = row?.num ?? "";
        rotation_1 = 0;
        for (i = 0; i < n + 41; i++)
        {
            float d = i <= n ? 0.22f : Lerp(0.22f, 0.02f, 0.1f * i);
            if (i == n) isPass = true;
            TurnOneSegment(d);
            yield return new WaitForSecondsRealtime(d);
        }
        for (i = n; i < 12; i++)
        {
            float d = Lerp(0.02f, 0.52f, 0.05f * i);
            TurnOneSegment(d);
            yield return new WaitForSecondsRealtime(d + 0.001f);
            FinishTurn();
            if (IsUnderPointer(n)) break;
        }
        yield return new WaitForSecondsRealtime(1f);
        if (row is not null)
        {
            (int type, string amount) = TunetablePrize.Paid(row);
            OnOpenGain(type, amount);
        }
        m_TunetablePanel_Obj.SetActive(false);
    }

    /// <summary>The reward display with the wheel to return to; the segments are shown afresh behind it.</summary>
    public void OnOpenGain(int id, string amount)
    {
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_Tunetable)?.GetComponent<UI_Gain>()?.Init(id, amount, 0, 0, true);
        OnShowTunetableItem();
    }

    /// <summary>The wheel's angle, 0 to 360 degrees.</summary>
    public float WheelAngle()
    {
        float z = m_Award_List_Obj.Transform.LocalEulerAngles.Z % 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>Whether the wheel stands within 5 degrees of segment <paramref name="segment"/>'s rest, 60 degrees a segment.</summary>
    public bool IsUnderPointer(int segment)
    {
        float off = MathF.Abs(WheelAngle() - 60f * segment) % 360f;
        return MathF.Min(off, 360f - off) <= 5f;
    }

    // The overlay is up from the moment a spin starts until its award is handed over.
    private bool IsTurning => m_TunetablePanel_Obj.ActiveSelf;

    private void StartSpin() => StartCoroutine(IOnAward());

    // A spin needs a segment that can be drawn; the player pays nothing for a wheel that has none.
    private bool CanDraw()
    {
        if (WeightTable() > 0) return true;
        Log.Warn("lucky wheel: no segment has a weight, so the wheel cannot be spun");
        return false;
    }

    // The running weights by id, 0 to 5; returns the total.
    private int WeightTable()
    {
        equipDic.Clear();
        int total = 0;
        for (int id = 0; id < 6; id++)
        {
            total += TunetablePrize.Weight(UI_Config.GetTunetableData(id));
            equipDic.Add(new KeyValuePair<int, int>(id, total));
        }
        return total;
    }

    // One segment on at a constant speed by the shortest way. The last turn is finished first,
    // so every step starts from a segment's exact rest.
    private void TurnOneSegment(float seconds)
    {
        // A tick each time a segment passes the pointer.
        Sounds.Play(Sounds.WheelTick);
        rotation_1 = rotation_1 - 60 <= -360 ? rotation_1 + 300 : rotation_1 - 60;
        turn?.Kill(complete: true);
        turn = m_Award_List_Obj.Transform.DoLocalRotate(new Vector3(0f, 0f, rotation_1), seconds).SetEase(Ease.Linear).SetUpdate(true);
    }

    // The reading after a step is that of the step's end, however the frames fell.
    private void FinishTurn() => turn?.Kill(complete: true);

    private void StopTurning()
    {
        turn?.Kill();
        turn = null;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
