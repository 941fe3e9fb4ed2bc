/*
 * Runs the scripted player's business at home: buying, wearing and upgrading gear, raising heroes
 * and choosing their party, and restocking the farm. RunErrands is called once a move, takes the
 * first errand that has something to do, and has Visit walk to that keeper step by step. Once
 * there, Visit opens the keeper's screen, runs the errand's method and closes the screen again.
 * The methods that choose what to do only read the profile, and the errand loops ask them again
 * after each purchase. When none finds anything, SetOut leaves for the stage.
 */
namespace Thornkeep.Dev;

// The round of the keepers. Each errand is worked out afresh from the profile, so a pop-up may cut it short.
internal sealed partial class Adventurer
{
    /// <summary>A new animal must be so many times as strong as the one it replaces.</summary>
    private const float WorthSwapping = 1.4f;

    private const int GiftWeapon = 10005;

    /// <summary>
    /// Starts at 0, so the first wait is counted from the start of the clock.
    /// </summary>
    private float lastGain;

    private static UIManager Home => Statics.Require<UIManager>();

    /// <summary>
    /// The weapon comes first, then the armour. An ID without upgradable data drops out, so there
    /// may be fewer than two.
    /// </summary>
    private IEnumerable<UpgradeEquipmentData> Worn =>
        new[] { Profile.EquipWeaponID, Profile.EquipArmorID }.Select(EquipmentDataTable.Instance.GetData).OfType<UpgradeEquipmentData>();

    private IEnumerable<NewPermanentAniaml> Heroes => Profile.PermanentAniamlDic.Values;

    /// <summary>
    /// The same measure as PartyStrength but from the species' base figures, so the two can be
    /// compared. 200 health and 10 damage every 2 seconds give the root of 1000, about 31.6.
    /// </summary>
    private static float Strength(int id) => MathF.Sqrt((float)Units[id].BaseHP * Units[id].AttackDamage / Units[id].AttackSpeed);

    /// <summary>
    /// Damage per second for a weapon and added health for armour, so it only compares pieces of
    /// one kind.
    /// </summary>
    private static float Worth(UpgradeEquipmentData piece) =>
        piece is WeaponData weapon ? weapon.AttackDamage / weapon.AttackSpeed : ((ArmorData)piece).AddHP;

    private static bool IsOwned(UpgradeEquipmentData piece) => GearKind.Of(piece).IsOwned(piece.UniqueID);

    private void RunErrands()
    {
        // Stands idle while the shop is still locked outside the tutorial, or while the druid is
        // stunned.
        if (Profile is { IsTutorial: false, ShopUnlock: false } || Druid.IsStun)
            return;

        // New gear comes before heroes, heroes before animals, and upgrades last, because Outfit
        // spends nothing on upgrades while an animal can be bought. These conditions match those
        // of the loops in the errand methods; a new errand needs both.
        if (GearToBuy() is not null || GearToWear() is not null || IsGiftDue())
            Visit("keeper-equipment", Keeper.Equipment, Outfit);
        else if (HeroToRaise() is not null || HeroToTake() is not null)
            Visit("keeper-pets", Keeper.Pets, RaiseHeroes);
        else if (AnimalToBuy() is not null)
            Visit("keeper-farm", Keeper.Farm, Restock);
        else if (GearToUpgrade() is not null)
            Visit("keeper-equipment", Keeper.Equipment, Outfit);
        else
            SetOut();
    }

    private void Visit(string spot, Keeper keeper, Action business)
    {
        // Until the keeper is reached, each call only steers, and the next move works out the
        // errand again.
        if (!StepToward(MapData.Named("home").Spots.First(each => each.Kind == spot).At, reach: 1))
            return;

        game.Run(0.5f);
        // A lesson may have begun during the wait; it is left to the next move, where the pupil is
        // asked first.
        if (TutorialManager.Instance is { IsUITutorial: true })
            return;

        game.Tap(keeper switch
        {
            Keeper.Equipment => Home.noticeInventoryUI,
            Keeper.Pets => Home.noticePermanentAnimalUI,
            _ => (View)Statics.Require<InteractionUI>(),
        });
        game.Settle().Tap(Home.Keepers.EnterButton);
        game.Settle();
        business();
        game.Tap("Close");
        game.Settle();
    }

    private void SetOut()
    {
        game.Steer(Vector2.Zero);
        game.Tap("Adventure");
        game.Settle();
        // Waits for the stage to open, but stops waiting if a lesson takes over the screen.
        if (!Profile.IsOpenStage(stage))
            game.RunUntil(() => Profile.IsOpenStage(stage) || TutorialManager.Instance is { IsUITutorial: true });
        game.Tap($"StageUI/Stage{stage + 1}");
    }

