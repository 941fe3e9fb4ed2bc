/*
 * Checks the shipped data tables and the rules their loaders enforce: units, unique animals,
 * equipment, artifacts, quests and treasure. Many tests read the shared Instance of a table; those
 * about changed species copy the lists of UnitCatalogue.Shipped, edit the copies and build a new
 * UnitDataTable from them. Units and Gear ask for Instance at each use, so a table put in place
 * with Statics.Set is seen at once.
 */
namespace Thornkeep.Tests;

public sealed class TableTests : ProfileTest
{
    private static UnitDataTable Units => UnitDataTable.Instance;

    private static EquipmentDataTable Gear => EquipmentDataTable.Instance;

    [Fact]
    public void Units_are_indexed_in_build_order_with_their_variants()
    {
        Assert.Equal([10001, 11001, 10002, 11002], Units.GetIDs()[..4]);
        // Every row brings its variant, and each stage's group holds its own; the prison takes over the small gem's variant.
        var rows = UnitCatalogue.Shipped.Units;
        int[] groups = [2 * rows.Count, .. Units.Stages.Select(stage => 2 * rows.Count(row => stage.Holds(row.Id)))];
        // Group 0 holds all records, groups 1 and up one stage each; the extra index past the last
        // stage must give null and not throw.
        Assert.Equal([.. groups, null], Enumerable.Range(0, groups.Length + 1).Select(group => Units.GetDataArray(group)?.Count));
        // One less than the records of group 0, because id 21001 stands for two of them and the
        // index keeps one.
        Assert.Equal((2 * rows.Count - 1, "Prison"), (Units.GetCount(), Units[21001].name));
        Assert.Equal(10, Units[21001].BaseHP);
        Assert.Equal([10002, 10003, 10004, 10007], Units.GetIDsByType(UnitType.Mammalia)[..4]);
        Assert.Empty(Units.GetIDsByTypeNonFish(UnitType.Fish));
        Assert.Equal((UnitType.Mammalia, UnitType.Fish), (Units[10301].UnitType2, Units[11301].UnitType2));
        Assert.Equal(UniqueDataTable.Instance.GetIDs(), Units.GetUniqueAnimalIDs());
        Assert.Equal("DungBeetle_get", Units[11005].Template.Name);
    }

    [Fact]
    public void An_editor_row_tunes_both_records_and_leaves_other_units_alone()
    {
        var table = new UnitDataTable([new UnitInspectorData { UniqueID = UnitIds.Mouse, BaseHP = 301, AddHP = 10 }], testQuillan: 0.5f);
        // The variant's 160 fits half of 301, 150.5, plus the added 10 with the fraction dropped;
        // the unlisted rabbit keeps 40.
        Assert.Equal((301, 160, 40), (table[10002].BaseHP, table[11002].BaseHP, table[UnitIds.Rabbit].BaseHP));
    }

