using System.Text.RegularExpressions;
using Quillan;

namespace Thornkeep.Game;

/// <summary>The store front. No store stands behind it, so a purchase succeeds at once.</summary>
public sealed partial class IapManager : Singleton<IapManager>
{
    public IapItem[] android { get; } = Array.ConvertAll(GoodsCatalogue.Shipped.StoreIds, id => new IapItem(id));

    /// <summary>Strips a text of its escaping backslashes; an escaped backslash stays.</summary>
    public static void JsEval(ref string json) => json = Escape().Replace(json, "$1");

    public void buy(int index, BoolEvent onPurchaseProcessComplete)
    {
        setPurchaseEvent(index, onPurchaseProcessComplete);
        buy(index);
    }

    public void buy(int index) => BuyProductID(android[index].id);

    public void setPurchaseEvent(int index, BoolEvent callBack) => android[index].onPurchaseProcessComplete = callBack;

    public void BuyProductID(string productId) =>
        handlePurchaseResult(Array.Find(android, item => isMyProductIdEqualsPurchaseProductDefId(item.id, productId)));

    private static bool isMyProductIdEqualsPurchaseProductDefId(string myProductId, string id) =>
        string.Equals(myProductId, id, StringComparison.Ordinal);

    private static void handlePurchaseResult(IapItem? product)
    {
        if (product is null)
            Log.Info("PURCHASE FAILED");
        else
            product.onPurchaseProcessComplete?.Invoke(true);
    }

    [GeneratedRegex(@"\\(.?)", RegexOptions.Singleline)]
    private static partial Regex Escape();
}

/// <summary>One product of the store front, and whom to tell once it is bought.</summary>
public sealed class IapItem(string id)
{
    public string id { get; } = id;

    public BoolEvent? onPurchaseProcessComplete { get; set; }
}
