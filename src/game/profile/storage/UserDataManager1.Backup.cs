using System.Text.Json;

namespace Thornkeep.Game;

// The whole profile and the fog of war as one text, for the copy kept on the server.
public sealed partial class UserDataManager1
{
    private const string FogCountKey = "FogPosList.Count";

    public string SaveString()
    {
        var backup = new BackupText();
        foreach (var stored in CoreFields)
            stored.Backup(this, backup);

        var fog = FogDataManager.Instance.FogPosList;
        backup.Add(FogCountKey, fog.Count);
        for (var stage = 0; stage < fog.Count; stage++)
            backup.AddJson(FogKey(stage), StoredJson.Write(new Serialization<int>(fog[stage])));

        foreach (var stored in LaterFields)
            stored.Backup(this, backup);
        return backup.ToString();
    }

    /// <summary>Restores a backup in memory; the caller stores it. A malformed text changes nothing and gives false.</summary>
    public bool LoadString(string saveDataString)
    {
        if (ParseBackup(saveDataString, this) is not var (values, fogLists))
            return false;

        foreach (var (stored, value) in values)
            stored.Assign(this, value);
        ForgetFormerGrant();
        RebuildSpeedFactor();

        var fog = FogDataManager.Instance;
        fog.LoadTable();
        foreach (var (stage, cleared) in fogLists)
            fog.FogPosList[stage] = cleared;
        fog.IsLoadString = true;
        return true;
    }

    /// <summary>Whether <see cref="LoadString"/> would take the text.</summary>
    public static bool CanLoadString(string saveDataString) => ParseBackup(saveDataString, Instance) is not null;

    /// <summary>Takes over a profile of the earlier layout, without saving.</summary>
    public void SetCloudData(UserDataManager cloudUserData)
    {
        foreach (var (own, live) in UserDataManager.SharedFields())
        {
            if (live.Name is not (nameof(PermanentAniamlDic) or nameof(UniqueAniamlDic)))
                live.Assign(this, own.GetValue(cloudUserData));
        }

        foreach (var (id, animal) in cloudUserData.PermanentAniamlDic)
            PermanentAniamlDic[id] = animal.Upgraded();
        foreach (var (id, animal) in cloudUserData.UniqueAniamlDic)
            UniqueAniamlDic[id] = animal.Upgraded();
        IsLoadData = cloudUserData.IsLoadData;
    }

    /// <summary>
    /// A backup from before some of the later fields ends before their lines. One that lacks a line and holds one after it is damaged:
    /// the field would silently take its first value.
    /// </summary>
    /// <exception cref="FormatException">It lacks one.</exception>
    private static void RequireLaterFieldsInOrder(BackupText backup)
    {
        if (Array.FindIndex(LaterFields, stored => !stored.IsIn(backup)) is >= 0 and var missing
            && Array.FindIndex(LaterFields, missing, stored => stored.IsIn(backup)) is >= 0)
            throw new FormatException($"The line of {LaterFields[missing].Name} is missing.");
    }

    private static string FogKey(int stage) => $"FogPosList{stage}";

    private static IEnumerable<(int Stage, List<int> Cleared)> ParseFog(BackupText backup)
    {
        var listed = BackupText.ParseInt(backup[FogCountKey]);
        if (listed < 0 || backup.Find(FogKey(listed)) is not null)
            throw new FormatException($"{FogCountKey} gives {listed} lists, which the lines do not.");
        var count = Math.Min(listed, FogDataManager.Instance.FogPosList.Count);
        for (var stage = 0; stage < count; stage++)
        {
            if (backup.Find(FogKey(stage)) is { } json)
                yield return (stage, StoredJson.Read<Serialization<int>>(json).ToList());
        }
    }

    /// <summary>What the text gives each field, and the fog; null when it is malformed, or would leave the profile wearing a stranger.</summary>
    private static (List<(StoredField Field, object? Value)> Values, List<(int Stage, List<int> Cleared)> Fog)? ParseBackup(string text,
        UserDataManager1 into)
    {
        try
        {
            var backup = BackupText.Parse(text, key => StoredFields.GetValueOrDefault(key)?.Rules.HasFlag(FieldRules.FreeTexts) == true);
            RequireLaterFieldsInOrder(backup);
            List<(StoredField Field, object? Value)> values = [.. FieldsReadBack.Select(stored => (stored, stored.Parse(backup)))];

            // A field that the text leaves alone keeps the profile's value.
            var taken = values.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Field.Name, pair => pair.Value!);
            if (WornStrangers(name => taken.GetValueOrDefault(name) ?? StoredFields[name].Value(into)).FirstOrDefault() is ({ } slot, var owned))
                throw new FormatException($"The backup wears in {slot} what {owned} does not hold.");
            return (values, [.. ParseFog(backup)]);
        }
        catch (Exception error) when (error is FormatException or OverflowException or JsonException)
        {
            Log.Warning($"The backup is malformed and was not restored: {error.Message}");
            return null;
        }
    }
}