    [Fact]
    public void The_curve_rises_and_meets_the_numbers_that_rules_and_screens_rely_on()
    {
        // Prices rise with the level on the curve, wherever a species stands in the table.
        var levels = UnitCatalogue.Shipped.Units.ToDictionary(row => row.Id, row => row.Level);
        var ordinary = Units.GetWildIDs().Select(id => Units[id])
            .Where(unit => unit.UnitGrade == UnitGrade.Normal).OrderBy(unit => levels[unit.UniqueID]).ToList();
        // Neighbours in level order are compared, and a price that does not rise is excused only
        // between species of the same level.
        Assert.All(ordinary.Zip(ordinary.Skip(1)), pair => Assert.True(
            pair.Second.BuyGold > pair.First.BuyGold || levels[pair.Second.UniqueID] == levels[pair.First.UniqueID], $"{pair}"));
        Assert.All(ordinary, unit => Assert.InRange(unit.PriceGold, 1, unit.BuyGold - 1));
        Assert.All(ordinary, unit => Assert.InRange(unit.StartMaterialCount, 1, unit.EndMaterialCount));
        Assert.InRange(3 * Units[UnitIds.Mouse].BuyGold, 1, Profile.UserGold);
        Assert.Equal(17000, Units[UnitIds.Nexus].BaseHP);

        // The video's buff, the gold fish and the tortoise's ice, all at once.
        Assert.True(Units[UnitIds.GoldDragon].AttackSpeed / 1.3f / 1.3f / 1.2f > 0.57f);
        // Obtained animals gain a twentieth of their base values per level, rounded up: 30 HP
        // gives 1.5, so 2.
        Assert.All(Units.GetDataArray(0)!.Where(unit => unit.IsObtained), pet => Assert.Equal(
            (MathF.Ceiling(pet.BaseHP * 0.05f), MathF.Ceiling(pet.AttackDamage * 0.05f)),
            (pet.LevelIncreaseHP, pet.LevelIncreaseAttackDamage)));

        // Each stage's strongest animal outlasts the one of the stage before.
        var strongest = Enumerable.Range(1, 5).Select(stage => Units.GetDataArray(stage)!.Max(unit => unit.BaseHP)).ToList();
        Assert.Equal(strongest.Order(), strongest);
        // Sorted order alone would allow ties; five distinct values make the rise strict.
        Assert.Equal(5, strongest.Distinct().Count());
    }

    [Fact]
    public void Unique_animals_grow_by_their_rows_and_only_the_bomb_bug_gains_no_health()
    {
        var uniques = UniqueDataTable.Instance;
        // The ids have a gap: 50001 to 50009, then 50013 to 50018. Ids in the gap, like that of an
        // ordinary animal, give null.
        Assert.Equal([.. Enumerable.Range(50001, 9), .. Enumerable.Range(50013, 6)], uniques.GetIDs());
        Assert.All(new[] { 50010, 50011, 50012, UnitIds.Mouse }, id => Assert.Null(uniques.GetData(id)));

        var bug = uniques.GetData(UnitIds.BombBug)!;
        Assert.Equal([600, 420, 300, 0, 0], Enumerable.Range(30101, 5).Select(id => bug.UpgradeInfoDic![id].KillsAt(0)));
        Assert.Equal((1010, 430, 630), (bug.UpgradeInfoDic![30103].KillsAt(14), bug.UpgradeInfoDic[30105].KillsAt(11),
            bug.UpgradeInfoDic[30105].KillsAt(17)));
        Assert.Equal((50000, 70000, 1320), (bug.PriceAt(0), bug.PriceAt(1), uniques.GetData(UnitIds.BlueDragon)!.PriceAt(39)));

        // Animals that gain neither attack nor health are left out, so the range below concerns
        // only those that grow in strength.
        var fighters = uniques.GetIDs().Select(id => uniques.GetData(id)!).Where(data => data.AttackUpgradeValue + data.HPUpgradeValue > 0);
        Assert.All(fighters.Where(data => data.UniqueID != UnitIds.BombBug), data => Assert.InRange(data.HPUpgradeValue, 5000, 10000));
    }

