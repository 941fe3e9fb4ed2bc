/*
 * Sells random draws: one mask or ten for diamonds, and boxes of three artifacts for gold or
 * diamonds. Each purchase keeps one order: draw, refuse if a draw came up empty, pay, add to the
 * profile, then show the result window. Masks are drawn by weight from one pool, while an artifact
 * first rolls a grade and is then drawn by weight within it. The id 0 stands for "nothing drawn"
 * throughout.
 */
namespace Thornkeep.Game;

// The mask gacha and the artifact boxes.
public sealed partial class InAppShopUI
{
    private const int MaskPrice = 12, TenMasksPrice = 110, TutorialMask = GearIds.MouseEars;
    private const int ArtifactsInBox = 3;

    /// <summary>
    /// The rolls are running totals, not separate chances: the silver box gives grade 0 on 1 to 57,
    /// grade 1 on 58 to 98 and grade 2 on 99 and 100. They must rise and end at 100, or a high roll
    /// finds no grade.
    /// </summary>
    private static readonly ArtifactBox[] ArtifactBoxes =
    [
        new("Wooden box", Icons.Gold, 50_000, [90, 100]),
        new("Silver box", Icons.Gold, 170_000, [57, 98, 100]),
        new("Golden box", Icons.Diamond, 210, [30, 93, 99, 100]),
    ];

    private readonly WhiteFlash whiteScreenImge = new() { Name = "Flash" };

    public NormalGachyaUI normalGachyaUI { get; } = new();

    public HighGachyaUI highGachyaUI { get; } = new();

    public ArtifactBoxUI artifactBoxUI { get; } = new();

    /// <summary>Draws one mask by weight; 0 when none has any.</summary>
    public static int GetGachyaID(IEnumerable<int> ids) =>
        Draw(ids, id => EquipmentDataTable.Instance.GetAccessaryData(id)?.GachyaRatio ?? 0);

    /// <summary>Draws one artifact by weight; 0 when none has any.</summary>
    public static int GetAritfactGachyaID(IEnumerable<int> ids) =>
        Draw(ids, id => ArtifactDataTable.Instance.GetData(id)?.GachyaRatio ?? 0);

    /// <summary>
    /// Until the shop is unlocked the mask is fixed, no question is asked and nothing is counted in
    /// the statistics. The price shrinks to what the player has: with 5 diamonds it is 5, with 40
    /// it is 12.
    /// </summary>
    public void OnMaskGacha()
    {
        if (Profile.ShopUnlock)
            Confirm(() => BuyMasks(MaskPrice, DrawMasks(1), "mask_1"));
        else
            BuyMasks(Math.Min(MaskPrice, Profile.UserJewel), [TutorialMask], statistic: null); // The lesson must be passable.
    }

    public void OnMasksGacha() => Confirm(() => BuyMasks(TenMasksPrice, DrawMasks(10), "mask_10"));

    public void OnArtfactBox1() => BuyArtifactBox(0);

    public void OnArtfactBox2() => BuyArtifactBox(1);

    public void OnArtfactBox3() => BuyArtifactBox(2);

    public void ShowWhiteEffect() => whiteScreenImge.Play();

    private void BuyArtifactBox(int index) => Confirm(() =>
    {
        var box = ArtifactBoxes[index];
        // Every artifact rolls its own grade, so one box can mix grades and can hold the same
        // artifact twice.
        List<int> drawn = [.. Enumerable.Range(0, ArtifactsInBox).Select(_ => GetAritfactGachyaID(ArtifactPool(box.RollGrade())))];
        if (IsRefused(drawn) || !box.TryPay())
            return;

        drawn.ForEach(Profile.AddArtifact);
        artifactBoxUI.Init(index, drawn);
        artifactBoxUI.Show();
    });

