/*
 * Checks the profile's rules by calling its operations directly and reading the outcome back, with
 * no scene running. Profile, Clock and Restart come from ProfileTest; Restart stands where a
 * result must also survive being stored and loaded. Many expected numbers build on the starting
 * profile, which holds 1200 gold and 17 jewels, so a change to those defaults moves them too.
 */
namespace Thornkeep.Tests;

public sealed class ProfileOperationTests : ProfileTest
{
    [Fact]
    public void Gold_is_spent_only_when_it_is_there_and_each_change_is_stored_at_once()
    {
        Profile.SaveData();
        // A spend beyond the balance is refused whole: 1201 leaves 1200 untouched, while exactly
        // 1200 is allowed and leaves 0. The 18 jewels below fail in the same way against 17.
        Profile.AddGold(-1201);
        Assert.Equal(1200, Profile.UserGold);
        Profile.AddGold(-1200);
        Profile.AddJewel(-18);
        Profile.AddMam(3);
        // Mam material has no such floor: 3 - 5 is kept as -2.
        Profile.AddMam(-5);
        Assert.False(Profile.IsMaterial(-2, 0, 1));

        // No SaveData follows the changes, so what is read back was stored by the operations
        // themselves.
        Restart();
        Assert.Equal((0, 17, -2), (Profile.UserGold, Profile.UserJewel, Profile.UserMamMaterial));
    }

    [Fact]
    public void The_farm_sorts_counts_and_fills_the_book()
    {
        Profile.UserAnimalCountLevel = 4;
        foreach (var id in (int[])[UnitIds.Rabbit, UnitIds.Mouse, UnitIds.Toad, UnitIds.Rabbit])
            Profile.AddAnimal(id);
        Assert.True(Profile.IsMaxTaming());
        // Takes away one of the two rabbits, not both, which brings the farm from its limit of
        // four to three.
        Profile.DeleteAnimal(UnitIds.Rabbit, isHome: false);
        Assert.False(Profile.IsMaxTaming());
        Assert.Equal([UnitIds.Toad, UnitIds.Rabbit, UnitIds.Mouse], Profile.AnimalList);
        Assert.Equal((UnitIds.Mouse, 0), (Profile.GetMamAnimal(1), Profile.GetBugAnimal(0)));
        // No deer was added above, so this is not simply the latest AddAnimal.
        Assert.Equal(UnitIds.Deer, Profile.GetLastTamingID());
        Assert.Equal([14, 12, 10], Profile.GetAnimalMat(0));
        // On a base of 100 the ids pay 1, 10, 110 and 1 times as much.
        Assert.Equal([100, 1000, 11000, 100], new[] { 10002, 10021, 10400, 50001 }.Select(id => Profile.GetAnimalGold(100, id)));
    }

    [Fact]
    public void Hatching_never_lowers_souls_and_a_level_keeps_the_spare_ones()
    {
        Profile.AcquireAnimal(UnitIds.Wolf);
        var wolf = Profile.GetPermanentAnimal(11013)!;
        Assert.Equal(3, wolf.CurrentExpCount);
        wolf.CurrentExpCount = 10;
        // Hatching a wolf gave 3 souls at first; the second must not pull 10 back to 3. The level
        // then leaves 7.
        Profile.AcquireAnimal(UnitIds.Wolf);
        Profile.SetLevelPermanentAniaml(11013);
        Assert.Equal((1, 7, true), (wolf.Level, wolf.CurrentExpCount, wolf.IsLife));

        wolf.Level = 29;
        Profile.SetLevelPermanentAniaml(11013);
        // Level 30 is the top, so this second call changes nothing. The first took 2500 souls
        // though only 7 were there: the operation does not check the count, which goes negative.
        Profile.SetLevelPermanentAniaml(11013);
        Assert.Equal((30, 7 - 2500), (wolf.Level, wolf.CurrentExpCount));
    }

    /// <summary>
    /// The rows fit 20 seconds plus the square of the steps from the start of an id range: 11002
    /// gives 20 + 1, 11050 gives 20 + 49 * 49 = 2421, and 11101 begins again at 20.
    /// </summary>
    [Theory]
    [InlineData(11002, 21)]
    [InlineData(11050, 2421)]
    [InlineData(11101, 20)]
    [InlineData(11201, 21)]
    [InlineData(11500, 20)]
    public void Later_species_stay_dead_longer(int id, int seconds) =>
        Assert.Equal(seconds, new NewPermanentAniaml { UniqueID = id }.ReviveCoolTime);

    [Fact]
    public void A_unique_animal_levels_on_the_kills_its_level_asks_for()
    {
        Profile.SetUniqueAniaml(UnitIds.Goat);
        var bug = Profile.SetUniqueAniaml(UnitIds.BombBug);
        // Only 30103 is short, by one kill of 300, so the single kill added later tips the check.
        foreach (var (zombie, kills) in new[] { (30101, 601), (30102, 420), (30103, 299), (30104, 5), (30106, 5) })
        {
            for (var i = 0; i < kills; i++)
                Profile.SetUniqueAniamlCount(zombie);
        }

        Assert.False(Profile.IsUniqueAnimalLevel(UnitIds.BombBug));
        Profile.SetUniqueAniamlCount(30103);
        Assert.Equal((true, false), (Profile.IsUniqueAnimalLevel(UnitIds.BombBug), Profile.IsUniqueAnimalLevel(UnitIds.Goat)));
        Profile.SetLevelUniqueAniaml(UnitIds.BombBug);
        Assert.Equal(1, bug.Level);
        // A level takes its price off the counters and keeps the surplus: 601 - 600 leaves 1.
        Assert.Equal([1, 0, 0, 0, 0, 0], Enumerable.Range(30101, 6).Select(id => Profile.GetUniqueAnimalUpgradeCount(UnitIds.BombBug, id)));
    }

