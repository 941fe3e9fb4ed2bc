using Microsoft.Data.Sqlite;

namespace Thornkeep.Tests;

/// <summary>Values that cannot be read, in a store file that is itself sound, on a real data folder.</summary>
public sealed class DamagedValueTests : IDisposable
{
    private const int NewerGold = 4242;

    private readonly string folder = Directory.CreateTempSubdirectory("thornkeep-").FullName;
    private readonly ManualClock wallClock = new();

    private static UserDataManager1 Profile => UserDataManager1.Instance;

    private string Database => Path.Combine(folder, "preferences.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Each damage is told, and the field comes back from the copy, while a value saved after the copy stays.</summary>
    [Theory]
    [InlineData("PermanentAniamlDic", "substr(value, 1, length(value) / 2)")]
    [InlineData("EggList", "'{}'")]
    [InlineData("stageDic", "'{\"target\":[1]}'")]
    [InlineData("TreasureList", "'{\"target\":[]'")]
    [InlineData("AnimalList", "''")]
    [InlineData("UniqueAniamlDic", "7")]
    [InlineData("artifactDic", "1.5")]
    [InlineData("WeaponList", "x'7b7d'")]
    [InlineData("AccessaryDic", "NULL")]
    [InlineData("equipmentUpgradeDic", "'{\"keys\":[10001,10002],\"values\":[3]}'")]
    [InlineData("IsTutorial", "'garbage'")]
    [InlineData("IsOpening", "2")]
    [InlineData("UserJewel", "'lots'")]
    [InlineData("UserJewel", "1e10")]
    [InlineData("LeijizhongzhiNum", "'3.5'")]
    [InlineData("TutorialKey", "12")]
    [InlineData("HealCoolTime", "'soon'")]
    [InlineData("CurrentLanguage", "99")]
    [InlineData("QuestCountDic[3].Value", "'{\"keys\":'")]
    [InlineData("QuestCountDic[3].Key", "'Juggling'")]
    [InlineData("UniquePetUpgradeCountDic.Count", "'five'")]
    [InlineData("Vesion", "1")]

    // Damage that reads as something: a lax reader would take it, and the good value would be gone without a word.
    [InlineData("EggList", "replace(value, '\"pets\"', '\"pest\"')")]
    [InlineData("EggList", "replace(value, ',\"flag\":false', '')")]
    [InlineData("AccessaryDic", "'{\"keys\":[10201],\"values\":[1],\"keys\":[10202]}'")]
    [InlineData("artifactDic", "substr(value, 1, 10) || (CASE substr(value, 11, 1) WHEN 'a' THEN 'b' ELSE 'a' END) || substr(value, 12)")]
    [InlineData("QuestCountDic.Count", "0")]
    [InlineData("UniquePetUpgradeCountDic.Count", "2")]
    [InlineData("UniquePetUpgradeCountDic[1].Key", "7")]
    [InlineData("UserJewel", "-1")]
    [InlineData("UserAnimalCountLevel", "255")]
    [InlineData("GoldFishTimer", "1e300")]
    [InlineData("ZombieFloor", "-1")]
    [InlineData("ZombieLife", "255")]
    [InlineData("InfiniteBestWave", "-1")]
    [InlineData("Continuouslogin", "-2147483648")]
    [InlineData("WeekCard", "255")]
    [InlineData("PlayerDieCount", "-1")]
    [InlineData("QuestIDDic", "json_set(value, '$.values[0]', 7)")]
    [InlineData("LoginRewardList", "json_set(value, '$.target[0]', 99)")]
    [InlineData("PermanentAniamlDic", "json_set(value, '$.values[0].CurrentExpCount', -5)")]
    [InlineData("PermanentAniamlDic", "json_set(value, '$.values[0].ReviveTime', -5)")]
    [InlineData("UniqueAniamlDic", "json_set(value, '$.values[0].ReviveTime', 3155378976000000000)")]
    [InlineData("UniqueAniamlDic", "json_set(value, '$.values[0].CurrentHP', -5)")]
    [InlineData("UniqueAniamlDic", "json_set(value, '$.values[0].CoolTime', -1)")]
    [InlineData("AccessaryDic", "json_set(value, '$.values[0]', -1)")]
    [InlineData("stageDic", "json_set(value, '$.keys[#]', 99, '$.values[#]', json('true'))")]
    [InlineData("stageClearDic", "json_set(value, '$.keys[#]', -1, '$.values[#]', json('true'))")]
    [InlineData("EggList", "json_set(value, '$.target[0].egg.time', -5)")]
    [InlineData("EggList", "json_set(value, '$.target[0].egg.pets[0].maxglnum', 10001)")]
    [InlineData("EggList", "json_set(value, '$.target[0].egg.pets[0].id', 99999)")]
    [InlineData("TreasureList", "json_set(value, '$.target[0].treasure.reward[0].num', -5)")]
    [InlineData("fanLiBagList", "json_set(value, '$.target[0].get', 4)")]
    [InlineData("EquipArtifactGUID", "'00000000-0000-4000-8000-000000000000'")]
    [InlineData("FirstDay", "'{}'")]
    [InlineData("TutorialKey", "'{}'")]
    [InlineData("LastLogIn", "'}'")]
    [InlineData("TreasureList", "replace(value, '\"sirvertreasure\"', '\"sirvertreasurf\"')")]
    [InlineData("equipmentUpgradeDic", "replace(value, '[3,', '[1001,')")]
    [InlineData("animalTamingBookList", "json_set(value, '$.target[3]', 99999)")]
    [InlineData("equipmentUpgradeDic", "json_set(value, '$.keys[0]', 99999)")]
    [InlineData("FindGemDic", "json_set(value, '$.keys[#]', 99, '$.values[#]', json('true'))")]
    [InlineData("findLandMarkList", "json_set(value, '$.target[#]', 40081)")]
    [InlineData("UniqueAniamlDic", "json_set(value, '$.keys[0]', 59999, '$.values[0].UniqueID', 59999)")]
    [InlineData("UniqueAniamlDic", "json_set(value, '$.keys[0]', 10002, '$.values[0].UniqueID', 10002)")]

    // Numbers outside what the game writes to them: an offer bought twice, a target past the last offer, counts below nothing.
    [InlineData("Buy_Gold", "2")]
    [InlineData("Six_bag", "255")]
    [InlineData("Infoemation", "-1")]
    [InlineData("ShowAnimal_target", "6")]
    [InlineData("Showzuoqi_target", "-2")]
    [InlineData("ShowzuoqiCount", "-1")]
    [InlineData("ChongzhiNum", "-1")]
    [InlineData("GoHome", "-2147483648")]
    [InlineData("BuffAds_num", "-1")]
    [InlineData("MyZhanli", "-1")]
    [InlineData("HealMsCoolTime_long", "-1")]
    public void A_value_that_cannot_be_read_comes_back_from_the_last_good_copy(string key, string damage)
    {
        var whole = Furnish();
        Execute($"UPDATE preferences SET value = {damage} WHERE key = '{key}'");
        var damaged = Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'");

        using (Start())
        {
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal(whole, Snapshot());
            Assert.Equal(UnitDataTable.Instance.GetWildIDs().Length, Profile.GetPermanentAnimalCount());
        }

        Assert.Equal(damaged, Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'", Database + ".damaged-1"));
        using (Start())
        {
            Assert.Empty(Problems());
            Assert.Equal(whole, Snapshot());
        }
    }

    /// <summary>
    /// Keys that the last good copy holds and the file has lost. Each is told, and comes back from the copy with the rest of its field,
    /// while a value saved after the copy stays.
    /// </summary>
    [Theory]
    [InlineData("UserGold")]
    [InlineData("UserJewel")]
    [InlineData("EggList")]
    [InlineData("HealCoolTime")]
    [InlineData("QuestCountDic", "QuestCountDic.Count")]
    [InlineData("QuestCountDic[2].Value")]
    [InlineData("UniquePetUpgradeCountDic[1].Value")]
    [InlineData("UniquePetUpgradeCountDic")]
    [InlineData("Vesion", "Version2", "WeaponList")]
    [InlineData("*")]
    public void A_key_lost_whole_comes_back_from_the_last_good_copy(params string[] keys)
    {
        var whole = Furnish();
        Execute(keys is ["*"] ? "DELETE FROM preferences" : $"DELETE FROM preferences WHERE key IN ('{string.Join("', '", keys)}')");

        using (Start())
        {
            // Lost with the rest, the gold of the last save comes back as the copy holds it.
            var goldLost = keys is ["*"] || keys.Contains("UserGold");
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal(whole, Snapshot(goldLost ? NewerGold : null));
            Assert.Equal(goldLost, Profile.UserGold != NewerGold);
        }

        Assert.True(File.Exists(Database + ".damaged-1"));
        using (Start())
            Assert.Empty(Problems());
    }

    /// <summary>The timers, the fog and the goods held for delivery are stored beside the profile, and their loss is told alike.</summary>
    [Theory]
    [InlineData("OnlyNowCoolTime")]
    [InlineData("FogPosList1")]
    [InlineData("HeldGoods")]
    public void A_key_beside_the_profile_lost_whole_comes_back_from_the_copy(string key)
    {
        Furnish();
        using (Start())
        {
            FogDataManager.Instance.FogPosList[1].AddRange([5, 6]);
            FogDataManager.Instance.SaveFogPos(1);
            Profile.OnlyNow.StartAdsBuff();
            HeldGoods.Hold(GoodsIds.SixBag);
            Profile.SaveData();
        }

        var good = Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'");
        Execute($"DELETE FROM preferences WHERE key = '{key}'");
        using (Start())
        {
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal([5, 6], FogDataManager.Instance.FogPosList[1]);
            Assert.True(Profile.OnlyNow.cooltime > 0);
            Assert.Equal([GoodsIds.SixBag], HeldGoods.Read().Goods);
        }

        Assert.Equal(good, Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'"));
    }

    /// <summary>
    /// A list of what is owned that the file and its copy have both lost is told, for the gear worn shows that it was there; the gear is
    /// taken off, so that the next start has nothing to tell.
    /// </summary>
    [Theory]
    [InlineData("WeaponList")]
    [InlineData("ArmorList")]
    public void Gear_worn_from_a_list_lost_in_the_copy_too_is_told_and_taken_off(string list)
    {
        using (Start())
        {
            var profile = FullProfile.Make();
            (profile.EquipWeaponID, profile.EquipArmorID) = (profile.WeaponList[^1], profile.ArmorList[^1]);
            profile.SaveData();
        }

        var (weapon, armour) = ((int)(long)Query("SELECT value FROM preferences WHERE key = 'EquipWeaponID'")!,
            (int)(long)Query("SELECT value FROM preferences WHERE key = 'EquipArmorID'")!);
        foreach (var file in (string[])[Database, Database + ".good"])
            Execute($"DELETE FROM preferences WHERE key = '{list}'", file);
        using (Start())
        {
            Assert.Equal([StorageProblem.PartlyRestored], Problems());
            Profile.Repair();
            Assert.Equal(list == "WeaponList" ? (0, armour) : (weapon, 0), (Profile.EquipWeaponID, Profile.EquipArmorID));
            Profile.SaveData();
        }

        using (Start())
            Assert.Empty(Problems());
    }

    [Fact]
    public void Where_the_copy_is_damaged_too_every_value_that_reads_is_kept_and_both_files_stay_aside()
    {
        var whole = Furnish();
        foreach (var file in (string[])[Database, Database + ".good"])
            Execute("UPDATE preferences SET value = 'garbage' WHERE key = 'IsTutorial'", file);
        Execute("UPDATE preferences SET value = '' WHERE key = 'EggList'");

        using (Start())
        {
            Assert.Equal([StorageProblem.PartlyRestored], Problems());
            Assert.False(Profile.IsTutorial);
            Profile.IsTutorial = true;
            Assert.Equal(whole, Snapshot());
        }

        Assert.True(File.Exists(Database + ".damaged-1") && File.Exists(Database + ".good.damaged-1"));
        using (Start())
            Assert.Empty(Problems());
    }

    /// <summary>The fog and the timers are stored beside the profile, and their damage is told and mended as its own.</summary>
    [Theory]
    [InlineData("FogPosList1", "substr(value, 1, length(value) / 2)")]
    [InlineData("OnlyNowCoolTime", "'garbage'")]
    [InlineData("OnlyNowStartTime", "'noon'")]
    [InlineData("OnlyNowCoolTime", "7201")]
    [InlineData("OnlyNowCoolTime", "-2")]
    public void A_fog_list_or_timer_that_cannot_be_read_comes_back_from_the_copy(string key, string damage)
    {
        Furnish();
        using (Start())
        {
            FogDataManager.Instance.FogPosList[1].AddRange([5, 6]);
            FogDataManager.Instance.SaveFogPos(1);
            Profile.OnlyNow.StartAdsBuff();
            Profile.SaveData();
        }

        var good = Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'");
        Execute($"UPDATE preferences SET value = {damage} WHERE key = '{key}'");
        var damaged = Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'");
        using (Start())
        {
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal([5, 6], FogDataManager.Instance.FogPosList[1]);
            Assert.True(Profile.OnlyNow.cooltime > 0);
        }

        Assert.Equal(good, Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'"));
        Assert.Equal(damaged, Query($"SELECT quote(value) FROM preferences WHERE key = '{key}'", Database + ".damaged-1"));
    }

    [Fact]
    public void A_copy_file_that_does_not_open_is_set_aside_too()
    {
        var whole = Furnish();
        Execute("UPDATE preferences SET value = 'garbage' WHERE key = 'IsTutorial'");
        byte[] spoilt = [.. Enumerable.Repeat((byte)0x5a, 4096)];
        File.WriteAllBytes(Database + ".good", spoilt);

        using (Start())
        {
            Assert.Equal([StorageProblem.PartlyRestored], Problems());
            Profile.IsTutorial = true;
            Assert.Equal(whole, Snapshot(NewerGold));
        }

        Assert.Equal(spoilt, File.ReadAllBytes(Database + ".good.damaged-1"));
        Assert.True(File.Exists(Database + ".damaged-1"));
        using (Start())
            Assert.Empty(Problems());
    }

    /// <summary>One entry of a counter map is damaged: the others keep their newest values, whether the copy helps or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_counter_entry_that_reads_is_kept(bool copyDamagedToo)
    {
        Furnish();
        Dictionary<QuestType, string> copied, fresh;
        using (Start())
            (copied, fresh) = (Counts(Profile.QuestCountDic), Counts(UserDataManager1.NoQuestProgress()));
        var newer = "{\"keys\":[10001],\"values\":[2]}";
        Execute($"UPDATE preferences SET value = '{newer}' WHERE key = 'QuestCountDic[1].Value'");
        foreach (var file in copyDamagedToo ? [Database, Database + ".good"] : (string[])[Database])
            Execute("UPDATE preferences SET value = 'Juggling' WHERE key = 'QuestCountDic[0].Key'", file);
        var (first, second) = (copied.Keys.First(), copied.Keys.ElementAt(1));
        var expected = new Dictionary<QuestType, string>(copied) { [second] = "10001:2" };
        if (copyDamagedToo)
            expected[first] = fresh[first];

        using (Start())
        {
            Assert.Equal([copyDamagedToo ? StorageProblem.PartlyRestored : StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal(expected, Counts(Profile.QuestCountDic));
        }

        using (Start())
        {
            Assert.Empty(Problems());
            Assert.Equal(expected, Counts(Profile.QuestCountDic));
        }
    }

    /// <summary>Without both markers, the rest of the profile is still the player's: a new one must not start and wipe it at its first save.</summary>
    [Fact]
    public void A_profile_without_its_markers_is_damaged_not_new()
    {
        var whole = Furnish();
        Execute("DELETE FROM preferences WHERE key IN ('Vesion', 'Version2')");

        using (Start())
        {
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal(whole, Snapshot());
        }

        Assert.Equal("2.0", Query("SELECT value FROM preferences WHERE key = 'Version2'"));
    }

    [Fact]
    public void A_missing_key_and_the_forms_that_the_game_writes_are_no_damage()
    {
        using (Start())
        {
            Profile.SaveData();
            Assert.Empty(Problems());
        }

        using (Start())
            Assert.Empty(Problems());

        // An older store lacks keys, and so does its copy.
        foreach (var file in (string[])[Database, Database + ".good"])
            Execute("DELETE FROM preferences WHERE key IN ('EggList', 'IsTutorial', 'QuestCountDic[0].Value')", file);

        // The animals of the earlier layout lack the members that came later, and a language not yet chosen is -1.
        // The testers' grant once wrote an id past the last unique animal, which the load lets go of.
        var older = """{"keys":[50002,50019],"values":[{"UniqueID":50002,"isEquip":true,"IsLife":true,"CurrentHP":5,"ReviveTime":0},""" +
            """{"UniqueID":50019,"isEquip":false,"IsLife":true,"CurrentHP":10000,"ReviveTime":0}]}""";
        Execute($"UPDATE preferences SET value = '{older}' WHERE key = 'UniqueAniamlDic'");
        Execute("""UPDATE preferences SET value = '{"target":[10002,50018,50019]}' WHERE key = 'animalTamingBookList'""");
        Execute("UPDATE preferences SET value = -1 WHERE key = 'CurrentLanguage'");
        using (Start())
        {
            Assert.Empty(Problems());
            Assert.False(File.Exists(Database + ".damaged-1"));
            Assert.Equal((true, 5), (Profile.GetUniqueAnimal(50002)!.isEquip, Profile.GetUniqueAnimal(50002)!.CurrentHP));
            Assert.Equal([50002], Profile.GetUniqueAnimalIDs());
            Assert.Equal([10002, 50018], Profile.animalTamingBookList);
        }
    }

    /// <summary>Every rule of what the game can have written holds for all that a player who owns everything has.</summary>
    [Fact]
    public void A_full_profile_in_play_reads_back_with_nothing_told()
    {
        using (Start())
        {
            var profile = FullProfile.Make();
            profile.OnlyNow.StartAdsBuff();
            profile.AddMam(-(profile.UserMamMaterial + 3));
            profile.SetFishGive(10020, UnitIds.Crab, 4);
            profile.RecordPataTime(1, DateText.Now, "", UserDataManager1.ClimbStarted);

            // Places found on the first stage and in the sea, the dark realm's last cell, and the first and last gems numbered.
            foreach (var place in (int[])[11101, 10400, 14014, RoomCell.FirstLandmark + 80])
                profile.SetLandmark(place);
            (profile.FindGemDic[101], profile.FindGemDic[308]) = (true, true);
            profile.AddCostume(30002);
            (profile.EquipAccessaryID, profile.EquipCostumeWeaponID) = (10226, 30002);
            profile.SaveData();
            Assert.True(UserDataManager1.CanLoadString(profile.SaveString()));
        }

        var whole = Query("SELECT group_concat(key || '=' || quote(value), ';') FROM preferences");
        using (Start())
        {
            Assert.Empty(Problems());
            Assert.Equal(-3, Profile.UserMamMaterial);
        }

        Assert.False(File.Exists(Database + ".damaged-1"));
        Assert.Equal(whole, Query("SELECT group_concat(key || '=' || quote(value), ';') FROM preferences"));
    }

    /// <summary>
    /// One rule for what is worn, in the store and in a backup: a profile that owns only its first weapon and armour and no artifact
    /// cannot wear another, and a backup that would leave it so is refused whole.
    /// </summary>
    [Theory]
    [InlineData("EquipWeaponID", "10002")]
    [InlineData("EquipArmorID", "10102")]
    [InlineData("EquipArtifactGUID", "00000000-0000-4000-8000-000000000000")]
    [InlineData("EquipAccessaryID", "10201")]
    [InlineData("EquipCostumeWeaponID", "30001")]
    [InlineData("EquipCostumeArmorID", "30101")]
    [InlineData("EquipCostumeAccessaryID", "30201")]
    public void Gear_worn_but_not_owned_is_damage_in_the_store_and_in_a_backup(string slot, string worn)
    {
        string whole, backup;
        using (Start())
        {
            Profile.SaveData();
            (whole, backup) = (Snapshot(), Profile.SaveString());
        }

        Execute($"UPDATE preferences SET value = {(slot == "EquipArtifactGUID" ? $"'{worn}'" : worn)} WHERE key = '{slot}'");
        using (Start())
        {
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            Assert.Equal(whole, Snapshot());

            var line = backup.Split('\n').Single(line => line.StartsWith(slot + "|", StringComparison.Ordinal));
            var wearing = backup.Replace(line, $"{slot}|{worn}");
            Assert.False(UserDataManager1.CanLoadString(wearing));
            Assert.False(Profile.LoadString(wearing));
            Assert.Equal(whole, Snapshot());
        }
    }

    /// <summary>A full profile, stored; then a save after the last good copy was made, which only the file holds.</summary>
    private string Furnish()
    {
        string whole;
        using (Start())
        {
            FullProfile.Make().SaveData();
            Assert.Empty(Problems());
            whole = Snapshot(NewerGold);
        }

        Execute($"UPDATE preferences SET value = {NewerGold} WHERE key = 'UserGold'");
        return whole;
    }

    /// <summary>The profile as a backup holds it, the animals sorted as some loads sort them, and the gold given if any.</summary>
    private static string Snapshot(int? gold = null)
    {
        Profile.GetAllAnimalList();
        var kept = Profile.UserGold;
        Profile.UserGold = gold ?? kept;
        var text = Profile.SaveString();
        Profile.UserGold = kept;
        return text;
    }

    private static Dictionary<QuestType, string> Counts(OrderedDictionary<QuestType, OrderedDictionary<int, int>> counters) =>
        counters.ToDictionary(entry => entry.Key, entry => string.Join(",", entry.Value.Select(count => $"{count.Key}:{count.Value}")));

    private static List<StorageProblem> Problems()
    {
        _ = Profile;
        List<StorageProblem> problems = [];
        while (Preferences.Store.TryTakeProblem(out var problem))
            problems.Add(problem);
        return problems;
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(clock: wallClock);
        new DataFolder(folder).Serve(host.App);
        return host;
    }

    private void Execute(string sql, string? file = null) => Query(sql, file);

    private object? Query(string sql, string? file = null)
    {
        using var database = new SqliteConnection($"Data Source={file ?? Database};Pooling=false");
        database.Open();
        using var query = new SqliteCommand(sql, database);
        return query.ExecuteScalar();
    }
}