    private static int Draw(IEnumerable<int> ids, Func<int, float> weightOf)
    {
        // With weights 5, 0 and 3 the second id drops out and the total is 8. A draw of 6 leaves 1
        // after the first id and -2 after the third, which wins. An empty pool skips the loop and
        // gives 0.
        var pool = ids.Where(id => weightOf(id) > 0).ToArray();
        var left = Rng.Range(0f, pool.Sum(weightOf));
        foreach (var id in pool)
        {
            if ((left -= weightOf(id)) < 0)
                return id;
        }

        // The draw may equal the total, which lies in no band.
        return pool.LastOrDefault();
    }

    private static int[] DrawMasks(int count)
    {
        var pool = EquipmentDataTable.Instance.GetAccessaryIDs();
        return [.. Enumerable.Range(0, count).Select(_ => GetGachyaID(pool))];
    }

    private static IEnumerable<int> ArtifactPool(int grade) =>
        ArtifactDataTable.Instance.GetDrawable(grade, grade).Select(artifact => artifact.UniqueID);

    /// <summary>Draws are made before they are paid for, so that one from an empty pool costs nothing.</summary>
    private static bool IsRefused(IEnumerable<int> drawn)
    {
        // A single 0 refuses the whole lot, even if the other draws succeeded.
        var isEmpty = drawn.Contains(0);
        if (isEmpty)
            MessageBoxManager.Instance.Show("There is nothing to draw right now.");
        return isEmpty;
    }

    private void BuyMasks(int price, int[] masks, string? statistic)
    {
        if (IsRefused(masks) || !Prices.TryPayDiamonds(price, DiamondReason.Shop))
            return;

        Array.ForEach(masks, Profile.AddAccessary);
        // The pattern matches an array of exactly one mask, which has its own window; other
        // lengths go to the window for many.
        if (masks is [var mask])
        {
            normalGachyaUI.Init(mask);
            normalGachyaUI.Show();
        }
        else
        {
            highGachyaUI.Init(masks);
            highGachyaUI.Show();
        }

        if (statistic is not null)
            TongJi.instance?.Statistics_event(statistic);
    }

    private Grid MaskDraws() => new(columns: 2)
    {
        new GoodsTile("OneMask", "shop-masks-1", new Amount(Icons.Mask) { Text = "x1" },
            GoodsTile.PriceIn(Icons.Diamond, MaskPrice, OnMaskGacha)),
        new GoodsTile("TenMasks", "shop-masks-10", new Amount(Icons.Mask) { Text = "x10" },
            GoodsTile.PriceIn(Icons.Diamond, TenMasksPrice, OnMasksGacha)),
    };

    private Grid ArtifactDraws() => new(columns: 3)
    {
        ArtifactTile(0, OnArtfactBox1), ArtifactTile(1, OnArtfactBox2), ArtifactTile(2, OnArtfactBox3),
    };

    /// <summary>
    /// The index ties the tile to its row in ArtifactBoxes, so the handler passed in must buy that
    /// same row. Tile names count from 1, pictures from 0.
    /// </summary>
    private static GoodsTile ArtifactTile(int index, Action onBuy) => new(
        $"ArtifactBox{index + 1}",
        $"relic-box-{index}",
        new Label(ArtifactBoxes[index].Name) { FontSize = 32, Wraps = false },
        GoodsTile.PriceIn(ArtifactBoxes[index].Currency, ArtifactBoxes[index].Price, onBuy));

    /// <param name="TopRolls">For each grade in turn, the highest roll of 1 to 100 that gives it.</param>
    private sealed record ArtifactBox(string Name, string Currency, int Price, int[] TopRolls)
    {
        public int RollGrade()
        {
            var roll = Rng.Range(1, 101);
            return Array.FindIndex(TopRolls, top => roll <= top);
        }

        /// <summary>
        /// The icon doubles as the currency: whatever is not the gold icon is charged in diamonds.
        /// </summary>
        public bool TryPay() => Currency == Icons.Gold
            ? Prices.TryPayGold(Price, GoldReason.ArtifactBox)
            : Prices.TryPayDiamonds(Price, DiamondReason.Shop);
    }
}
