/*
 * Gathers what a player can tame, buy, draw, win or be given, and compares it with what the tables
 * list. The helpers at the end compute the sources from the maps, sea areas and room grid; the
 * tests subtract them from the tables with Except, so whatever is left over has no source and
 * fails the test. Two tests also open a home scene with TestGame to see what a purchase or a gift
 * really adds to the profile.
 */
using System.Reflection;
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Tests;

/// <summary>Whatever the book, the inventory or the quest board shows can be had by playing.</summary>
public sealed class ObtainabilityTests : ProfileTest
{
    /// <summary>A pack this large has a third follower, the first that can be tamed.</summary>
    private const int LargePack = 5;

    private static UnitDataTable Units => UnitDataTable.Instance;

    private static EquipmentDataTable Gear => EquipmentDataTable.Instance;

    [Fact]
    public void Every_species_but_the_dark_bosses_can_be_tamed_in_its_own_stage()
    {
        int[] Species(int stage) => Units.GetWildIDs(stage, stage);
        Assert.All([1, 2, 3], stage => Assert.Empty(Species(stage).Except(TameableOnLand(stage))));
        Assert.Empty(Species(4).Except(TameableAtSea()));
        Assert.Empty(Species(5).Except(AreaBosses.Ids).Except(TameableInTheDark()));
    }

    [Fact]
    public void Every_piece_of_equipment_has_a_source()
    {
        var stock = FishEquipmentInfo.ReadStock().SelectMany(shelf => shelf).ToList();
        var packs = new[] { Packs.Booster, Packs.RockSnail }.SelectMany(pack => new[] { pack.Weapon, pack.Armor, pack.Accessary });
        // A value above zero in any of the three prices is enough, which is why the sum is tested.
        var priced = Gear.GetIDs().Where(id => Gear.GetData(id) is { } piece && piece.PriceMam + piece.PriceRep + piece.PriceBug > 0);
        var drawn = Gear.GetAccessaryIDs().Where(id => Gear.AccessaryDataDic[id].GachyaRatio > 0);
        int[] sourced = [.. priced, .. drawn, .. packs, .. stock.Select(trade => trade.Id), .. OwnedAfterTheMammoth()];

        // Ids above LastListedId are left out of the demand.
        Assert.Empty(Gear.GetIDs().Where(id => id <= EquipmentDataTable.LastListedId).Except(sourced));

        // The fish shop is paid in animals. The bosses' keys must not cost a boss.
        Assert.Empty(stock.SelectMany(trade => trade.FishGiveInfoList).Select(due => due.AnimalIndex).Except(TameableAtSea()));
        Assert.DoesNotContain(
            stock.Where(trade => trade.Id is >= 30001 and <= 30003).SelectMany(trade => trade.FishGiveInfoList),
            due => Units[due.AnimalIndex].UnitGrade == UnitGrade.Boss);
    }

    [Fact]
    public void Every_quest_that_is_drawn_as_the_book_fills_can_be_finished()
    {
        HashSet<int> tameable = [.. Enumerable.Range(1, 3).SelectMany(TameableOnLand), .. TameableAtSea(), .. TameableInTheDark()];
        UnitType[] stalls = [UnitType.Mammalia, UnitType.Reptilia, UnitType.Bug];
        HashSet<int> farmed = [.. stalls.SelectMany(type => Units.GetIDsByTypeNonFish(type))];
        Profile.AddMam(1);
        foreach (var species in Units.GetWildIDs())
        {
            Profile.SetTaming(species);
            // The book fills by one species per round, and 20 draws are checked at each size. A
            // quest type missing from the switch, such as KillNight, counts as one that cannot be
            // finished.
            Assert.All(Enumerable.Range(0, 20).Select(_ => QuestDataTable.Instance.GetData(Profile.GetQuest())!), quest => Assert.True(
                quest.QuestType switch
                {
                    QuestType.Kill or QuestType.Taming => tameable.Contains(quest.TargetID),
                    QuestType.BuyAnimal or QuestType.SellAnimal => farmed.Contains(quest.TargetID),
                    QuestType.MatToGold or QuestType.ClearNormalCave => true,
                    _ => false,
                },
                $"{quest}"));
        }
    }

