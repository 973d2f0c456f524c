namespace Stackbreak.Game;

/// <summary>
/// What the local store sheet asks for each pack. This build sells nothing: the prices are only
/// the texts the sheet and the buy buttons show, one per product. A product without a price is
/// not offered. The host passes its own in the <see cref="ServiceSettings"/> the scene is built with.
/// </summary>
public sealed record StoreSettings
{
    public IReadOnlyDictionary<string, string> Prices { get; init; } = new Dictionary<string, string>
    {
        [StoreProducts.ShopGold(2)] = "$1.99",
        [StoreProducts.ShopJewel(1)] = "$0.99",
        [StoreProducts.ShopJewel(2)] = "$4.99",
        [StoreProducts.SuccessGift(0)] = "$1.99",
        [StoreProducts.SuccessGift(1)] = "$2.99",
    };
}
