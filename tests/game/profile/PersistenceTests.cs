/*
 * Checks that the player's profile comes back from the two forms it is written in: the preference
 * store, filled by SaveData and read at a restart, and the backup text, made by SaveString and
 * read by LoadString. The tests change the shared static Profile, then call Restart to read the
 * same store again or StartOnAnotherDevice to begin with an empty one, and compare the result with
 * values or text taken before. For the test of all fields, reflection lists the properties in
 * Kept, Snapshot turns them into text, and ChangeEveryField gives them new values through Sound
 * and Changed. A backup that is refused must leave the profile as it was.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thornkeep.Tests;

public sealed class PersistenceTests : ProfileTest
{
    /// <summary>
    /// Writable properties that the comparison leaves out. A new writable property is compared
    /// unless its name is added here, so one that is not stored makes the restart test fail.
    /// </summary>
    private static readonly string[] NotReadBack =
    [
        "IsLoadData", "itemDic", "PlayerSpeedFactor", "PlayerArtifactSpeedFactor", "PlayerGoldfishSpeedFactor", "IsATKBuff", "IsSPDBuff",
        "IsATKAndSPDBuff",
    ];

    // Found by reflection, so that a field which the storage table forgets fails here.
    private static readonly PropertyInfo[] Kept =
        [.. typeof(UserDataManager1).GetProperties().Where(property => property.CanWrite && !NotReadBack.Contains(property.Name))];

    /// <summary>
    /// The profile is saved under one of these cultures and read under fr-FR. They differ in
    /// decimal separator, letter casing or calendar, so a number or date written by the current
    /// culture would not read back the same.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    public void Every_field_survives_a_restart_and_a_backup(string culture)
    {
        // The culture belongs to the thread, so it is put back in the finally block; otherwise a
        // failure here would change how later tests on this thread format their values.
        var original = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var firstStart = Snapshot();
            ChangeEveryField();
            var expected = Snapshot();
            // A snapshot line holds a field's name and value, so a line common to both means a
            // field that was not changed. Such a field would match after the restart even if it
            // were never stored.
            Assert.Empty(expected.Intersect(firstStart));
            Profile.SaveData();
            var backup = Profile.SaveString();

            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            // A hundred seconds pass while the game is closed, and the snapshot must still match,
            // so the load may not alter these values for the time away.
            Restart(secondsAway: 100);
            Assert.Equal(expected, Snapshot());

            StartOnAnotherDevice();
            Assert.True(Profile.LoadString(backup));
            Assert.Equal(expected, Snapshot());
            // The fog lives in FogDataManager and not in the snapshot, so its part of the backup
            // is checked on its own.
            Assert.Equal([7, 8], FogDataManager.Instance.FogPosList[3]);
            // LoadString changes only what is in memory: the new device's store stays empty until
            // something saves.
            Assert.Empty(Storage.Committed);
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void A_first_start_writes_nothing_until_it_is_saved_in_the_stored_format()
    {
        // Reading Profile creates the first-start profile, so the check of the store after it
        // shows that creation alone writes nothing.
        Assert.Equal([50000, 50001, 50002], Profile.QuestIDDic.Keys);
        Assert.False(Preferences.HasKey("Vesion"));
        // No SaveData call follows: SetFishGive itself saves, and it commits the whole profile,
        // not only the fish.
        Profile.SetFishGive(10020, UnitIds.Crab, 4);

        (string, object)[] expected =
        [
            ("Vesion", "1.0"), ("Version2", "2.0"), ("UserGold", 1200L), ("UserJewel", 17L), ("CurrentLanguage", 2L), ("IsNoAds", 0L),
            ("HealCoolTime", "01/01/0001 00:00:00"), ("FirstDay", "03/02/2026 09:00:00"), ("AdsMsCoolTime_long", 0L),
            ("WeaponList", """{"target":[10001]}"""), ("stageDic", """{"keys":[0,1,2],"values":[true,false,false]}"""),
            ("QuestCountDic.Count", 13L), ("QuestCountDic[12].Key", "EnterDungeon"), ("fishGiveDic", """{"keys":[10020]}"""),
            ("fishGiveDic[0].Key", 10020L), ("fishGiveDic[0].Value", """{"keys":[10301],"values":[4]}"""),
        ];
        // Whole numbers, flags and the language are committed as long, and false as 0L. A quest
        // type that serves as a key is stored by its name instead. The count of 13 makes entry
        // [12] the last one.
        Assert.All(expected, pair => Assert.Equal(pair.Item2, Storage.Committed[pair.Item1]));

        var lines = Profile.SaveString().Split('\n');
        Assert.Equal(("UserGold|1200", """eventTrackDic|{"keys":[],"values":[]}"""), (lines[0], lines[^1]));
        // With one entry, the lines for its key and its value stand between the count and the line
        // of the map, which puts the map three lines below the count.
        Assert.Equal("""fishGiveDic|{"keys":[10020]}""", lines[Array.IndexOf(lines, "fishGiveDic.Count|1") + 3]);
    }

    /// <summary>A number that the profile stores and reads back has a range, or a reason why it has none.</summary>
    [Fact]
    public void Every_stored_number_has_a_range_or_a_reason_why_not()
    {
        // The "is var type" pattern matches anything and only gives the property type a name for
        // the tests after it.
        var numbers = UserDataManager1.StoredFields.Keys.Where(name => typeof(UserDataManager1).GetProperty(name)!.PropertyType is var type
            && (type.IsEnum || type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)));
        // The two comparisons below work in both directions: the first finds a stored number that
        // nobody gave a range or a reason, the second an entry left behind for a field that is no
        // longer a stored number.
        string[] explained = [.. StoredRanges.Fields, .. StoredRanges.RealFields, .. StoredRanges.Unranged.Keys];
        Assert.Empty(numbers.Except(explained));
        Assert.Empty(explained.Except(numbers));
    }

    [Fact]
    public void Unreadable_keys_that_the_copy_lacks_spoil_only_their_own_fields()
    {
        Profile.UserGold = 77;
        Profile.SetQuestCount(QuestType.BuyAnimal, UnitIds.Deer, 2);
        Profile.AddAnimal(UnitIds.Wolf);
        // These writes go to the store past the profile, which would not produce them: a JSON list
        // cut short and a word where a date belongs. The -1 is no damage but the form of a
        // language not yet chosen, so it reads as a default.
        Preferences.SetString("PetList", "{\"target\":[1,");
        Preferences.SetString("QuestCoolTime", "soon");
        Preferences.SetInt("CurrentLanguage", -1);
        // A key that is missing here and in the copy falls back to a default for its own field,
        // while the neighbours keep what was saved.
        foreach (var key in (string[])["WeaponList", "ZombieLife", "UserJewel"])
            Preferences.DeleteKey(key);
        Preferences.Save();

        // The copy was made when the store was empty.
        Restart();
        Assert.Equal([0, 0, 0, 0, 0], Profile.PetList);
        Assert.True(Preferences.Store.TryTakeProblem(out var problem));
        Assert.Equal(StorageProblem.PartlyRestored, problem);
        Assert.Equal([10001], Profile.WeaponList);
        Assert.Equal([UnitIds.Wolf], Profile.AnimalList);
        // A lost UserJewel reads as 0 and not as the 17 that a new profile stores, while
        // ZombieLife falls back to 3.
        Assert.Equal((77, 0, 3), (Profile.UserGold, Profile.UserJewel, Profile.ZombieLife));
        Assert.Equal((default(DateTime), eLanguageType.CN), (Profile.QuestCoolTime, Profile.CurrentLanguage));
        Assert.Equal(2, Profile.GetQuestCount(QuestType.BuyAnimal, UnitIds.Deer));
        // The unreadable values are dropped from the store itself, so that the next start does not
        // meet them again.
        Assert.Equal((false, false), (Storage.Committed.ContainsKey("PetList"), Storage.Committed.ContainsKey("QuestCoolTime")));
        Assert.Equal(2, Storage.SetAside.Count);
    }

    [Fact]
    public void Grants_come_only_with_the_setting_and_then_take_nothing_away()
    {
        // Five below the largest int, so that a grant which simply added would overflow. The
        // expected result stops at int.MaxValue.
        Profile.UserJewel = int.MaxValue - 5;
        // Species 11005 ends with a count of 10, while 11006, which only the grant gives, ends
        // with 3: the grant must not lower a count that is already higher.
        for (var i = 0; i < 10; i++)
            Profile.SetPermanentAniaml(11005);
        Profile.SaveData();
        Restart();
        // Restarting without the setting gives nothing: the starting gold, one weapon and the one
        // species obtained above.
        Assert.Equal((1200, 1, 1), (Profile.UserGold, Profile.WeaponList.Count, Profile.GetPermanentAnimalCount()));

        Restart(settings: new Settings { GrantAllOnLoad = true });
        // The grant adds 999,999 gold to what is there: 1,200 + 999,999 = 1,001,199.
        Assert.Equal((1_001_199, int.MaxValue), (Profile.UserGold, Profile.UserJewel));
        Assert.Equal((25, 25, 28), (Profile.WeaponList.Count, Profile.ArmorList.Count, Profile.AccessaryDic.Count));
        var species = UnitDataTable.Instance.GetWildIDs().Length;
        Assert.Equal(species, Profile.GetPermanentAnimalCount());

        // The unique animals and the book hold only what the unit table holds: the grant writes nothing that a load would refuse.
        Assert.Equal(UnitDataTable.Instance.GetUniqueUnitIDs(), Profile.GetUniqueAnimalIDs());
        Assert.Equal(18, Profile.GetUniqueAnimalCount());
        Assert.All(Profile.animalTamingBookList, id => Assert.NotNull(UnitDataTable.Instance.GetData(id)));
        Assert.Equal((10, 3), (Profile.GetPermanentAnimal(11005)!.CurrentExpCount, Profile.GetPermanentAnimal(11006)!.CurrentExpCount));
    }

    /// <summary>
    /// A saved step goes back to the first step of its part, since the scene it was left in is gone
    /// after a restart. Owning an animal decides where buy_mouse resumes: "first" without one,
    /// "inven_first" with one. The shop follows the step that was saved and not the one resumed:
    /// kill_mouse and pet_first both resume at pet_first, but only kill_mouse unlocks it.
    /// </summary>
    [Theory]
    [InlineData("buy_mouse", false, "first", false)]
    [InlineData("buy_mouse", true, "inven_first", false)]
    [InlineData("click_weapon", true, "inven_first", false)]
    [InlineData("click_stage", true, "stage_first", true)]
    [InlineData("kill_mouse", true, "pet_first", true)]
    [InlineData("click_pet", true, "pet_first", true)]
    [InlineData("zhuxian", true, "open_egg", true)]
    [InlineData("pet_first", true, "pet_first", false)]
    public void A_tutorial_left_half_way_starts_its_part_again(string saved, bool hasAnimal, string resumed, bool shopUnlocked)
    {
        Profile.TutorialKey = saved;
        Profile.AnimalList = hasAnimal ? [UnitIds.Mouse] : [];
        Profile.SaveData();
        Restart();
        Assert.Equal((resumed, shopUnlocked), (Profile.TutorialKey, Profile.ShopUnlock));
    }

    /// <summary>
    /// Each case replaces good text in a sound backup. Some break the layout: a line missing,
    /// doubled or renamed, a bare carriage return, a bar without its escape. Some do not fit their
    /// type, as 99999999999 does not fit an int. Others would pass a lenient parser but are never
    /// written, such as "+1200", " 1200" or "false". The rest contradict the data: a count of 12
    /// leaves quest entry [12] over, and stage 99 is not known.
    /// </summary>
    [Theory]
    [InlineData("LastBossClearCount|0", "LastBossClearCount|many")]
    [InlineData("ZombieFloor|0", "ZombieFloor|99999999999")]
    [InlineData("ZombieFloor|0", "ZombieFloor|-1")]
    [InlineData("ModifyName|0", "ModifyName|255")]
    [InlineData("IsReview|False\n", "")]
    [InlineData("IsReview|False", "IsReview")]
    [InlineData("IsReview|False", "IsReview|False\nIsReview|True")]
    [InlineData("\nAnimalList|{\"target\":[]}", "\nAnimalList|")]
    [InlineData("FogPosList3|{", "FogPosList3|[")]
    [InlineData("[1].Key|Kill", "[1].Key|Juggling")]
    [InlineData("SharkCoolTime|01/01", "SharkCoolTime|13/41")]
    [InlineData("QuestCountDic.Count|13", "QuestCountDic.Count|-1")]
    [InlineData("QuestCountDic.Count|13", "QuestCountDic.Count|12")]
    [InlineData("UniquePetUpgradeCountDic.Count|0", "UniquePetUpgradeCountDic.Count|-1")]
    [InlineData("IsReview|False", "IsReview|False\r")]
    [InlineData("IsReview|False", "IsReview|false")]
    [InlineData("UserGold|1200", "UserGold|-1")]
    [InlineData("UserGold|1200", "UserGold| 1200")]
    [InlineData("UserGold|1200", "UserGold|+1200")]
    [InlineData("QuestCountDic.Count|13", "QuestCountDic.Count|+13")]
    [InlineData("GoldFishTimer|0", "GoldFishTimer|+0")]
    [InlineData("stageDic|{\"keys\":[0,1,2]", "stageDic|{\"keys\":[0,1,99]")]
    [InlineData("TutorialKey|first", "TutorialKey|fir|st")]
    [InlineData("TutorialKey|first", "TutorialKey|first\\")]
    [InlineData("CurrentLanguage|2", "CurrentLanguage|99")]
    [InlineData("FogPosList.Count|4", "FogPosList.Count|3")]
    [InlineData("\nHealCoolTime|", "\nHealCool|")]
    [InlineData("TutorialKey|first", "TutorialKey| End")]
    [InlineData("Buy_Gold|0", "Buy_Gold|2")]
    [InlineData("AdsMsCoolTime_long|0", "AdsMsCoolTime_long|-1")]
    [InlineData("findLandMarkList|{\"target\":[]}", "findLandMarkList|{\"target\":[7]}")]
    [InlineData("FindGemDic|{\"keys\":[],\"values\":[]}", "FindGemDic|{\"keys\":[99],\"values\":[true]}")]
    [InlineData("equipmentUpgradeDic|{\"keys\":[],\"values\":[]}", "equipmentUpgradeDic|{\"keys\":[99],\"values\":[1]}")]
    [InlineData("\"maintype\":\"sirvertreasure\"", "\"maintype\":\"si|rvertreasure\"")]
    [InlineData("\"maintype\":\"sirvertreasure\"", "\"maintype\":\"sirvertreasurf\"")]
    [InlineData("\"type\":\"gold\"", "\"type\":\"gol\"")]
    [InlineData("findLandMarkList|{\"target\":[]}", "findLandMarkList|{\"target\":[]}\r")]
    [InlineData("findLandMarkList|{\"target\":[]}", "findLandMarkList|{\"target\":\r[]}")]
    public void A_malformed_backup_changes_nothing(string good, string bad)
    {
        // A new profile holds no chest, so without this one the cases that alter "maintype" and
        // "type" would find no text to replace.
        Profile.TreasureList.Add(new() { treasure = Treasure.Instance!.FindChest(2)! });
        var backup = Profile.SaveString().Replace(good, bad);
        // Guards the cases themselves: if the good text were no longer in the backup, Replace
        // would change nothing and a sound backup would be tested.
        Assert.NotEqual(Profile.SaveString(), backup);
        // The profile moves on after the backup was taken, both in a field and in the fog beside
        // it. A restore that stopped half way would bring back 1200 gold or drop the 9, and the
        // comparison at the end would show it.
        Profile.UserGold = 5;
        FogDataManager.Instance.FogPosList[0].Add(9);
        var before = Profile.SaveString();
        // The check and the load must agree: CanLoadString only judges the text, while LoadString
        // would also apply it.
        Assert.False(UserDataManager1.CanLoadString(backup));
        Assert.False(Profile.LoadString(backup));
        Assert.Equal(before, Profile.SaveString());
    }

    /// <summary>A counter entry's key must be the one the whole map lists, and an id the map can hold.</summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("7")]
    [InlineData("Kill")]
    public void A_backup_whose_counter_key_is_no_id_changes_nothing(string key)
    {
        // A new profile has no entries in this map, and the test needs a second one to damage.
        FullProfile.Make();
        var backup = Profile.SaveString();
        var line = backup.Split('\n').First(line => line.StartsWith("UniquePetUpgradeCountDic[1].Key|", StringComparison.Ordinal));
        Profile.UserGold = 5;
        var before = Profile.SaveString();
        Assert.False(UserDataManager1.CanLoadString(backup.Replace(line, $"UniquePetUpgradeCountDic[1].Key|{key}")));
        Assert.False(Profile.LoadString(backup.Replace(line, $"UniquePetUpgradeCountDic[1].Key|{key}")));
        Assert.Equal(before, Profile.SaveString());
    }

    /// <summary>What a backup wears is judged by what the backup owns, not by what the device held before it.</summary>
    [Fact]
    public void A_backup_wears_what_its_own_lists_hold()
    {
        // The other device starts with weapon 10001 alone, so a check of the worn 10002 against
        // the device's list, before the backup's own list is in place, would refuse a sound
        // backup.
        Profile.AddWeapon(10002);
        Profile.EquipWeapon(10002);
        var backup = Profile.SaveString();
        StartOnAnotherDevice();
        Assert.True(Profile.LoadString(backup));
        Assert.Equal(10002, Profile.EquipWeaponID);
        Assert.Equal([10001, 10002], Profile.WeaponList);
    }

    [Fact]
    public void Bars_and_line_breaks_inside_values_come_back_and_older_backups_still_read()
    {
        Profile.IsNewUser = true;
        Profile.SetEventTrack("a|b", 1.5f);
        // Holds both kinds of line break and ends in a backslash, the character that starts an
        // escape.
        Profile.SetEventTrack("line\nbreak\r\\", 2.5f);
        var backup = Profile.SaveString();
        Assert.DoesNotContain("a|b", backup);
        // The event map is the last field, so the last line must begin with its name. A raw line
        // break inside a key would have made a piece of that key the last line.
        Assert.StartsWith("eventTrackDic|", backup.Split('\n')[^1], StringComparison.Ordinal);

        StartOnAnotherDevice();
        Assert.True(Profile.LoadString(backup));
        Assert.Equal(backup, Profile.SaveString());
        Assert.Equal(["a|b", "line\nbreak\r\\"], Profile.eventTrackDic.Keys);

        // Before the escapes a bar inside a JSON string stood as it was.
        StartOnAnotherDevice();
        // Turns the escaped bars back into plain ones to imitate an older backup. Reading must
        // therefore split a line at its first bar only, and the next save writes the escapes
        // again.
        Assert.True(Profile.LoadString(backup.Replace("\\u007C", "|")));
        Assert.Equal(backup, Profile.SaveString());
    }

    [Fact]
    public void A_text_escapes_what_would_end_its_line_or_value()
    {
        var backup = new BackupText();
        backup.AddText("Text", "a|b\\c\nd\re");
        backup.AddText("Plain", "first");
        var read = BackupText.Parse(backup.ToString());
        // Parse hands out values still escaped, so the reader has to call Unescape itself.
        Assert.Equal(["a|b\\c\nd\re", "first"], [BackupText.Unescape(read["Text"]), BackupText.Unescape(read["Plain"])]);
        // Two values give exactly two lines: the line break inside the first is escaped, and no
        // line break follows the last.
        Assert.Equal(2, backup.ToString().Split('\n').Length);
        // The text is a, backslash, b. An escape that AddText does not write is refused instead of
        // being kept as it stands.
        Assert.Throws<FormatException>(() => BackupText.Unescape("a\\b"));
    }

    [Fact]
    public void A_blank_counter_entry_in_a_backup_keeps_its_place_and_the_counters_held_for_it()
    {
        FullProfile.Make();
        var counters = Profile.UniquePetUpgradeCountDic;
        var (first, second) = (counters.GetAt(0).Key, counters.GetAt(1).Key);
        var backup = Profile.SaveString();
        var line = backup.Split('\n').Single(line => line.StartsWith("UniquePetUpgradeCountDic[0].Value|", StringComparison.Ordinal));
        // Both entries change after the backup was made. The first, blank in the backup, must keep
        // this newer count; the second must return to what the backup says.
        Profile.SetUniqueAniamlCount(UnitIds.Goat, first);
        Profile.SetUniqueAniamlCount(UnitIds.Goat, second);
        var held = StoredJson.Write(new Serialization<int, int>(counters[first]));

        Assert.True(Profile.LoadString(backup.Replace(line, "UniquePetUpgradeCountDic[0].Value|")));
        Assert.True(counters.Count >= 2);
        Assert.Equal(counters.Keys, Profile.UniquePetUpgradeCountDic.Keys);
        Assert.Equal(held, StoredJson.Write(new Serialization<int, int>(Profile.UniquePetUpgradeCountDic[first])));
        // The expected text differs from the backup in one line only, the one for the first entry,
        // which shows that the Goat added to the second entry is gone.
        Assert.Equal(backup.Replace(line, $"UniquePetUpgradeCountDic[0].Value|{held}"), Profile.SaveString());

        // On a device that holds nothing for it, the entry stays empty, and the others come back.
        StartOnAnotherDevice();
        Assert.True(Profile.LoadString(backup.Replace(line, "UniquePetUpgradeCountDic[0].Value|")));
        // With nothing held to fall back on, the blank entry is left out of the map, so the keys
        // start from the second one.
        Assert.Equal(counters.Keys.Skip(1), Profile.UniquePetUpgradeCountDic.Keys);
    }

    [Fact]
    public void A_save_of_a_full_profile_with_one_field_changed_makes_almost_no_garbage()
    {
        var profile = FullProfile.Make();
        // The first save writes the full profile and the second a single changed field, so
        // one-time allocations are over before the third save is measured.
        profile.SaveData();
        profile.UserGold++;
        profile.SaveData();
        // Counts only what this thread allocates, so tests running beside this one do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        profile.UserGold++;
        profile.SaveData();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Only a list of records still makes the serializer a stack of its own; copies of the collections came to over 50 KB, and a
        // wrapper for each and boxed keys, names and dates to 6 KB.
        Assert.InRange(allocated, 0, 2_000);
        // Proves that the measured save did write the changed field, since a save that did nothing
        // would pass the limit too.
        Assert.Equal((long)profile.UserGold, Storage.Committed[nameof(profile.UserGold)]);
    }

    [Fact]
    public void A_backup_from_before_the_later_fields_is_restored_without_them()
    {
        var backup = Profile.SaveString();
        (Profile.UserGold, Profile.InfiniteBestWave) = (5, 9);
        // Cuts the backup before IsUpdateReward and ends it with a key that nothing knows. The
        // unknown key is ignored, gold returns to the backup's 1200, and InfiniteBestWave, one of
        // the fields cut off, keeps the device's 9. This is allowed for the later fields only: a
        // backup without IsReview is refused.
        Assert.True(Profile.LoadString(backup[..backup.IndexOf("IsUpdateReward")] + "Unknown|1"));
        Assert.Equal((1200, 9, Clock.Now), (Profile.UserGold, Profile.InfiniteBestWave, Profile.HealCoolTime));
    }

    [Fact]
    public void A_restore_replaces_the_counters_and_the_mount_but_keeps_a_running_buff()
    {
        Profile.IsEquipBird = true;
        Profile.SetUniqueAniaml(UnitIds.Bird).Level = 5;
        Profile.SetFishGive(10020, UnitIds.Crab, 1);
        var backup = Profile.SaveString();

        StartOnAnotherDevice();
        Profile.IsGetVehicle = Profile.IsEquipVehicle = true;
        // A larger amount than the 1 in the backup, so that a restore which added the two or kept
        // the higher would be seen.
        Profile.SetFishGive(10020, UnitIds.Crab, 50);
        Profile.SetUniqueAniamlCount(UnitIds.BombBug, UnitIds.ZombieMouse);
        Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, 7);
        Profile.SaveData();
        Restart();
        // Started after the restart and never put in the backup, so the buff belongs to the device
        // and must outlast the restore.
        Profile.ATKAndSPDBuff.StartAdsBuff();
        Assert.Equal(1.5f, Profile.PlayerSpeedFactor, 0.001f);

        // Progress of a type that the backup leaves out would count towards the backup's quests.
        var withoutQuests = string.Join('\n', backup.Split('\n').Where(line => !line.StartsWith("QuestCountDic[", StringComparison.Ordinal)))
            .Replace("QuestCountDic.Count|13", "QuestCountDic.Count|0");
        // The count, the entry lines and the list of keys must agree or the backup is refused, so
        // all three are emptied. The pattern needs a bar right after the name and therefore does
        // not touch the count line.
        Assert.True(Profile.LoadString(Regex.Replace(withoutQuests, @"QuestCountDic\|[^\n]*", """QuestCountDic|{"keys":[]}""")));
        // The backup's mount takes the place of the vehicle while the buff runs on: the factor
        // falls from 1.5 to 1.3.
        Assert.Equal(1.3f, Profile.PlayerSpeedFactor, 0.001f);
        Assert.Equal(1, Profile.GetFishGive(10020, UnitIds.Crab));
        Assert.Empty(Profile.UniquePetUpgradeCountDic);
        Assert.Equal(0, Profile.GetQuestCount(QuestType.Kill, UnitIds.Mouse));
    }

    [Fact]
    public void The_older_layout_reads_the_same_keys_and_can_be_taken_over()
    {
        Profile.UserGold = 42;
        Profile.AcquireAnimal(UnitIds.Wolf);
        Profile.SetUniqueAniaml(UnitIds.Goat).Level = 4;
        Profile.SetFristClearStage(1);
        // Reads the store that the newer profile has written, under the same keys. The object
        // keeps its values after the switch to another device, which is what SetCloudData then
        // copies from.
        var older = UserDataManager.Instance;
        Assert.True(older.IsFristClearStage(1) && older.IsTutorial);

        StartOnAnotherDevice();
        Profile.SetCloudData(older);
        Assert.Equal((42, true, true), (Profile.UserGold, Profile.IsTaming(UnitIds.Wolf), Profile.IsFristClearStage(1)));
        // The animal's count of 3 comes across, but the goat's level of 4 does not: the goat is
        // there with level 0.
        Assert.Equal((3, 0), (Profile.GetPermanentAnimal(11013)!.CurrentExpCount, Profile.GetUniqueAnimal(UnitIds.Goat)!.Level));
    }

    /// <summary>
    /// Serializing compares collections by content and order instead of by reference, and one line
    /// for each property lets a failed comparison name the field.
    /// </summary>
    private static string[] Snapshot() =>
        [.. Kept.Select(property => $"{property.Name} = {JsonSerializer.Serialize(property.GetValue(Profile))}")];

    /// <summary>
    /// Starts from a full profile so that collections have entries to alter. Sound is asked first,
    /// and where it returns null Changed makes the value. The number, the index plus 2000, differs
    /// from field to field, so two fields swapped in storage would show.
    /// </summary>
    private static void ChangeEveryField()
    {
        var profile = FullProfile.Make();
        // Puts the animals in the order that a load may also put them in; otherwise the snapshots
        // could differ by order alone.
        profile.GetAllAnimalList();
        foreach (var (index, property) in Kept.Index())
            property.SetValue(profile, Sound(property.Name, property.GetValue(profile)!, index + 2000) ?? Changed(property.GetValue(profile)!, index + 2000));
        // The loop leaves nested maps and lists of records as they are, so these calls change them
        // through the game's own methods. The fog is changed here as well, since it is no property
        // of the profile.
        profile.SetFishGive(10020, UnitIds.Crab, 4);
        profile.SetEventTrack("played", 1.5f);
        profile.RecordPataTime(1, DateText.Now, "", UserDataManager1.ClimbStarted);
        profile.fanLiBagList[2].get = 1;
        FogDataManager.Instance.FogPosList[3].AddRange([7, 8]);
    }

    /// <summary>A costume of each slot, worn.</summary>
    private static List<int> Costumes => [30001, 30101, 30201];

    /// <summary>Another value that the game could have written, where a field holds only some: ids it knows, dates, steps, slots.</summary>
    private static object? Sound(string field, object value, int number)
    {
        var gear = EquipmentDataTable.Instance;
        // The order of the cases matters: lists known by name come before the case that matches a
        // list by its number of slots. Collections are changed in place and returned, so the
        // caller sets the same object again.
        switch (value)
        {
            case List<int> when field == "CostumeList":
                return Costumes;
            case List<int> places when field == "findLandMarkList":
                places.AddRange([11101, RoomCell.FirstLandmark + 80]);
                return places;
            case OrderedDictionary<int, bool> gems when field == "FindGemDic":
                gems[101] = true;
                return gems;
            // The last stage that exists; an index past it would be refused by the load.
            case OrderedDictionary<int, bool> stages when field is "stageDic" or "stageClearDic" or "stageNoticeDic":
                stages[StageChapter.All.Count - 1] = true;
                return stages;
            case List<int> ids when field is "WeaponList" or "ArmorList":
                // Reversing shows that order is kept, and the repeated id that duplicates are: [1,
                // 2, 3] becomes [3, 2, 1, 3]. An empty list gets the first id of the equipment
                // table.
                ids.Reverse();
                ids.Add(ids.Count > 0 ? ids[0] : gear.GetIDs().First());
                return ids;
            case List<int> ids when field == "animalTamingBookList":
                ids.Reverse();
                return ids;
            case List<int> ids when field == "AnimalList":
                ids.Add(UnitIds.Wolf);
                return ids;
            // These lists have a fixed number of slots, so a value is replaced and none is added.
            // A pet slot needs the id of an obtained animal, and a login reward a small step,
            // hence the 1.
            case List<int> slots when field.EndsWith("PetList", StringComparison.Ordinal) || slots.Count is 3 or 7 or 11:
                slots[0] = field.EndsWith("PetList", StringComparison.Ordinal) ? UnitIds.Wolf + UnitIds.ObtainedOffset
                    : field == "LoginRewardList" ? 1 : number;
                return slots;
            case OrderedDictionary<int, int> map when field is "AccessaryDic" or "QuestIDDic" or "equipmentUpgradeDic":
                map.SetAt(0, number % 3);
                return map;
            case OrderedDictionary<int, int> tamed when field == "LastTamingAnimalDic":
                tamed[number] = UnitIds.Wolf;
                return tamed;
        }

        // Worn gear has to be owned, so these ids come from what the profile holds by now. For a
        // ranged int the first candidate that differs from the current value and lies in the range
        // is taken: a field that holds only 0 or 1 and stands at 0 refuses a number above 2000 and
        // gets 1. Null hands the field over to Changed.
        return field switch
        {
            "FirstDay" or "LastLogIn" or "GetWeekTime" or "GetBigWeekTime" => DateText.From(new DateTime(2031, 12, 25).AddSeconds(number)),
            "TutorialKey" => "End",
            "TutorialSaveKey" => "zhuxian",
            "EquipArtifactGUID" => Profile.artifactDic.Keys.Last(),
            "EquipWeaponID" => 10002,
            "EquipArmorID" => 10102,
            "EquipAccessaryID" => 10202,
            "EquipCostumeWeaponID" => Costumes[0],
            "EquipCostumeArmorID" => Costumes[1],
            "EquipCostumeAccessaryID" => Costumes[2],
            "UserAnimalCountLevel" => 17,
            "GoldFishTimer" => 12.5f,
            _ when value is int current && StoredRanges.Fields.Contains(field) =>
                ((int[])[number, 1, 0, 2, 3]).First(other => other != current && StoredRanges.Holds(field, other)),
            _ => null,
        };
    }

    /// <summary>
    /// Gives a value by type alone, for fields whose content is not restricted. The casts add an
    /// entry to a list or map of a known kind and do nothing for other values.
    /// </summary>
    private static object Changed(object value, int number)
    {
        (value as List<int>)?.Add(number);
        (value as OrderedDictionary<int, int>)?.Add(-number, number);
        (value as OrderedDictionary<int, bool>)?.Add(number, true);
        (value as OrderedDictionary<int, long>)?.Add(number, long.MaxValue - number);
        // The string case must come before IEnumerable, which a string is too. Longs near the
        // maximum would lose digits if they passed through a double, and the fraction of 0.1
        // brings the decimal separator into play.
        return value switch
        {
            string => $"text {number}",
            IEnumerable => value,
            int => number,
            long => long.MaxValue - number,
            float => number + 0.1f,
            double => number + 0.1,
            bool => true,
            DateTime => new DateTime(2031, 12, 25, 23, 0, 0).AddSeconds(number),
            _ => eLanguageType.FR,
        };
    }
}
