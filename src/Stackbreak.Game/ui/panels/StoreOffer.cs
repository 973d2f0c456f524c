using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The buy button of a store pack: it shows the store's price, or is hidden when the store has
/// no price for the product (said once in the log), so nothing is sold at an unknown price.
/// </summary>
internal sealed class StoreOffer
{
    private bool reported;

    public void Show(string product, GameObject button, Text price)
    {
        string? text = LocalStore.PriceOf(product);
        button.SetActive(text is not null);
        if (text is not null)
        {
            price.Content = text;
            return;
        }
        if (!reported) Log.Warn($"store: \"{product}\" has no price; its pack is shown without an offer");
        reported = true;
    }
}
