using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The short win or fail banner after a level. A won level also draws one prize for the award
/// box, whose icons fly into the main screen's award-box button.
/// </summary>
public sealed class UI_Result : UIParent
{
    private static readonly SingletonSlot<UI_Result> Slot = new(nameof(instance));

    public static UI_Result instance => Slot.Value;

    public GameObject m_Prompt_Info_Text_Obj_0 = null!;
    public GameObject m_Prompt_Info_Text_Obj_1 = null!;

    public float showTime = 1.5f;
    public float time;
    public bool isStart;

    /// <summary>0 win, 1 fail.</summary>
    public int type;

    private readonly List<KeyValuePair<int, int>> equipDic = [];

    protected override void Awake() => Slot.Set(this);

    public override void OpenPanel()
    {
        isStart = false;
        time = 0f;
        base.OpenPanel();
        // A dialog the player has open keeps its content in view: the banner goes under it.
        UIManager.PutUnderOpenPanels(GameObject);
    }

    public void Init(int _type)
    {
        type = _type;
        m_Prompt_Info_Text_Obj_0.SetActive(_type == 0);
        m_Prompt_Info_Text_Obj_1.SetActive(_type != 0);
        isStart = true;
        if (_type == 0) OnLottoAwardBox();
    }

    protected override void Update()
    {
        if (!isStart) return;
        time += Time.UnscaledDeltaTime;
        if (time < showTime) return;
        isStart = false;
        UIManager.CloseUI(GameObject);
    }

    /// <summary>Draws one award-box prize by its weight and stores it in the first free slot of the box.</summary>
    public void OnLottoAwardBox()
    {
        equipDic.Clear();
        int sum = 0;
        for (int id = 0; id < UI_Config.awardBoxConfig.awardPool.Length; id++)
        {
            sum += UI_Config.GetAwardBoxData(id)?.odds ?? 0;
            equipDic.Add(new KeyValuePair<int, int>(id, sum));
        }
        if (sum <= 0) return;
        TunetableData? prize = UI_Config.GetAwardBoxData(GetEquipDicKey(Rng.Range(0, sum), equipDic));
        if (prize is null) return;
        for (int slot = 0; slot < 9; slot++)
        {
            if (StoredKind(UserData.GetAwardBox(slot)) >= 0) continue;
            UserData.SetAwardBox(slot, prize.itemType, prize.num);
            break;
        }
        if (Game.Existing is { } game && UI_Main.Existing is { } main)
            game.OnAddAwardBoxAnim(prize.itemType, prize.num, Game.PositionOf(main.m_AwardBox_Btn_Obj));
    }

    /// <summary>The first id whose running weight is greater than <paramref name="num"/>, or −1.</summary>
    public int GetEquipDicKey(int num, List<KeyValuePair<int, int>> _equipDic)
    {
        foreach (var pair in _equipDic)
            if (pair.Value > num) return pair.Key;
        return -1;
    }

    private static int StoredKind(string slot)
    {
        int slash = slot.IndexOf('/');
        return int.TryParse(slash < 0 ? slot : slot[..slash], out int kind) ? kind : -1;
    }
}
