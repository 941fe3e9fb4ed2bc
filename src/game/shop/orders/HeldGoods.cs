using System.Globalization;

namespace Thornkeep.Game;

/// <summary>
/// Paid goods that the server has released while no screen could hand them out, kept in the preferences until one can: their ids, a
/// blank before each. A good leaves the list only once it has been handed out.
/// </summary>
public static class HeldGoods
{
    internal const string Key = "HeldGoods";

    /// <summary>The goods held, in the order they came, and whether every entry read as one.</summary>
    public static (List<int> Goods, bool IsWhole) Read()
    {
        List<int> goods = [];
        var isWhole = true;
        switch (Preferences.GetStored(Key))
        {
            case null:
                break;
            case string text:
                foreach (var entry in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && IsGood(id))
                        goods.Add(id);
                    else
                        isWhole = false;
                }

                break;
            default:
                isWhole = false;
                break;
        }

        return (goods, isWhole);
    }

    /// <summary>Only the goods that a shop or the home hands out can wait for one; the others are handed out anywhere.</summary>
    internal static bool IsGood(int id) =>
        id is (>= GoodsIds.RockSnail and <= GoodsIds.OnlyNow) or (>= GoodsIds.SmallWeekCard and <= GoodsIds.LastRebateBag);

    /// <summary>The key, when some entry of it is not a good.</summary>
    public static IEnumerable<string> UnreadableKeys() => Read().IsWhole ? [] : [Key];

    public static void Hold(int goodsId)
    {
        Write([.. Read().Goods, goodsId]);
        Preferences.Save();
    }

    /// <summary>Takes one good off the list as it is handed out. The hand-out's save commits both, so that neither goes alone.</summary>
    public static void Release(int goodsId)
    {
        var goods = Read().Goods;
        goods.Remove(goodsId);
        Write(goods);
    }

    /// <summary>
    /// After a damaged list was replaced by the copy's: the copy's goods stay, as one of them may be what the damage hid, and the goods
    /// that read in the damaged list and that the copy does not account for follow them, as they came later.
    /// </summary>
    public static void KeepWith(List<int> readWell)
    {
        var fromCopy = Read().Goods;
        var newer = new List<int>(readWell);
        foreach (var id in fromCopy)
            newer.Remove(id);
        Write([.. fromCopy, .. newer]);
    }

    /// <summary>
    /// An empty list keeps its key: a key that the last good copy holds and the file lacks is lost, and one deleted here would be taken
    /// back from the copy with goods already handed out.
    /// </summary>
    private static void Write(List<int> goods) =>
        Preferences.SetString(Key, string.Concat(goods.Select(id => string.Create(CultureInfo.InvariantCulture, $" {id}"))));
}
