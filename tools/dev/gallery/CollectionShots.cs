/*
 * Builds each shot from a home game whose profile SomeWayIn has filled, so that the screens have
 * animals, gear, chests and eggs to show. AtHome is the base: AtKeeper adds a visit to a keeper
 * and Alone presents one UI type by itself, and both then tap through a list of paths in order.
 * The paths and slot numbers lean on what SomeWayIn and GrantGear put into the profile, so a
 * change to what they grant can change what a tap reaches.
 */
namespace Thornkeep.Dev;

/// <summary>The screens on which the collection is grown, for a player some way into the game.</summary>
internal sealed class CollectionShots : IShots
{
    /// <summary>
    /// Page n is reached by tapping Next n times from the first page, so 14 gives unique-1 with no
    /// tap up to unique-14 with thirteen.
    /// </summary>
    private const int UniquePages = 14;

    public IEnumerable<Shot> Shots(string language)
    {
        return
        [
            AtKeeper("farm", Keeper.Farm, "NewFarmUI/Mammals/Wolf"),
            AtKeeper("farm-untamed", Keeper.Farm, "NewFarmUI/ReptilesTab", "NewFarmUI/Reptiles/EquipmentSlot[8]"),
            AtKeeper("inventory-weapons", Keeper.Equipment),
            AtKeeper("inventory-armours", Keeper.Equipment, "ArmoursTab"),
            AtKeeper("inventory-masks", Keeper.Equipment, "MasksTab"),
            AtKeeper("inventory-artifacts", Keeper.Equipment, "ArtifactsTab"),
            AtKeeper("inventory-costumes", Keeper.Equipment, "CostumesTab", "Costumes/Get[2]", "Costumes/Straw Hat"),
            AtKeeper("upgrade-weapon", Keeper.Equipment, "Weapons/Upgrade[1]"),
            AtKeeper("upgrade-mask", Keeper.Equipment, "MasksTab", "Masks/Upgrade"),
            AtKeeper("combine", Keeper.Equipment, [.. PickPair, "Add materials", "ArtifactGrid/ArtifactSlot[5]"]),
            AtKeeper("combine-result", Keeper.Equipment, [.. PickPair, "ArtifactUpgradeUI/Combine"]),
            AtHome("egg-notice", game =>
                game.Druid.Position = game.Druid.Owner.Parent!.Find("keeper-eggs")!.Position - Vector2.UnitY * 0.6f),
            AtKeeper("chests", Keeper.Eggs),
            AtKeeper("chest-reward", Keeper.Eggs, "OpenChest"),
            AtKeeper("eggs", Keeper.Eggs, "EggsTab", "Eggs/EggSlot[2]", "Hatch"),
            AtKeeper("egg-reward", Keeper.Eggs, "EggsTab", "OpenEgg"),
            AtKeeper("pets", Keeper.Pets, "PermanentAnimalUI/Mouse/Slot"),
            .. Enumerable.Range(0, UniquePages).Select(page =>
                AtKeeper($"unique-{page + 1}", Keeper.UniqueAnimals, [.. Enumerable.Repeat("Next", page)])),
            AtKeeper("unique-mount", Keeper.UniqueAnimals, [.. Enumerable.Repeat("Next", 7), "UniqueAnimalUI/Equip"]),
            AtHome("book", game => TapAll(game, "Book", "BookUI/Wolf/Slot")),
            AtHome("book-fish", game => TapAll(game, "Book", "FishTab")),
            AtHome("stage-gift", game =>
            {
                // The cleared stage goes into the profile before the visit, so that the keeper is
                // met with it already set.
                game.Profile.SetFristClearStage(0);
                game.Visit(Keeper.Equipment);
            }),
            Alone<NormalGachyaUI>("draw-one", ui => ui.Init(Masks[4]), "Open"),
            Alone<HighGachyaUI>("draw-ten", ui => ui.Init(Masks[..10]), [.. Enumerable.Repeat("Open", 6)]),
            Alone<ArtifactBoxUI>("artifact-reward", ui => ui.Init(2, [.. ArtifactDataTable.Instance.GetIDs()[..3]])),
            Alone<ReviveUI>("revive", ui => ui.Init(UnitIds.Wolf)),
            Alone<FarmUI>("older-farm", _ => { }),
            Alone<InventoryUI>("older-inventory", _ => { }),
            Alone<UpgradeUI>("older-upgrade", _ => { }, "ItemsTab"),
        ];

        // The game's making and its playing are handed over as two functions. The two seconds
        // after the play let whatever the last step set going run on before the shot ends.
        Shot AtHome(string name, Action<TestGame> play) => Shot.Of($"collection/{name}", () => TestGame.AtHome(SomeWayIn, language), game =>
        {
            play(game);
            game.Run(2);
        });

        // With no taps given, TapAll has nothing to do and the shot shows the screen as the visit
        // left it.
        Shot AtKeeper(string name, Keeper keeper, params string[] taps) => AtHome(name, game => TapAll(game.Visit(keeper), taps));

        Shot Alone<T>(string name, Action<T> fill, params string[] taps) where T : UIBase, new() =>
            AtHome(name, game =>
            {
                game.Present(fill);
                TapAll(game, taps);
            });
    }