    /// <summary>Takes about as long over a purchase as a person would.</summary>
    private void Gained(string what)
    {
        // The wait below is worked out from the old lastGain before the new one is stored: a gain
        // at minute 12 and the next at 15.5 make a wait of 3.5.
        game.Run(1);
        (LongestWait, lastGain) = (MathF.Max(LongestWait, Minutes - lastGain), Minutes);
        Note(what);
    }

    private bool IsGiftDue() => stage > 0 && !Profile.IsHasWeapon(GiftWeapon);

    /// <summary>For each of weapon and armour, the pieces that materials buy and that beat all those owned, weakest first.</summary>
    private IEnumerable<UpgradeEquipmentData[]> Wishes() => Worn.Select(worn =>
    {
        var pieces = PiecesLike(worn).ToList();
        // Max throws on an empty sequence, so a piece of each worn kind must be owned. With owned
        // pieces worth 10 and 14, one worth 12 is dropped, while those worth 18 and 25 stay in
        // that order.
        var best = pieces.Where(IsOwned).Max(Worth);
        return pieces.Where(piece => Worth(piece) > best && piece.PriceMam + piece.PriceRep + piece.PriceBug > 0).OrderBy(Worth).ToArray();
    });

    private static IEnumerable<UpgradeEquipmentData> PiecesLike(UpgradeEquipmentData piece) =>
        EquipmentDataTable.Instance.GetIDs(piece.Type).Select(EquipmentDataTable.Instance.GetData).OfType<UpgradeEquipmentData>();

    /// <summary>
    /// Only the weakest wish of each kind is a candidate, and it must lack no material. A kind
    /// without wishes gives null, which sorts first and is passed over by the test.
    /// </summary>
    private UpgradeEquipmentData? GearToBuy() => Wishes().Select(pieces => pieces.FirstOrDefault())
        .OrderBy(piece => piece?.UpgradeGold)
        .FirstOrDefault(piece => piece is not null && Shortfall(piece) == Vector3.Zero);

    /// <summary>The mammal, reptile and bug material that is lacking.</summary>
    private Vector3 Shortfall(UpgradeEquipmentData piece) => Vector3.Max(
        Vector3.Zero,
        new(piece.PriceMam - Profile.UserMamMaterial, piece.PriceRep - Profile.UserRepMaterial, piece.PriceBug - Profile.UserBugMaterial));

    /// <summary>
    /// Null once the best owned piece of each kind is already worn.
    /// </summary>
    private UpgradeEquipmentData? GearToWear() =>
        Worn.Select(worn => PiecesLike(worn).Where(IsOwned).MaxBy(Worth)).Except(Worn).FirstOrDefault();

    /// <summary>Half the gold is kept for the farm.</summary>
    private UpgradeEquipmentData? GearToUpgrade() => Worn.OrderBy(piece => piece.Level)
        .FirstOrDefault(piece => piece.Level + 1 < piece.MaxLevel && piece.UpgradeGoldAt(piece.Level) <= Profile.UserGold / 2);

    private void Outfit()
    {
        var shop = Home.Keepers.newInventoryUI;
        if (shop.unlockUI.isShow)
            game.Tap("OK");

        // A bought piece counts as owned, which raises the bar in Wishes, so the loop comes to an
        // end.
        while (GearToBuy() is { } piece)
        {
            game.Tap($"{Find(piece)}/Buy");
            Gained($"bought {piece.GetName}");
        }

        while (GearToWear() is { } piece)
        {
            game.Tap(Find(piece));
            game.Run(1);
        }

        // Animals have first call on the gold. With 1000 gold, an upgrade may cost up to 500.
        while (AnimalToBuy() is null && GearToUpgrade() is { } piece)
        {
            game.Tap($"{Find(piece)}/Upgrade");
            game.Settle().Tap("NewUpgradeUI/Buy");
            Gained($"{piece.GetName} +{piece.Level}");
            game.Tap("NewUpgradeUI/Close");
        }

        string Find(UpgradeEquipmentData piece)
        {
            // Opens the tab before the name is returned, so the piece's own tab is open by the
            // time the caller taps it.
            game.Tap(shop.TabAt(piece is WeaponData ? NewInventoryUI.WeaponTab : NewInventoryUI.ArmorTab));
            return piece.GetName;
        }
    }