    [Fact]
    public void Only_owned_gear_is_worn_and_upgrades_strengthen_it()
    {
        Profile.EquipWeapon(10004);
        Assert.Equal(0, Profile.EquipWeaponID);
        Profile.AddWeapon(10004);
        Profile.AddWeapon(10004);
        Profile.EquipWeapon(10004);
        Profile.UpgradeEquipemnt(10004);
        Restart();

        var hammer = EquipmentDataTable.Instance.GetWeaponData(10004)!;
        Assert.Equal([10001, 10004], Profile.WeaponList);
        // Subtracting the damage for id 0, no weapon, cancels the druid's own share and leaves the
        // hammer with one upgrade.
        Assert.Equal(hammer.AttackDamage + hammer.IncreaseUpgradeValue,
            Profile.GetAttackDamage(Profile.EquipWeaponID) - Profile.GetAttackDamage(0));
    }

    [Fact]
    public void Artifacts_and_chests_are_listed_best_first()
    {
        foreach (var id in (int[])[40102, 40204, 40907])
            Profile.AddArtifact(id);
        // -1 lists artifacts of every kind here, while 1 below narrows them to 40102 alone.
        Assert.Equal([40907, 40204, 40102], Profile.GetArtifactGUIDs(-1).Select(guid => Profile.GetArtifact(guid)!.UniqueID));
        Profile.EquipArtifact(Assert.Single(Profile.GetArtifactGUIDs(1)));
        Assert.Equal(40102, Profile.GetArtifactID());
        // Deleting the worn artifact also takes it off, so its id reads 0 afterwards.
        Profile.DeleteArtifact(Profile.EquipArtifactGUID);
        Assert.Equal(0, Profile.GetArtifactID());

        foreach (var id in (int[])[4, 3, 2, 1])
            Profile.AddTreasure(new() { treasure = Treasure.Instance!.FindChest(id)! });
        // The rank is not the id: chest 4 comes between 2 and 1.
        Assert.Equal([3, 2, 4, 1], Profile.TreasureList.Select(chest => chest.treasure.mainid));
    }

    [Fact]
    public void A_floor_keeps_its_first_start_and_a_dungeon_reopens_after_two_hours()
    {
        var (first, second, end) = ("03/02/2026 09:00:00", "03/02/2026 09:05:00", "03/02/2026 09:07:00");
        Profile.RecordPataTime(2, first, "", UserDataManager1.ClimbStarted);
        Profile.RecordPataTime(2, second, "", UserDataManager1.ClimbStarted);
        // An empty time leaves that side of the record as it was, so the first start survives.
        Profile.RecordPataTime(2, "", end, UserDataManager1.ClimbEnded);
        Profile.SetRewardDungeon(7);
        Restart(secondsAway: 7199);
        var climb = Assert.Single(Profile.pataTimes);
        Assert.Equal((first, end), (climb.startTime, climb.endTime));
        // The wait left is in milliseconds: 7200 s less 7199 s is 1000. Dungeon 8 was never
        // rewarded and has none.
        Assert.Equal((1000, 0), (Profile.GetRewardDungeon(7), Profile.GetRewardDungeon(8)));
    }

    [Fact]
    public void A_quest_is_paid_once_and_the_set_only_when_each_is_collected()
    {
        Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, 2);
        // Two kills are not enough for 50001, so asking for its reward pays nothing.
        Profile.RewardQuest(50001);
        Assert.Equal(1200, Profile.UserGold);

        Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse);
        Profile.SetQuestCount(QuestType.Taming, UnitIds.Mouse);
        Profile.SetQuestCount(QuestType.EnterDungeon, 0);
        foreach (var id in (int[])[50000, 50001, 50001])
            Profile.RewardQuest(id);
        // A further kill must not reopen a quest already rewarded.
        Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse);
        Assert.Equal([QuestState.Rewarded, QuestState.Rewarded, QuestState.Complete], Profile.QuestIDDic.Values);
        Assert.False(Profile.AllClearRewardQuest());

        Profile.RewardQuest(50002);
        Assert.True(Profile.AllClearRewardQuest());
        // In all 300 gold and 10 jewels were earned; paying 50001 twice would show up here.
        Assert.Equal((1500, 27), (Profile.UserGold, Profile.UserJewel));
    }

    [Theory]
    [InlineData(5, QuestState.Open, 5)]
    [InlineData(12, QuestState.Complete, 12)]
    [InlineData(12, QuestState.Rewarded, 0)]
    public void A_re_roll_leaves_a_counter_that_another_quest_needs(int kills, int otherState, int left)
    {
        // Quests 0 and 83 ask for 10 and for 30 mice.
        Profile.QuestIDDic = new() { [83] = QuestState.Open, [0] = otherState, [50000] = QuestState.Open };
        Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, kills);
        // The argument is a position, not a quest id: place 0 holds quest 83, which is swapped for
        // another. Quest 0 stays and decides the counter's fate: open or complete it still needs
        // the kills, rewarded it does not, and 12 drops to 0.
        Profile.ResetQuest(0);
        Assert.Equal(left, Profile.GetQuestCount(QuestType.Kill, UnitIds.Mouse));
        Assert.Equal((3, false), (Profile.QuestIDDic.Count, Profile.QuestIDDic.ContainsKey(83)));
        Assert.Equal(Clock.Now.AddSeconds(300), Profile.QuestCoolTime);
    }
}
