/*
 * Builds the pet tab and keeps the record of which animals are out. A card's button calls one of
 * the OnEquip methods: mounts go on to EquipMount, unique animals to EquipUnique, and the fish and
 * the meercat set their own profile flags. What they change ends in Equipped, which plays the
 * sound, redraws the cards through UpdatePets and saves the profile. PetPage creates the locks and
 * cards that UpdatePets reads, so it has to run before the first redraw.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thornkeep.Game;

// The second tab: unique animals, companions and mounts, and calling them out.
public sealed partial class InAppShopUI
{
    /// <summary>
    /// Serves as both the height of a strip and the distance between the two, so the second begins
    /// where the first ends, at 0 and 265.
    /// </summary>
    private const float ShowerStripHeight = 265;

    /// <summary>
    /// A mount needs an entry here, or the First call in EquipMount throws, and also its own case
    /// in IsEquipped, which must read the same profile flag that SetFlag writes.
    /// </summary>
    private static readonly Saddle[] Saddles =
    [
        new(ShopPet.Goat, Sounds.MountVehicle, (profile, isOn) => profile.IsEquipVehicle = isOn, player => player.SetVehicle()),
        new(ShopPet.Bird, Sounds.MountBird, (profile, isOn) => profile.IsEquipBird = isOn, player => player.SetBird()),
        new(ShopPet.Alpaca, Sounds.MountSheep, (profile, isOn) => profile.IsEquipSheep = isOn, player => player.SetSheep()),
    ];

    /// <summary>
    /// Filled by AnimalCard. The rock snail's card is not built that way, so UpdatePets sets its
    /// marks separately.
    /// </summary>
    private readonly List<PetCard> petCards = [];
    /// <summary>
    /// One lock for each entry of ShopPet.Guardians and in the same order, because PetPage and
    /// UpdatePets pair the two by index.
    /// </summary>
    private readonly Cover[] guardianLocks =
        [.. ShopPet.Guardians.Select(_ => new Cover { new Image(Icons.Lock, 40).Floated(Anchor.BottomRight) })];
    private Cover rockSnailLock, goldDragonLock;
    private ProductCard rockSnailCard;
    private MeercatScrollBack meercatScrollBack;

    public void OnEquipSPDPet(bool isActive) => EquipMount(ShopPet.Goat, isActive);

    public void OnEquipBirdPet(bool isActive) => EquipMount(ShopPet.Bird, isActive);

    public void OnEquipSheepPet(bool isActive) => EquipMount(ShopPet.Alpaca, isActive);

    /// <summary>
    /// SetFish is given no state, so the profile flag is written before the call. Without a player
    /// object only the profile changes.
    /// </summary>
    public void OnEquipHealPet(bool isActive)
    {
        Profile.IsEquipFish = isActive;
        PlayerObject.Instance?.SetFish();
        Equipped(isActive, Sounds.HealFish);
    }

    public void OnEquipMeercatPet(bool isActive)
    {
        Profile.IsEquipMeercat = isActive;
        PlayerGUIManager.Instance?.SetMeercat();
        PlayerObject.Instance?.SetMeercat();
        Equipped(isActive, Sounds.MeerkatCall);
    }

    public void OnEquipGoldDragonPet(bool isActive) => EquipUnique(UnitIds.GoldDragon, isActive, Sounds.GoldDragonCall, volume: 0.5f);

    public void OnEquipWhiteTigerPet(bool isActive) => EquipUnique(UnitIds.WhiteTiger, isActive, Sounds.TigerRoar);

    public void OnEquipTortoisePet(bool isActive) => EquipUnique(UnitIds.BlackTortoise, isActive, Sounds.TortoiseGrowl);

    public void OnEquipPhoenixPet(bool isActive) => EquipUnique(UnitIds.Phoenix, isActive, Sounds.PhoenixCry);

    public void OnEquipDragonPet(bool isActive) => EquipUnique(UnitIds.BlueDragon, isActive, Sounds.BlueDragonCall);

    /// <summary>
    /// With a null sound, Equipped redraws and saves but plays nothing.
    /// </summary>
    public void OnEquipRockSnailPet(bool isActive) => EquipUnique(UnitIds.RockSnail, isActive, sound: null);

    /// <summary>A fallen unique animal counts as out: it will return by itself.</summary>
    private static bool IsEquipped(ShopPet pet) => pet.UnitId switch
    {
        UnitIds.Goat => Profile.IsEquipVehicle,
        UnitIds.Bird => Profile.IsEquipBird,
        UnitIds.Alpaca => Profile.IsEquipSheep,
        UnitIds.Betta => Profile.IsEquipFish,
        UnitIds.Meercat => Profile.IsEquipMeercat,
        var id => Profile.GetUniqueAnimal(id) is { IsLife: false } || PlayerObject.Instance?.FindFollower(id) is not null,
    };

    /// <summary>
    /// Gives whole percent for the animal's level. An animal missing from the profile is read at
    /// level 0, and one missing from the data table gives 0.
    /// </summary>
    private static float SpeedPercent(ShopPet mount) =>
        UniqueDataTable.Instance.GetData(mount.UnitId)?.SkillAt(Profile.GetUniqueAnimal(mount.UnitId)?.Level ?? 0) ?? 0;

    private static void SetRiding(Saddle saddle, bool isOn)
    {
        // The bonus is added to the profile's speed, so it must change hands exactly once.
        if (IsEquipped(saddle.Mount) == isOn)
            return;

        var percent = SpeedPercent(saddle.Mount);
        // A mount worth 15 percent adds 0.15 to the factor when it is mounted and takes 0.15 off
        // when it is left.
        Profile.PlayerSpeedFactor += (isOn ? percent : -percent) * 0.01f;
        // This flag is what IsEquipped reads, so from here on a repeated call with the same isOn
        // stops at the check above.
        saddle.SetFlag(Profile, isOn);
        if (PlayerObject.Instance is { } player)
            saddle.Refresh(player);
    }

    /// <summary>
    /// Keeps the player on one mount at a time. Equipping the bird while the goat is ridden first
    /// takes the goat's bonus off, then adds the bird's. SetRiding ignores mounts that are not
    /// ridden, and unequipping leaves the other mounts alone.
    /// </summary>
    private void EquipMount(ShopPet mount, bool isActive)
    {
        var saddle = Saddles.First(each => each.Mount == mount);
        foreach (var other in Saddles.Where(each => isActive && each != saddle))
            SetRiding(other, false);

        SetRiding(saddle, isActive);
        Equipped(isActive, saddle.Sound);
    }

    /// <summary>
    /// Whether the animal leaves or arrives depends on whether it follows the player now, not on
    /// isActive. Passing true for one that is already out sends it home, which is why Summon checks
    /// first.
    /// </summary>
    private void EquipUnique(int unitId, bool isActive, string? sound, float volume = 1)
    {
        // An animal that the profile lacks, or one that has fallen, ends the call here, with no
        // redraw and no save.
        if (Profile.GetUniqueAnimal(unitId) is not { IsLife: true } animal)
            return;

        animal.isEquip = isActive;
        var player = PlayerObject.Instance;
        // Read before the follower is removed, because the sound below must stay silent when the
        // animal has just gone home.
        var isLeaving = player?.FindFollower(unitId) is not null;
        if (isLeaving)
            player?.LeaveUniqueAnimal(unitId);
        else
            player?.AddUniqueAnimal(unitId, full: false);

        Equipped(isActive && !isLeaving, sound, volume);
    }

    private void Equipped(bool isActive, string? sound, float volume = 1)
    {
        if (isActive && sound is not null)
            SoundManager.Instance.Play(sound, volume);

        UpdatePets();
        Profile.SaveData();
    }

    /// <summary>
    /// Derives every mark from the profile and from what is owned, so it can be repeated at will
    /// once PetPage has run.
    /// </summary>
    private void UpdatePets()
    {
        foreach (var card in petCards)
            card.Show(IsEquipped(card.Pet));

        for (var index = 0; index < guardianLocks.Length; index++)
            guardianLocks[index].SetActive(!ShopPet.Guardians[index].IsOwned);

        goldDragonLock.SetActive(!ShopPet.Guardians.All(pet => pet.IsOwned));
        // Either a cleared first stage or an owned pack removes this lock.
        rockSnailLock.SetActive(!Profile.IsFristClearStage(0) && !Profile.IsRockSnailPack);
        rockSnailCard.SoldOut.SetActive(Profile.IsRockSnailPack);
    }

    /// <summary>
    /// The constructor relies on this method to fill the four non-nullable fields. The attribute
    /// tells the compiler so, and a further field of that sort assigned here has to be named in it.
    /// </summary>
    [MemberNotNull(nameof(rockSnailCard), nameof(rockSnailLock), nameof(goldDragonLock), nameof(meercatScrollBack))]
    private ScrollView PetPage()
    {
        var snail = ShopPet.RockSnail;
        rockSnailCard = GoodsCard(snail.Figure, ShopSlots.RockSnail, Exhibits.BackdropOf(snail), Exhibits.Of(snail), snail.Extras);
        rockSnailCard.Buy.Add(rockSnailLock = Padlock("Clear the first stage to unlock."));

        // Two strips of falling materials take turns to cross the showcase.
        Widget[] shower = [.. Enumerable.Range(0, 2).Select(strip => new Image("shop-shower") { Alpha = 0.7f }
            .Sized(840, ShowerStripHeight).Floated(Anchor.Center).At(0, strip * ShowerStripHeight))];
        var meercat = AnimalCard(ShopPet.Meercat, ShopSlots.Meercat, OnEquipMeercatPet, shower);
        // Receives the same two widgets that the card shows as scenery, so moving them here moves
        // them on the card.
        meercat.Add(meercatScrollBack = new MeercatScrollBack(shower) { speed = -50 });

        var goldDragon = AnimalCard(ShopPet.GoldDragon, ShopSlots.GoldDragon, OnEquipGoldDragonPet);
        goldDragon.Buy.Add(goldDragonLock = Padlock("Own all four guardians to unlock."));
        goldDragon.Diorama.Words.Add(new Row(8)
        {
            ShopPet.Guardians.Select((pet, index) => new Slot(pet.Figure, 78) { guardianLocks[index] }),
        });

        return new ScrollView
        {
            Section(Icons.Crown, "Guardians"),
            AnimalCard(ShopPet.BlueDragon, ShopSlots.BlueDragon, OnEquipDragonPet),
            AnimalCard(ShopPet.Phoenix, ShopSlots.Phoenix, OnEquipPhoenixPet),
            AnimalCard(ShopPet.Tortoise, ShopSlots.Tortoise, OnEquipTortoisePet),
            AnimalCard(ShopPet.WhiteTiger, ShopSlots.WhiteTiger, OnEquipWhiteTigerPet),
            goldDragon,
            Section(Icons.Paw, "Companions"),
            rockSnailCard,
            meercat,
            AnimalCard(ShopPet.Betta, ShopSlots.Betta, OnEquipHealPet).With(card => card.Contents.Add(new Slot(Icons.Heart, 104))),
            Section(Icons.Speed, "Mounts"),
            MountCard(ShopPet.Bird, ShopSlots.Bird, OnEquipBirdPet),
            MountCard(ShopPet.Alpaca, ShopSlots.Alpaca, OnEquipSheepPet),
            MountCard(ShopPet.Goat, ShopSlots.Goat, OnEquipSPDPet),
        };

        static Cover Padlock(string reason) => new(() => MessageBoxManager.Instance.Show(reason))
        {
            new Image(Icons.Lock, 72).Floated(Anchor.TopLeft, -14, -20),
        };
    }

    /// <summary>
    /// The cast drops the fraction, so 12.9 is shown as +12%.
    /// </summary>
    private PetCard MountCard(ShopPet mount, int slot, Action<bool> onEquip) => AnimalCard(mount, slot, onEquip).With(card =>
        card.Contents.Add(new Amount(Icons.Speed) { Text = $"+{(int)SpeedPercent(mount)}%" }));

    /// <summary>
    /// The slot is what OnBuyProduct looks up, while the pet's GoodsId is used for the showcase and
    /// the price. Adding the card to petCards is what lets UpdatePets switch its buttons.
    /// </summary>
    private PetCard AnimalCard(ShopPet pet, int slot, Action<bool> onEquip, params Widget[] scenery)
    {
        var showcase = new Diorama(Exhibits.BackdropOf(pet)).Showing(scenery).Presenting(Exhibits.Of(pet), pet.GoodsId);
        return new PetCard(pet, showcase, () => OnBuyProduct(slot), onEquip).With(petCards.Add);
    }

    /// <summary>A mount, and how the profile and the druid are told that it is ridden.</summary>
    private sealed record Saddle(ShopPet Mount, string Sound, Action<UserDataManager1, bool> SetFlag, Action<PlayerObject> Refresh);
}
