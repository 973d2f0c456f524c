using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The store of the desktop game, which sells nothing: a sheet over the game shows the pack, its
/// price text from the settings and says plainly that no payment is taken. Buy completes the
/// purchase at once and hands the pack to the row or item that asked; Cancel grants nothing.
/// No payment, no network. The operations are static and act on the one instance.
/// </summary>
public sealed class LocalStore : Component
{
    private static readonly SingletonSlot<LocalStore> Slot = new(nameof(instance));

    public static LocalStore instance => Slot.Value;

    /// <summary>The store, or null before it exists (nothing is then for sale).</summary>
    public static LocalStore? Existing => Slot.Existing;

    /// <summary>The store sheet, hidden while no purchase waits.</summary>
    public GameObject m_Sheet_Obj = null!;

    public Image m_Pack_Img = null!;
    public Text m_Pack_Text = null!;
    public Text m_Price_Text = null!;
    public GameObject m_Buy_Btn_Obj = null!;
    public GameObject m_Cancel_Btn_Obj = null!;

    /// <summary>The price of every product; set in the scene.</summary>
    public StoreSettings settings = new();

    private Action? onBought;

    /// <summary>The product the sheet offers, empty while it is hidden.</summary>
    public string product = "";

    public bool IsShowing => onBought is not null;

    protected override void Awake()
    {
        Slot.Set(this);
        m_Sheet_Obj.SetActive(false);
        ButtonBinding.Bind(m_Buy_Btn_Obj, OnClick_Buy_Btn);
        ButtonBinding.Bind(m_Cancel_Btn_Obj, OnClick_Cancel_Btn);
    }

    /// <summary>The price text of <paramref name="productId"/>, or null when it is not for sale.</summary>
    public static string? PriceOf(string productId) =>
        Existing is { } store && store.settings.Prices.TryGetValue(productId, out string? price) ? price : null;

    /// <summary>
    /// Offers a pack on the sheet; <paramref name="bought"/> runs once, when the player buys it.
    /// A product without a price is not offered (one log line) and false is returned.
    /// </summary>
    public static bool Purchase(string productId, Sprite? icon, string pack, Action bought)
    {
        if (Existing is not { } store || PriceOf(productId) is not { } price)
        {
            Log.Warn($"store: \"{productId}\" has no price, so it is not for sale");
            return false;
        }
        store.Show(productId, icon, pack, price, bought);
        return true;
    }

    /// <summary>Completes the purchase on the sheet, once.</summary>
    public void OnClick_Buy_Btn()
    {
        if (onBought is not { } bought) return;
        Hide();
        Sounds.Play(Sounds.Purchase);
        bought();
    }

    public void OnClick_Cancel_Btn() => Hide();

    protected override void Update()
    {
        if (!IsShowing || m_Sheet_Obj.Transform.Parent is not { } parent) return;
        // Panels opened meanwhile (a win's banner, a notice) stay under the sheet.
        if (m_Sheet_Obj.Transform.GetSiblingIndex() != parent.ChildCount - 1) m_Sheet_Obj.Transform.SetAsLastSibling();
    }

    // A new offer replaces one still on the sheet, which is then simply not bought.
    private void Show(string productId, Sprite? icon, string pack, string price, Action bought)
    {
        product = productId;
        onBought = bought;
        m_Pack_Img.Sprite = icon;
        m_Pack_Img.Enabled = icon is not null;
        m_Pack_Text.Content = pack;
        m_Price_Text.Content = price;
        m_Sheet_Obj.SetActive(true);
        m_Sheet_Obj.Transform.SetAsLastSibling();
    }

    private void Hide()
    {
        onBought = null;
        product = "";
        m_Sheet_Obj.SetActive(false);
    }
}
