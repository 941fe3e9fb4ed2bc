/*
 * Opens the shop, shows what can be afforded and carries out purchases. Show calls Init, which
 * resets the visit and then has UpdateUI fill each row from its Offer. Both buttons of a row lead
 * to Buy, which checks, charges, grants and refreshes. The points and levels belong to the
 * manager; the screen itself keeps just what was bought this visit and the points held at opening.
 */
namespace Thornkeep.Game;

/// <summary>The shop between waves, paid in skill points. It pauses the game, and closing it starts the next wave.</summary>
public sealed partial class InfiniteUI : PausingScreen
{
    public const int MaxLevel = 30;

    private readonly NecroInfiniteManager manager;
    private readonly Offer[] offers;
    /// <summary>
    /// Offers are compared by reference, which works because the same instances are kept for the
    /// life of the screen.
    /// </summary>
    private readonly HashSet<Offer> boughtThisVisit = [];
    private readonly PetSlot[] petSlots = [.. Enumerable.Range(0, ZombiePermanentAnimalUI.PartySize).Select(_ => new PetSlot(76))];
    private readonly Amount waveText = new Amount(Icons.Skull).Named("WavesCleared");
    private readonly Amount animalCountText = new Amount(Icons.Paw).Named("Tamed");
    private readonly Amount skillPointText = new Amount("skill-point", 0, TextStyle.Title).Named("SkillPoints");

    public InfiniteUI(NecroInfiniteManager manager)
    {
        this.manager = manager;
        offers = [.. Upgrades(), .. Purchases()];
        foreach (var offer in offers)
        {
            offer.Slot.SetBuyEvent(() => Buy(offer));
            offer.Slot.SetLevelUpEvent(() => Buy(offer));
        }
        Content = new Window("Upgrades")
        {
            new Panel { new Row { waveText, new Spacer(), skillPointText, new Spacer(), animalCountText } },
            new Row(6) { petSlots },
            new ScrollView { offers.Select(offer => offer.Slot) }.Spaced(10).Sized(height: 1010),
            new Button("Next wave", Hide) { Tone = Tone.Confirm, Icon = Icons.Attack }.Sized(560),
        }.Sized(1000).Anchored(Anchor.Center, 0, -50);
    }

    public override void Show()
    {
        // Comes before the base call, so the window never appears with the last visit's numbers.
        Init();
        base.Show();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public void Init()
    {
        boughtThisVisit.Clear();
        DismissPhoenix();
        // Must be set before UpdateUI, which reads it as the cost of saving up.
        SkipPointPoint = manager.SkillPoint;
        UpdateUI();
    }

    /// <summary>
    /// Redoes each row, because one purchase changes the points left and so what else can be
    /// afforded.
    /// </summary>
    public void UpdateUI()
    {
        animalCountText.Text = $"{manager.TamingUnitList.Count} / {Profile.GetMaxAnimalCount()}";
        (skillPointText.Value, waveText.Value) = (manager.SkillPoint, manager.CurrentWave);
        foreach (var offer in offers)
        {
            // An upgrade that has not been bought shows what its first level gives.
            int? level = offer.Level?.Invoke();
            // Level 0 is described as level 1, but stays dimmed and keeps its buy button. Offers
            // without a level get 1 as well, and their descriptions ignore it.
            int shownLevel = Math.Max(1, level ?? 0);
            if (level is not null)
                offer.Slot.SetLevel(shownLevel, MaxLevel);
            offer.Slot.SetName(offer.Title());
            offer.Slot.SetDescription(offer.Describe(shownLevel));
            offer.Slot.SetBlack(level == 0);
            offer.Slot.SetBuyObject(level is null or 0);
            offer.Slot.SetSP(offer.Cost());
            offer.Slot.SetActive(IsOnSale(offer) && manager.SkillPoint >= offer.Cost());
        }
        SetPetSlot();
    }

    /// <summary>Shows the tower's party, with what health each has left.</summary>
    public void SetPetSlot()
    {
        // Pairs slots with party places and stops at the shorter of the two. A pet that is missing
        // from the field gets an empty gauge and a full grey cover.
        foreach (var (slot, id) in petSlots.Zip(Profile.ZombiePetList))
        {
            slot.Fill(id);
            var pet = PetOf(id);
            slot.Health.SetGauge(pet?.HPRatio ?? 0);
            slot.Gray.FillAmount = pet is null ? 1 : 0;
        }
    }

    /// <summary>Spends the points, if there are that many.</summary>
    public bool IsSkillPoint(int point)
    {
        // Having exactly the cost is enough: 8 points pay for a tower and leave 0. A refusal
        // changes nothing.
        if (manager.SkillPoint < point)
            return false;
        manager.SkillPoint -= point;
        return true;
    }

    /// <summary>
    /// Asks for a permanent member too, so that another unit with the same id is not taken for the
    /// party's pet.
    /// </summary>
    private static OwnerUnitObject? PetOf(int id) => Druid.unitList.Find(member => member.IsPermanent && member.UnitData.UniqueID == id);

    private bool IsOnSale(Offer offer) => offer.Level is { } level ? level() < MaxLevel : !boughtThisVisit.Contains(offer);

    private void Buy(Offer offer)
    {
        // The order matters: IsSkillPoint also spends, so an offer that is not on sale has to be
        // turned away before it is called.
        if (!IsOnSale(offer) || !IsSkillPoint(offer.Cost()))
            return;
        // Upgrades are noted as well, but IsOnSale ignores the set for them and goes by their
        // level.
        boughtThisVisit.Add(offer);
        offer.Grant();
        UpdateUI();
    }

    /// <summary>One row: an upgrade if it has a <see cref="Level"/>, or else something to be bought once a visit.</summary>
    private sealed class Offer(string name, string icon, Action grant)
    {
        public InfiniteSkillSlot Slot { get; } = new(name, icon);

        public Action Grant => grant;

        /// <summary>
        /// A function, not a fixed text, so that a title can change between refreshes, as the
        /// towers' does with the wave.
        /// </summary>
        public Func<string> Title { get; init; } = () => LocalizingDataManager.Instance.GetText(name);

        /// <summary>What it does at a level.</summary>
        public required Func<int, string> Describe { get; init; }

        public Func<int> Cost { get; init; } = () => UpgradePoint;

        /// <summary>
        /// Null marks a purchase made once a visit. It also decides which button is shown and
        /// whether MaxLevel applies.
        /// </summary>
        public Func<int>? Level { get; init; }
    }
}
