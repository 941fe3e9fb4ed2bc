using System.Globalization;

namespace Thornkeep.Game;

/// <summary>One paid good. Its name and particulars are text keys; <c>key</c> is what the host platform calls it.</summary>
public sealed record GoodContent(int good_id, string key, string good_price, string good_name, string good_particulars)
{
    public static readonly GoodContent None = new(0, "", "0", "", "");

    /// <summary>In whole yuan.</summary>
    public int Price { get; } = int.Parse(good_price, CultureInfo.InvariantCulture);
}

/// <summary>The paid goods, and the store front's product ids in the order of the shop's slots.</summary>
public sealed record GoodsCatalogue(GoodContent[] Goods, string[] StoreIds)
{
    public static GoodsCatalogue Shipped => field ??= Assets.ReadJson<GoodsCatalogue>("tables/goods.json");

    public GoodContent RequireGood(int good_id) => Array.Find(Goods, good => good.good_id == good_id) ?? GoodContent.None;

    public string GetPurchaseID(int good_id) => RequireGood(good_id).key;

    public int GetGoodid(string key) => Array.Find(Goods, good => good.key == key)?.good_id ?? 0;
}