    /// <summary>
    /// The level is tested before the table is read, so only entries below 20 are looked up. The
    /// offset is taken off because the known species are listed under their wild IDs.
    /// </summary>
    private int? HeroToRaise() => Heroes.FirstOrDefault(hero =>
        !IsPetLessonDue && Profile.IsTaming(hero.UniqueID - UnitIds.ObtainedOffset) && hero.Level < 20
        && hero.CurrentExpCount >= Profile.LevelSoulTable[hero.Level])?.UniqueID;

    private bool IsPetLessonDue => Profile is { IsTutorial: false, TutorialKey: "pet_first" };

    /// <summary>
    /// Compares heroes by species, not by level, with the weakest place in the party. The cast to
    /// int? makes MaxBy return null rather than throw when no hero qualifies.
    /// </summary>
    private int? HeroToTake() => Heroes.Where(hero => hero is { Level: > 0, IsLife: true } && !Profile.PetList.Contains(hero.UniqueID))
        .Select(hero => (int?)hero.UniqueID)
        .Where(id => Strength(id!.Value) > HeroStrength(Profile.PetList.MinBy(HeroStrength)))
        .MaxBy(id => Strength(id!.Value));

    /// <summary>
    /// An ID of 0 is an empty place, which any hero of positive strength beats.
    /// </summary>
    private static float HeroStrength(int id) => id == 0 ? 0 : Strength(id);

    private void RaiseHeroes()
    {
        // Raising comes first, since a hero at level 0 can't be taken until it has gained a level.
        while (HeroToRaise() is { } id)
        {
            game.Tap($"{Find(id)}/Get");
            Gained($"hero {Units[id].name} level {Profile.GetPermanentAnimal(id)!.Level}");
        }

        while (HeroToTake() is { } id)
        {
            // With no empty place left, the weakest hero's place is selected first, so that the
            // newcomer goes there.
            if (!Profile.PetList.Contains(0))
                game.Tap($"PermanentAnimalUI/Party/Place[{Profile.PetList.IndexOf(Profile.PetList.MinBy(Strength))}]");
            game.Tap($"{Find(id)}/Slot");
            game.Run(1);
        }

        string Find(int id)
        {
            OpenTabOf(id, Home.Keepers.permanentAnimalUI);
            return $"PermanentAnimalUI/{Units[id].name}";
        }
    }

    private void OpenTabOf(int id, View screen) => game.Tap(screen.Content.SelfAndDescendants().OfType<Tab>().ElementAt(TabOf(id)));

    /// <summary>
    /// Gives 0, 1 or 2, in the same order as the components of Shortfall and the tabs on the
    /// keepers' screens; keep all three in step. Another type gives -1, which fails as an index.
    /// </summary>
    private static int TabOf(int id) => Array.IndexOf([UnitType.Mammalia, UnitType.Reptilia, UnitType.Bug], Units[id].UnitType);

    /// <summary>The strongest known species that the gold buys for every empty place, or else for the weakest animal's.</summary>
    private int? AnimalToBuy()
    {
        // With 3 empty places and 900 gold, a species may cost up to 300. On a full farm whose
        // weakest animal has strength 50, the new one must be stronger than 70.
        var room = Profile.GetMaxAnimalCount() - Profile.AnimalList.Count;
        var least = room > 0 ? 0 : Profile.AnimalList.Min(Strength) * WorthSwapping;
        return Units.GetWildIDs(1, 3)
            .Where(id => Profile.IsTaming(id) && Strength(id) > least && Units[id].BuyGold * Math.Max(1, room) <= Profile.UserGold)
            .Select(id => (int?)id)
            .MaxBy(id => Strength(id!.Value));
    }

    private void Restock()
    {
        var farm = Home.Keepers.newFarmUI;
        while (AnimalToBuy() is { } id)
        {
            if (Profile.IsMaxTaming())
            {
                // Relies on the grid showing the animals in ascending order of ID. For IDs 5, 3, 5
                // with 5 the weakest, the sorted list is 3, 5, 5 and slot 1 is sold. Selling comes
                // before buying, as a full farm has no place for the new animal.
                var place = Profile.AnimalList.Order().ToList().IndexOf(Profile.AnimalList.MinBy(Strength));
                game.Tap(farm.OwnedGrid.SelfAndDescendants().OfType<Slot>().ElementAt(place));
                game.Tap(farm.SellButton);
            }

            OpenTabOf(id, farm);
            game.Tap(farm.SlotOf(id).Cell);
            game.Tap(farm.BuyButton);
            Gained($"bought a {Units[id].name}");
        }
    }
}