    [Fact]
    public void Every_unique_animal_is_won_in_the_tower_or_sold_in_the_shop()
    {
        var won = Enumerable.Range(0, NecroStageManager.FloorCount).Select(NecroStageManager.PrizeOf).ToList();
        using var game = TestGame.AtHome();
        var shop = Statics.Require<UIManager>().inAppShopUI;
        // Reflection reads the public static ShopPet fields, so a pet added there is checked
        // without touching this test.
        var pets = typeof(ShopPet).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<ShopPet>();
        foreach (var pet in pets)
        {
            Assert.True(shop.CompletionOf(pet.GoodsId) is not null, $"{pet.UnitId} is not for sale");
            // Passing true completes the purchase; the pet then has to appear in the game's
            // profile for the last assertion to pass.
            shop.CompletionOf(pet.GoodsId)!.Invoke(true);
        }

        Assert.Empty(Units.GetUniqueAnimalIDs().Except(won).Except(game.Profile.GetUniqueAnimalIDs()));
        Host.App.MakeCurrent();
    }

    /// <summary>Leaders of packs of their own kind, the listed species of led ones, leaders of elite groups, and caves' guardians. Cages and night elites are luck, and do not count.</summary>
    private static IEnumerable<int> TameableOnLand(int stage)
    {
        // A led species counts only if one of its packs can reach five animals and names no
        // separate followers, so that the third follower is of its own kind. Of each spot's units
        // only the first, the leader, counts.
        var map = MapData.Named($"stage{stage}");
        return
        [
            .. PacksOf(map).Where(pack => Units[pack.Id].LedBy == 0 || pack is { Max: >= LargePack, Followers: null }).Select(pack => pack.Id),
            .. map.Spots.SelectMany(spot => spot.Units.Take(1)),
            .. map.Spots.Where(spot => spot.Kind is "boss-cave" or "mid-boss-cave").Select(spot => spot.Cave!.Guardian),
        ];
    }

    private static IEnumerable<int> TameableAtSea()
    {
        // Spot kinds that summon nothing, and areas without a middle boss, yield 0. The tests only
        // look up table ids in the result, so these zeros need no filtering.
        Dictionary<string, int> summons = new() { ["bait"] = Shark, ["stone"] = Octopus, ["horn"] = Bluewhale };
        return SeaAreas.All.SelectMany(area => SeaAreas.DataOf(area).Spots
            .Select(spot => spot.Kind == SeaSpots.MidBoss ? SeaAreas.MidBossOf(area) ?? 0 : summons.GetValueOrDefault(spot.Kind))
            .Concat(PacksOf(SeaAreas.DataOf(area)).Select(pack => pack.Id)));
    }

    private static IEnumerable<int> TameableInTheDark() => RoomGrid.Create(Profile).Cast<RoomFieldInfo>()
        .Where(room => !room.IsBoss).SelectMany(room => room.AnimalSpawnList).Select(group => group.AnimalIndex);

    /// <summary>
    /// Night may be null for an area, and packs without weight are dropped.
    /// </summary>
    private static IEnumerable<MapData.Pack> PacksOf(MapData map) =>
        map.Areas.SelectMany(area => area.Day.Concat(area.Night ?? [])).Where(pack => pack.Weight > 0);

    /// <summary>The first outfit and the first stage's gift, for a player who has already bought one of its pieces in a pack.</summary>
    private int[] OwnedAfterTheMammoth()
    {
        using var game = TestGame.AtHome(profile =>
        {
            profile.AddWeapon(Packs.SixBag.Weapon);
            profile.SetFristClearStage(0);
        });
        // The visit is evaluated before ArmorList is read, so both lists show the profile as the
        // keeper left it. The weapon bought beforehand is in the list too and so counts as
        // sourced.
        int[] owned = [.. game.Visit(Keeper.Equipment).Profile.WeaponList, .. game.Profile.ArmorList];
        Host.App.MakeCurrent();
        return owned;
    }
}
