using System.Globalization;

namespace Stackbreak.Game;

/// <summary>The product names of the packs the store sheet sells, from the row or item that sells them.</summary>
public static class StoreProducts
{
    public static string ShopGold(int rowId) => "Shop_Gold_" + rowId.ToString(CultureInfo.InvariantCulture);

    public static string ShopJewel(int rowId) => "Shop_Jewel_" + rowId.ToString(CultureInfo.InvariantCulture);

    public static string SuccessGift(int giftId) => "SuccessGift_" + giftId.ToString(CultureInfo.InvariantCulture);
}
