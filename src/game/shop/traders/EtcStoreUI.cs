/*
 * Lets the player put amounts of three materials on the scales and sell them together. The step
 * buttons go through AddMaterial, which keeps each amount within what is owned, and UpdateUI then
 * shows the price and the gold piles. OnSellButton takes the materials, pays the gold, counts the
 * sale for statistics and quests, and empties the scales.
 */
namespace Thornkeep.Game;

/// <summary>Buys the player's materials for gold.</summary>
public sealed class EtcStoreUI : UIAlpha
{
    private const int GoldPerMaterial = 10;
    /// <summary>
    /// The piles appear at prices of 0, 10,000 and 20,000, so the first is always there and the
    /// second needs 1,000 materials.
    /// </summary>
    private const int GoldPerPile = 10_000;

    /// <summary>
    /// Stepper puts the first two to the left of the amount and the rest to the right, so the
    /// negative steps must stay in front.
    /// </summary>
    private static readonly int[] Steps = [-100, -10, 10, 100];
    /// <summary>
    /// The order mammal, reptile, bug is shared by every array here that is indexed by kind.
    /// </summary>
    private static readonly string[] Kinds = ["mam", "rep", "bug"];
    private static readonly string[] SaleStatistics = ["exchange_mam_btn", "exchange_rep_btn", "exchange_bug_btn"];

    /// <summary>What is on the scales: mammal, reptile and bug material. It stays there while the window is closed.</summary>
    private readonly int[] chosen = new int[Kinds.Length];
    private readonly Amount[] valueTexts = [new(Icons.MammalMaterial), new(Icons.ReptileMaterial), new(Icons.BugMaterial)];
    private readonly Image[] goldPiles = [new("shop-gold-1", 200), new("shop-gold-2", 220), new("shop-gold-3", 240)];
    private readonly Button sellButton;

    public EtcStoreUI() => Content = new Window("Sell materials", Hide)
    {
        new Diorama(Backdrops.Meadow).Showing(new Row(-30) { new Image("shop-scales", 240), goldPiles }),
        new Label().With(rate => rate.SetKey("Each material sells for {0} gold.", GoldPerMaterial)),
        Enumerable.Range(0, Kinds.Length).Select(Stepper),
        new Row
        {
            new Button("Clear", Clear) { Tone = Tone.Wood },
            (sellButton = new Button("SELL", OnSellButton) { Name = "Sell", Tone = Tone.Confirm, PriceIcon = Icons.Gold }.Growing()),
        },
    };

    /// <summary>
    /// A new array on each read, so it reflects the profile at that moment, and writing to it would
    /// change nothing there.
    /// </summary>
    private static int[] Owned => [Profile.UserMamMaterial, Profile.UserRepMaterial, Profile.UserBugMaterial];

    /// <summary>
    /// Summed as long and then capped: 300,000,000 materials would give 3,000,000,000, which
    /// becomes 2,147,483,647 instead of wrapping round to a negative price.
    /// </summary>
    private int Price => int.CreateSaturating(chosen.Sum(amount => (long)amount) * GoldPerMaterial);

    public override void Show()
    {
        base.Show();
        UpdateUI();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    /// <summary>Puts more of one material on the scales, or takes some off.</summary>
    public void AddMaterial(int kind, int value)
    {
        // With 30 chosen of 50 owned, +100 gives 50 and -100 gives 0. The inner Max keeps the
        // upper bound from falling below 0.
        chosen[kind] = Maths.Clamp(chosen[kind] + value, 0, Math.Max(0, Owned[kind]));
        UpdateUI();
    }

    public void OnSellButton()
    {
        // If the payment fails, the amounts stay on the scales.
        if (!Prices.TryPayMaterials(chosen[0], chosen[1], chosen[2]))
            return;

        // Price is worked out from the chosen amounts, so the gold has to be granted before Clear.
        new RewardBundle(Gold: Price).Grant(GoldReason.MaterialSale);
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            if (chosen[kind] > 0)
                TongJi.instance?.Statistics_event(SaleStatistics[kind]);
            // Called for each kind, with 0 for one that was not sold, unlike the statistic above.
            Profile.SetQuestCount(QuestType.MatToGold, kind, chosen[kind]);
        }

        Clear();
    }

    public void Clear()
    {
        Array.Clear(chosen);
        UpdateUI();
    }

    public void UpdateUI()
    {
        sellButton.Price = Price;
        for (var index = 0; index < Kinds.Length; index++)
        {
            valueTexts[index].Value = chosen[index];
            goldPiles[index].SetActive(Price >= index * GoldPerPile);
        }
    }

    private Card Stepper(int kind)
    {
        var steps = Array.ConvertAll(Steps,
            step => StepButton(step > 0 ? $"+{step}" : $"{step}", step > 0 ? Tone.Neutral : Tone.Wood, () => step));
        // Adds all that is owned to what is already chosen and relies on the clamp in AddMaterial:
        // 30 + 50 becomes 50. The function reads the stock at the click, not when the button is
        // built.
        var all = StepButton("MAX", Tone.Gold, () => Owned[kind]).With(button => button.Caption.Key = "MAX");
        return new Card { new Row(6) { steps[..2], valueTexts[kind].Growing(), steps[2..], all } }.Named(Kinds[kind]).Padded(14, 16);

        Button StepButton(string caption, Tone tone, Func<int> step) =>
            new Button(null, () => AddMaterial(kind, step())) { Name = caption, Tone = tone, Padding = new Insets(10, 8, 10, 20) }
                .Sized(112, 96).With(button => (button.Caption.Text, button.Caption.FontSize) = (caption, 32));
    }
}