    /// <summary>
    /// The way to two chosen artifacts on the combine screen, which two shots spread before their
    /// own last taps. The slots it picks must be filled, which rests on the artifacts that
    /// GrantGear adds.
    /// </summary>
    private static string[] PickPair =>
        ["ArtifactsTab", "NewInventoryUI/Combine", "ArtifactGrid/ArtifactSlot[12]", "ArtifactGrid/ArtifactSlot[13]"];

    /// <summary>
    /// Reads the table again at each use. The draw-ten shot slices the first ten, which throws if
    /// the table has fewer.
    /// </summary>
    private static int[] Masks => EquipmentDataTable.Instance.GetIDs(EquipmentType.Accessary);

    private static void TapAll(TestGame game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            // The next path may lie on a screen that this tap has only just opened, so the game
            // settles before it is looked for.
            game.Settle();
        }
    }

    private static void SomeWayIn(UserDataManager1 profile)
    {
        (profile.UserGold, profile.UserJewel, profile.UserMamMaterial, profile.UserRepMaterial) = (284500, 340, 120, 45);
        var species = UnitDataTable.Instance.GetWildIDs(1, 1);
        // The index spreads the animals over different states: levels run 3, 0, 1, 2 and then 3
        // again, and the experience counts run 0, 7, 14 and so on. The deer alone is left dead, so
        // a fallen animal is on show too.
        foreach (var (index, id) in species.Index())
        {
            profile.AcquireAnimal(id);
            // The owned animal is kept under the wild id plus ObtainedOffset, not under the wild
            // id, and is looked up only after AcquireAnimal.
            var pet = profile.PermanentAniamlDic[id + UnitIds.ObtainedOffset];
            (pet.Level, pet.CurrentExpCount, pet.IsLife) = ((index + 3) % 4, index * 7, id != UnitIds.Deer);
            pet.ReviveTime = MyHelper.GetPlusTime(20);
        }

        // The slice needs at least seven wild species and throws if there are fewer.
        profile.AnimalList.AddRange(species[..7]);
        GrantGear(profile);
        profile.IsGetVehicle = true;
        profile.SetUniqueAniaml(UnitIds.Goat);
        profile.SetUniqueAniaml(UnitIds.MonkeyDuo);
        foreach (var chest in Treasure.Instance!.TreasureContent[..5])
            profile.AddTreasure(new() { treasure = chest });
        // Index counts from the start of the slice, so the egg at position 3 of the content gets
        // index 0 and is the only one marked finished. The egg-reward shot taps OpenEgg without
        // hatching anything first.
        foreach (var (index, egg) in Treasure.Instance.EggContent[3..8].Index())
            profile.AddEgg(new() { egg = egg, flag = index == 0, finish = index == 0 });
    }

    private static void GrantGear(UserDataManager1 profile)
    {
        foreach (var kind in GearKind.All)
        {
            // Each kind must have at least four ids. The first is added three times, the second
            // and fourth once and the third not at all, so there are duplicates as well as a gap.
            // The first gets upgrade level 1, and the second gets level 4 and is worn.
            var ids = EquipmentDataTable.Instance.GetIDs(kind.Type);
            foreach (var id in (int[])[ids[0], ids[0], ids[0], ids[1], ids[3]])
                kind.Add(id);
            (profile.equipmentUpgradeDic[ids[0]], profile.equipmentUpgradeDic[ids[1]]) = (1, 4);
            kind.Piece.PutOn(ids[1]);
        }

        // Drops the indexes that divide by 3 or 4, which keeps 1, 2, 5, 7, 10 and 11 of the first
        // twelve. Six in twelve remain, so the 24 are reached at index 47 if the table is long
        // enough.
        foreach (var id in ArtifactDataTable.Instance.GetIDs().Take(60).Where((_, index) => index % 4 != 0 && index % 3 != 0).Take(24))
            profile.AddArtifact(id);
        profile.EquipArtifact(profile.GetArtifactGUIDs(ArtifactDataTable.AnyGrade)[1]);
    }
}