    [Fact]
    public void Equipment_is_complete_and_only_gifts_and_shop_pieces_have_no_price()
    {
        Profile.GrantAll();
        // GrantAll must give the player each id of Gear once and in table order, weapons before
        // armor before accessories.
        Assert.Equal([.. Profile.WeaponList, .. Profile.ArmorList, .. Profile.AccessaryDic.Keys], Gear.GetIDs());
        Assert.All(Enum.GetValues<EquipmentType>(), type =>
            Assert.All(Gear.GetIDs(type).Index(), piece => Assert.Equal(piece.Index, Gear.GetData(piece.Item)!.Order)));

        var priceless = Gear.GetIDs(EquipmentType.Weapon).Concat(Gear.GetIDs(EquipmentType.Armor))
            .Where(id => Gear.GetData(id) is { PriceMam: 0, PriceRep: 0, PriceBug: 0 });
        // Each of these weapons has its armor 100 ids higher, so the second half of the expected
        // list follows from the first.
        int[] weapons = [10001, 20001, 10004, 10005, 10006, 10017, 10020, 10021, 10022, 10023];
        Assert.Equal([.. weapons, .. weapons.Select(id => id + 100)], priceless);

        Assert.All(Gear.GetIDs(), id => Assert.True(((UpgradeEquipmentData)Gear.GetData(id)!).MaxLevel >= 2, $"{id}"));

        // The tutorial's first draw, which a second copy must be able to upgrade.
        Assert.Equal(1, Gear.GetAccessaryData(GearIds.MouseEars)!.UpgradeCount);

        var effects = typeof(EquipmentObject).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(EquipmentObject)) && !type.IsAbstract);
        Assert.Empty(effects.Select(type => type.Name).Except(Gear.AccessaryDataList.Select(mask => mask.TemplateObject?.Name)));
    }

    [Fact]
    public void Gated_masks_and_artifacts_are_drawn_only_by_their_owners()
    {
        var artifacts = ArtifactDataTable.Instance;
        // A local function and not a stored value, so that the call after AddArtifact draws again.
        // A thousand draws make it unlikely that a free artifact is missed by chance.
        HashSet<int> Drawn() => [.. Enumerable.Range(0, 1000).Select(_ => artifacts.GetRandomIDs(2, 2))];
        Assert.Equal([30001, 30002, 30003, 45001, 45101, 45201], artifacts.GetIDs(2).Except(Drawn()));
        Assert.DoesNotContain(10224, Gear.GetAccessaryIDs());

        Profile.AddArtifact(45101);
        Profile.AddAccessary(10224);
        Assert.Contains(45101, Drawn());
        Assert.Contains(10224, Gear.GetAccessaryIDs());
    }

    [Fact]
    public void Seals_take_their_grade_and_name_from_their_animal()
    {
        Profile.CurrentLanguage = eLanguageType.English;
        var artifacts = ArtifactDataTable.Instance;
        var wild = Units.GetWildIDs(1, 4);
        // Both lists are sorted but not made distinct, so each species of stages 1 to 4 must have
        // exactly one seal, and the dark stage none.
        Assert.Equal(wild.Order(), artifacts.GetIDs().Select(id => artifacts.GetData(id)!.TargetID).Where(target => target > 0).Order());
        Assert.Equal([0, 1, 2, 2], new[] { 50101, 50115, 50119, 50191 }.Select(id => artifacts.GetData(id)!.ArtifactGrade));
        Assert.Equal("Blue Whale Seal", artifacts.GetData(50191)!.ArtifactName);
        Assert.Equal("3% chance to shield the druid for 7 s", artifacts.GetData(40302)!.ArtifactDescription);
    }

    [Fact]
    public void A_species_added_to_any_stage_moves_no_stored_seal_or_quest()
    {
        var shipped = UnitCatalogue.Shipped;
        var before = StoredMeanings();

        // Each newcomer goes just after its stage's last row: on the next free id, or on a free one before the numbered run.
        var rows = shipped.Units.ToList();
        int LastOf(Stage stage) => rows.Where(row => stage.Holds(row.Id)).Max(row => row.Id);
        // Four take the id after their stage's last row; the second stage's takes its First, an id
        // in front of the numbered run, though its row is still inserted at the stage's end.
        int[] newcomers =
        [
            LastOf(shipped.Stages[0]) + 1, shipped.Stages[1].First, LastOf(shipped.Stages[2]) + 1, LastOf(shipped.Stages[3]) + 1,
            LastOf(shipped.Stages[4]) + 1,
        ];
        // The place in the array is the stage index. rows[1] serves as the pattern, with a new id
        // and a name of its own, since shared names are refused.
        foreach (var (stage, id) in newcomers.Index())
            rows.Insert(rows.FindIndex(row => row.Id == LastOf(shipped.Stages[stage])) + 1, rows[1] with { Id = id, Name = $"Newcomer {id}" });
        // Must come before the second StoredMeanings, whose quest and artifact tables are built
        // from the unit table in place.
        Statics.Set(new UnitDataTable(shipped with { Units = rows }));
        var after = StoredMeanings();

        // Additions are allowed; a triple that vanished would mean that a stored id now stands for
        // something else.
        Assert.Empty(before.Except(after));
        Assert.All(newcomers.Index(), newcomer =>
        {
            var (stage, species) = newcomer;
            // The fifth stage has index 4 and gets no seals; quests are made for all five, twelve
            // to a species.
            Assert.Equal(stage < 4 ? 1 : 0, after.Count(meaning => meaning is { Kind: "seal", Target: var target } && target == species));
            Assert.Equal(12, after.Count(meaning => meaning.Kind.StartsWith("quest", StringComparison.Ordinal) && meaning.Target == species));
            Assert.Contains(Units.GetDataArray(stage + 1)!, unit => unit.UniqueID == species + UnitIds.ObtainedOffset);
        });
        // Seal and quest ids may coincide, so the first four letters of the kind, "seal" or
        // "ques", keep them apart; within each kind no id may occur twice.
        Assert.Equal(after.Count, after.DistinctBy(meaning => (meaning.Kind[..4], meaning.Id)).Count());

        // Builds new tables on each call, so nothing cached from the earlier units is compared.
        static HashSet<(string Kind, int Id, int Target)> StoredMeanings()
        {
            var (quests, artifacts) = (new QuestDataTable(), new ArtifactDataTable());
            return
            [
                .. quests.GetIDs().Select(id => quests.GetData(id)!).Select(quest =>
                    ($"quest {quest.QuestType} {quest.TargetCount} {quest.QuestReward.RewardCount}", quest.UniqueID, quest.TargetID)),
                .. artifacts.GetIDs().Select(id => artifacts.GetData(id)!).Where(artifact => artifact.TargetID > 0)
                    .Select(seal => ("seal", seal.UniqueID, seal.TargetID)),
            ];
        }
    }

    [Theory]
    [InlineData("removed", "10005 is missing")]
    [InlineData("swapped", "10006 (Toad) in tables/units.json is out of the order")]
    [InlineData("twice", "two rows with the id 10003 (Rabbit, Mouse)")]
    [InlineData("outside", "`numbered` [10002, 10121]")]
    public void A_file_that_would_move_the_numbered_species_is_refused_with_the_row_at_fault(string fault, string said)
    {
        var shipped = UnitCatalogue.Shipped;
        var rows = shipped.Units.ToList();
        var stages = shipped.Stages.ToList();
        // Mouse is 10002, so this is the row of 10005, and at - 3 below is the mouse again.
        var at = rows.FindIndex(row => row.Id == UnitIds.Mouse + 3);
        switch (fault)
        {
            case "removed":
                rows.RemoveAt(at);
                break;
            case "swapped":
                (rows[at], rows[at + 1]) = (rows[at + 1], rows[at]);
                break;
            case "twice":
                rows.Insert(at, rows[at - 3] with { Id = UnitIds.Rabbit });
                break;
            default:
                // Stretches the first stage's run to the end of the second's, giving [10002,
                // 10121].
                stages[0] = stages[0] with { Numbered = [stages[0].Numbered[0], stages[1].Numbered[1]] };
                break;
        }

        var error = Assert.Throws<AssetException>(() => new UnitDataTable(shipped with { Units = rows, Stages = stages }));
        Assert.Contains(said, error.Message);
    }

    [Fact]
    public void A_file_that_breaks_a_rule_of_play_is_refused_naming_every_row_at_fault()
    {
        var shipped = UnitCatalogue.Shipped;
        var rows = shipped.Units.ToList();
        var stages = shipped.Stages.ToList();
        int At(int id) => rows.FindIndex(row => row.Id == id);
        // The new row carries two faults: its leader 10023 does not exist, and its name equals the
        // sea's Seaotter once case and spaces are ignored.
        rows.Insert(At(UnitIds.Mammoth) + 1, rows[At(UnitIds.Mouse)] with { Id = UnitIds.Mammoth + 1, Name = "Sea Otter", LedBy = UnitIds.Mammoth + 2 });
        rows[At(UnitIds.Rabbit)] = rows[At(UnitIds.Rabbit)] with { LedBy = UnitIds.Frog };
        rows[At(UnitIds.Crab)] = rows[At(UnitIds.Crab)] with { LedBy = UnitIds.Crab + 1 };
        // Rabbit is of the deer's own stage, so the fault to be named is the 0 in LedOneIn.
        rows[At(UnitIds.Deer)] = rows[At(UnitIds.Deer)] with { LedBy = UnitIds.Rabbit, LedOneIn = 0 };
        stages[1] = stages[1] with { NightElites = [stages[1].NightElites[0], stages[2].First] };
        // The index counts from zero while the messages say stage 5. One area is spoilt for each
        // fault: an unknown id, another stage's species, a boss and a repeat.
        var dark = stages[RoomGrid.StageIndex].Areas;
        stages[RoomGrid.StageIndex] = stages[RoomGrid.StageIndex] with
        {
            Areas = [[.. dark[0], 10499], [.. dark[1], UnitIds.Frog], [.. dark[2], UnitIds.EvilMammoth], [.. dark[3], dark[3][0]], .. dark[4..]],
        };

        var error = Assert.Throws<AssetException>(() => new UnitDataTable(shipped with { Units = rows, Stages = stages }));
        string[] said =
        [
            "10022 (Sea Otter) in tables/units.json is led by 10023, which is no row",
            "10003 (Rabbit) in tables/units.json is led by 10201 (Frog), which is not another species of its stage",
            "10301 (Crab) in tables/units.json is led by 10302: only the land's packs",
            "10004 (Deer) in tables/units.json has a `ledOneIn` of 0",
            "10022 (Sea Otter) and 10307 (Seaotter) in tables/units.json share the name \"seaotter\"",
            "Stage 2's `nightElites` in tables/units.json are not a run of its `ids`",
            "Stage 5's area 0 in tables/units.json lists 10499, which is no row",
            "Stage 5's area 1 in tables/units.json lists 10201 (Frog), which is a species of stage 3",
            "Stage 5's area 2 in tables/units.json lists 10431 (Evil Mammoth), a boss",
            "Stage 5's area 3 in tables/units.json lists 10416 twice",
        ];
        // All ten must be in one message, so the check may not stop at the first fault.
        Assert.All(said, fault => Assert.Contains(fault, error.Message));
    }

    [Theory]
    [InlineData(0, QuestType.Kill, 10002, 10, 100)]
    [InlineData(20, QuestType.Taming, 10002, 1, 100)]
    [InlineData(123, QuestType.KillNight, 0, 30, 300)]
    [InlineData(167, QuestType.ClearNormalCave, 0, 6, 300)]
    [InlineData(250, QuestType.MatToGold, 2, 50, 700)]
    [InlineData(10000, QuestType.Kill, 10102, 10, 200)]
    [InlineData(22158, QuestType.MatToGold, 2, 50, 2100)]
    public void Quest_ids_keep_their_stored_meaning(int id, QuestType type, int target, int count, int gold)
    {
        // Quests are stored by id, so a number must go on meaning the same; 22158 is the quest of
        // 250 at three times the gold.
        var quest = QuestDataTable.Instance.GetData(id)!;
        Assert.Equal((type, target, count, gold), (quest.QuestType, quest.TargetID, quest.TargetCount, quest.QuestReward.RewardCount));
    }

    [Fact]
    public void A_new_player_draws_only_quests_within_reach()
    {
        var drawn = Enumerable.Range(0, 300).Select(_ => QuestDataTable.Instance.GetData(Profile.GetQuest())!);
        HashSet<(QuestType, int)> expected =
        [
            (QuestType.Kill, UnitIds.Mouse), (QuestType.BuyAnimal, UnitIds.Mouse), (QuestType.SellAnimal, UnitIds.Mouse),
            (QuestType.Taming, UnitIds.Rabbit), (QuestType.ClearNormalCave, 0),
        ];
        Assert.Equal(expected, [.. drawn.Select(quest => (quest.QuestType, quest.TargetID))]);
        // Of the levels tried, those below 1.5 and above 3 give 300; in between the count climbs
        // with the level, 2.7 giving 7 and not the 5 of 2.5.
        Assert.Equal([300, 300, 1, 3, 5, 7, 10, 300], new[] { 0.5f, 1, 1.5f, 2, 2.5f, 2.7f, 3, 4 }
            .Select(level => QuestDataTable.Instance.GetAllClearReward(level).RewardCount));
    }

    [Fact]
    public void Every_treasure_roll_gives_exactly_one_thing_that_exists()
    {
        var treasure = Treasure.Instance!;
        for (var index = 1; index <= 9; index++)
        {
            // Rolls run from 0 to 499, and a treasureid of 0 is a roll without a chest.
            AssertCovers(treasure.SpawnRows(index), 499);
            Assert.All(treasure.SpawnRows(index), row =>
                Assert.True(row.treasureid == 0 || treasure.FindChest(row.treasureid) is not null));
        }

        Assert.Equal(["coppertreasure", "sirvertreasure", "goldtreasure"], treasure.TreasureContent.Select(chest => chest.maintype).Distinct());
        foreach (var chest in treasure.TreasureContent)
        {
            // Eggs are left out because the other prizes alone must fill the range 0 to 9999.
            AssertCovers(chest.reward.Where(row => row.type != "egg"), 9999);
            Assert.All(chest.reward.Where(row => row.type == "egg"), row => Assert.NotNull(treasure.FindEgg(row.id)));
            // A row of type zb names equipment, and its tag must match the type of that piece.
            Assert.All(chest.reward.Where(row => row.type == "zb"), row => Assert.Equal(row.tag, Gear.GetData(row.id)?.Type.ToString()));
        }

        foreach (var egg in treasure.EggContent)
        {
            AssertCovers(egg.pets, 10000);
            Assert.All(egg.pets, pet => Assert.InRange(Units[pet.id].UnitGrade, UnitGrade.Normal, UnitGrade.Elite));
            Assert.All(egg.pets, pet => Assert.Contains(pet.id, Units.GetWildIDs()));
        }

        // The tutorial needs an egg from the first chest.
        Assert.All(treasure.TPosition1, row =>
            AssertCovers(treasure.FindChest(row.treasureid)!.reward.Where(prize => prize.type == "egg"), 9999));
    }

    [Fact]
    public void The_treasure_file_is_read_leniently_and_a_broken_one_leaves_no_chests()
    {
        // Lenient covers the number in quotes, the unknown `note`, the different case of
        // TreasureID and the missing position1, which becomes an empty list. treasure9 has no
        // content and is dropped, and treasure1 comes before treasure2 although the file has them
        // the other way round.
        var treasure = new Treasure(() => """
            { "treasurePosition": { "position2": [{ "TreasureID": 4, "note": 1 }] },
              "treasure": { "treasure2": { "mainid": "20" }, "treasure1": { "mainid": 10 }, "treasure9": {} }, "egg": {} }
            """);
        Assert.Equal([10, 20], treasure.TreasureContent.Select(chest => chest.mainid));
        Assert.Equal((0, 4), (treasure.TPosition1.Count, treasure.TPosition2[0].treasureid));
        Assert.Empty(new Treasure(() => "{ broken").TreasureContent);
    }

    /// <summary>
    /// Bands must join without gap or overlap, in rising order, from 0 to highestRoll. Both lists
    /// hold the borders: bands 0 to 299 and 300 to 499 with a highest roll of 499 give [0, 300,
    /// 500] twice. No rows give [500] against [0], so an empty table fails.
    /// </summary>
    private static void AssertCovers<T>(IEnumerable<T> rows, int highestRoll) where T : Treasure.IBand =>
        Assert.Equal([.. rows.Select(row => row.minglnum), highestRoll + 1], [0, .. rows.Select(row => row.maxglnum + 1)]);
}
