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
        Execute("DELETE FROM preferences WHERE key IN ('EggList', 'IsTutorial', 'QuestCountDic[0].Value')");
        using (Start())
        {
            Assert.Empty(Problems());
            Assert.False(File.Exists(Database + ".damaged-1"));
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
