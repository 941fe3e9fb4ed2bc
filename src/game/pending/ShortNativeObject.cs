namespace Thornkeep.Game;

public class ShortNativeObject : ShortUnitObject
{
    public void SetShopObject(int type) { }
    public void DeleteShop() { }
}
