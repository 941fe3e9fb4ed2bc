/*
 * A ShortUnitObject that carries a shop offer as a type, a value and a price type, which can be
 * set independently.
 */
namespace Thornkeep.Game;

public class ShortNativeObject : ShortUnitObject
{
    public void SetShopObject(int type) { }
    public TribeShopType TribeShopType { get; set; }
    public int TribeShopValue { get; set; }
    public int TribePriceType { get; set; }
    public void SetBuyComplete() { }
    public void DeleteShop() { }
}

/// <summary>
/// Values count up from 0 in this order, so GoldToJewel is 2; reordering them changes what a stored
/// or cast number means.
/// </summary>
public enum TribeShopType { Animal, Tribe, GoldToJewel, MatToJewel }
