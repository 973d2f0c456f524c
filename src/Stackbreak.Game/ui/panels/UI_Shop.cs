using System.Collections;
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The shop: packs of gold and of jewels, each a row of the layout paid for with an ad, with
/// jewels or in the store. A granted pack bursts into icons that fly from its row to the
/// currency counter. Jewels are in the profile before their icons fly; gold is credited as its
/// icons arrive.
/// </summary>
public sealed class UI_Shop : UIParent
{
    private static readonly SingletonSlot<UI_Shop> Slot = new(nameof(instance));

    public static UI_Shop instance => Slot.Value;

    /// <summary>The gold rows; a row's id is its position here, where its burst starts.</summary>
    public GameObject m_Gold_List = null!;

    /// <summary>The jewel rows, placed the same way.</summary>
    public GameObject m_Jewel_List = null!;

    // Gold of bursts still in flight. Should the shop be closed before they land, it is credited
    // on the way out instead of being lost with their sequences.
    private readonly List<ulong> landingGold = [];

    protected override void Awake() => Slot.Set(this);

    public void OnShop_BuyFreeGold(int id, string num)
    {
        // A reward that arrives once the shop is closed has nowhere to fly from: it is paid at once.
        if (!GameObject.ActiveInHierarchy)
        {
            UI_Bottom.instance.AddGold(TableText.ToUInt64(num), "Game");
            return;
        }
        StartCoroutine(IOnShop_BuyFreeGold(id, num));
    }

    public void OnShop_BuyFreeJewel(int id, string num)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            UserData.AddJewel(TableText.ToDouble(num));
            return;
        }
        StartCoroutine(IOnShop_BuyFreeJewel(id, num));
    }

    public IEnumerator IOnShop_BuyFreeGold(int id, string num)
    {
        ulong gold = TableText.ToUInt64(num);
        landingGold.Add(gold);
        int count = Rng.Range(8, 15);
        Game game = Game.instance;
        bool festival = Game.IsFestival;
        Vector3 from = Game.PositionOf(Row(m_Gold_List, id));
        Vector3 to = Game.PositionOf(UI_Bottom.instance.m_AddGold_Obj);
        for (int i = 0; i < count; i++)
        {
            Template template = festival
                ? game.m_AddCandyAnim_Prefabs[Rng.Range(0, game.m_AddCandyAnim_Prefabs.Length)]
                : game.m_AddAwardAnim_Prefabs[0];
            Fly(template, from, to);
        }
        yield return new WaitForSeconds(0.8f);
        landingGold.Remove(gold);
        UI_Bottom.instance.AddGold(gold, "Game");
    }

    public IEnumerator IOnShop_BuyFreeJewel(int id, string num)
    {
        UserData.AddJewel(TableText.ToDouble(num));
        int count = Rng.Range(5, 10);
        Vector3 from = Game.PositionOf(Row(m_Jewel_List, id));
        Vector3 to = Game.PositionOf(UI_Top.instance.m_Jewel_Obj);
        for (int i = 0; i < count; i++) Fly(Game.instance.m_AddAwardAnim_Prefabs[1], from, to);
        yield return new WaitForSeconds(0.8f);
    }

    protected override void OnDisable()
    {
        foreach (ulong gold in landingGold) UI_Bottom.instance.AddGold(gold, "Game");
        landingGold.Clear();
    }

    // The icons fly on the battle's flight layer, over every panel and both bars: among the
    // panels they would end up under the bars, or under the shop itself when it is opened again
    // while they fly.
    private static void Fly(Template template, Vector3 from, Vector3 to)
    {
        Transform layer = Game.instance.m_Flight_Tra;
        GameObject icon = template.Instantiate(layer);
        icon.GetComponent<AddItem_Anim>()?.OnAnimInit(from, to, layer);
    }

    // The row a burst starts from; the list itself should the layout hold fewer rows.
    private static GameObject Row(GameObject list, int id) =>
        id >= 0 && id < list.Transform.ChildCount ? list.Transform.GetChild(id).GameObject : list;
}
