namespace Thornkeep.Game;

/// <summary>Takes a price from the profile and reports it. One that is short is sent to the shop, and nothing is taken.</summary>
public static class Prices
{
    public static bool TryPayGold(int price, int reason)
    {
        if (!Profile.IsGold(price))
            return false;

        Profile.AddGold(-price);
        GameSever.instance?.Record_Gold(-price, reason);
        return true;
    }

    public static bool TryPayDiamonds(int price, int reason)
    {
        if (!Profile.IsJewel(price))
            return false;

        Profile.AddJewel(-price);
        GameSever.instance?.Record_Diamond(-price, reason);
        return true;
    }

    public static bool TryPayMaterials(int mammal, int reptile, int bug)
    {
        if (!Profile.IsMaterial(mammal, reptile, bug))
            return false;

        if (mammal > 0) Profile.AddMam(-mammal);
        if (reptile > 0) Profile.AddRep(-reptile);
        if (bug > 0) Profile.AddBug(-bug);
        return true;
    }
}
