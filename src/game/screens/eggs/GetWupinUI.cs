/*
 * EggUI drives this window in a fixed order: GetRewardNum or GetPets stores a result, GetIndex
 * picks the view, and Show presents it. Nothing is granted until Hide, which has EggUI remove the
 * chest or egg, adds the stored result to the profile and then saves. The fields reward, _egg and
 * _pets carry the result from the roll to the close.
 */
namespace Thornkeep.Game;

/// <summary>Shows what a chest or an egg held. However it is closed, that grants the contents and uses up their source, once.</summary>
public sealed class GetWupinUI : UIScale
{
    public const int ChestView = 0, PetView = 1;

    private const int RollRange = 10000;
    private const string EggRow = "egg", EquipmentRow = "zb";

    /// <summary>The kinds of reward that are counted, by their name in the chest data.</summary>
    private static readonly Dictionary<string, (string Picture, Action<int> Grant)> Currencies = new()
    {
        ["gold"] = (Icons.GoldPile, GrantGold),
        ["diamond"] = (Icons.DiamondPile, GrantDiamonds),
        ["dw"] = (Icons.MammalMaterial, amount => Profile.AddMam(amount)),
        ["zw"] = (Icons.ReptileMaterial, amount => Profile.AddRep(amount)),
        ["zx"] = (Icons.BugMaterial, amount => Profile.AddBug(amount)),
    };

    private readonly EggUI eggUI;
    private readonly Slot wupinimg = new Slot(null, 220).Named("Item"), egg = new Slot(null, 220).Named("Egg");
    private readonly Label count = new Label(style: TextStyle.Title).Floated(Anchor.FillBottom, 8, 6);
    private readonly Image chestImage = new Image(null, 270).Anchored(Anchor.Bottom, 0, 30);
    private readonly Showcase treasureObj, petsObj = new Showcase(Showcase.Glade, 440).Sized(height: 560);
    private readonly Label caption = new(style: TextStyle.Heading);
    /// <summary>
    /// Null when the roll matched no row other than an egg; the close then grants no item.
    /// </summary>
    private Treasure.reward? reward;
    private Treasure.Egg? _egg;
    private Treasure.pets? _pets;

    public GetWupinUI(EggUI eggUI)
    {
        this.eggUI = eggUI;
        treasureObj = new Showcase(Showcase.Burrow, 0)
        {
            new Sunburst(520), chestImage, new Row(30) { wupinimg.Holding(count), egg }.Anchored(Anchor.FillTop).Margins(top: 50),
        }.Sized(height: 590);
        Content = new Window("Reward")
        {
            treasureObj,
            petsObj,
            caption,
            new Button("GET", Hide) { Name = "Claim", Tone = Tone.Confirm }.Sized(400),
        }.Sized(800);
    }

    /// <summary>Which of the two views shows.</summary>
    public int index { get; private set; }

    public void GetIndex(int num) => index = num;

    /// <summary>Rolls a chest's item and, on a roll of its own, its egg.</summary>
    public void GetRewardNum(Treasure.treasure treasure)
    {
        // Two independent rolls: a chest can give an item, an egg, both or neither.
        var (rewardnum, eggnum) = (Rng.Range(0, RollRange), Rng.Range(0, RollRange));
        // Where several rows match, the last one wins for the item but the first one for the egg.
        reward = Treasure.Matching(treasure.reward, rewardnum).LastOrDefault(row => row.type != EggRow);
        var egg_reward = Treasure.Matching(treasure.reward, eggnum).FirstOrDefault(row => row.type == EggRow);
        _egg = egg_reward is null ? null : Treasure.Instance?.FindEgg(egg_reward.id);

        var piece = PieceOf(reward);
        chestImage.Picture = TreasureSlot.PictureOf(treasure, isOpen: true);
        // A type missing from Currencies yields an empty entry with a null picture, which hides
        // the cell below.
        wupinimg.Picture = piece?.IconSprite.Name ?? Currencies.GetValueOrDefault(reward?.type ?? "").Picture;
        count.Text = piece is null ? $"{reward?.num}" : "";
        wupinimg.SetActive(wupinimg.Picture is not null);
        egg.Picture = _egg is null ? null : EggSlot.PictureOf(_egg);
        egg.SetActive(_egg is not null);
        // The first that applies wins: the name of a piece of gear, then the egg, then a counted
        // reward. It reads wupinimg.IsActive, so the cell must have been switched on or off before
        // this.
        caption.Key = piece?.GetName ?? (_egg is not null ? "You found an egg!" : wupinimg.IsActive ? "Treasure!" : "It was empty.");
    }

    /// <param name="pets">Null for an egg that held nothing.</param>
    public void GetPets(Treasure.pets? pets)
    {
        var unit = Units.GetData(pets?.id ?? 0);
        // A row whose species is not found is dropped, so what is shown as empty also grants
        // nothing.
        _pets = unit is null ? null : pets;
        petsObj.Show(unit);
        petsObj.ShowHabitatOf(unit?.UniqueID ?? UnitIds.Mouse);
        caption.Key = unit?.name ?? "It was empty.";
    }

    public override void Show()
    {
        // Reads index, so GetIndex has to come before Show.
        treasureObj.SetActive(index == ChestView);
        petsObj.SetActive(index == PetView);
        base.Show();
        SoundManager.Instance.Play(index == ChestView ? Sounds.TreasureGet : Sounds.RareDraw);
    }

    public override void Hide()
    {
        // Keeps a second close from granting again, which relies on isShow being off once
        // base.Hide has run.
        if (!isShow)
            return;
        base.Hide();
        if (index == ChestView)
            CloseReward();
        else
            ClosePets();
        // Saved last, so that the removed source and its contents are written together.
        Profile.SaveData();
    }

    private static EquipmentData? PieceOf(Treasure.reward? row) =>
        row?.type == EquipmentRow ? EquipmentDataTable.Instance.GetData(row.id) : null;

    /// <summary>
    /// Gold and diamonds are also reported to the server; the three materials only go into the
    /// profile.
    /// </summary>
    private static void GrantGold(int amount)
    {
        Profile.AddGold(amount);
        GameSever.instance?.Record_Gold(amount, GoldReason.RewardPopup);
    }

    private static void GrantDiamonds(int amount)
    {
        Profile.AddJewel(amount);
        GameSever.instance?.Record_Diamond(amount, DiamondReason.RewardPopup);
    }

    // The source goes first, here and for eggs: a grant may save, and must not save the chest beside its contents.
    private void CloseReward()
    {
        eggUI.ClearTreasure();
        // Repeats the lookup made for the picture, so the piece shown is the piece given. A type
        // that is neither gear nor in Currencies grants nothing.
        if (PieceOf(reward) is { } piece)
            GearKind.Of(piece).Add(piece.UniqueID);
        else if (reward is not null && Currencies.TryGetValue(reward.type, out var currency))
            currency.Grant(reward.num);
        // The egg joins the list unstarted; its hatching time is set only by EggUI.Start_JiShi.
        if (_egg is not null)
            Profile.AddEgg(new Treasure.OpenTime { egg = _egg, DateTimeNow = DateText.Now });

        // Tested after AddEgg, so that an egg from this very chest counts.
        if (Profile.IsTutorialAt("egg_dsc") && Profile.EggList.Count > 0)
            this.StartTutorialOnComplete("egg_dsc");
    }

    private void ClosePets()
    {
        // ClearEgg removes whichever egg EggUI has selected, so that must still be the one that
        // was rolled.
        eggUI.ClearEgg();
        if (_pets is not null)
            Profile.AcquireAnimal(_pets.id);
    }
}
