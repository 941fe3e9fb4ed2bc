using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thornkeep.Dev;

/// <summary>
/// Damages stored keys, backup texts and server replies, by turns, a hundred to a round. The random player then plays on whatever the
/// game accepted.
/// </summary>
internal sealed partial class MutationSoak : ISoak
{
    private const int MutationsInRound = 100, LoginsInRound = 6;
    private const int FramesOfPlay = 1500;

    private readonly SortedDictionary<string, long> tally = [];
    private readonly SortedDictionary<string, long> keyTally = [];
    private readonly SortedDictionary<string, long> lostForms = [];
    private int storedKeys, keyRounds;

    public string Name => "mutations";

    public int Rounds => 100;

    public int Run(int[] seeds)
    {
        Action<int, List<string>>[] kinds = [DamageKeys, DamageBackups, DamageKeys, DamageBackups, DamageReplies];
        var failures = this.CountFailures(seeds, seed =>
        {
            List<string> done = [];
            try
            {
                kinds[seed % kinds.Length](seed, done);
            }
            catch (Exception error)
            {
                throw new SoakException($"{(error is SoakException ? error.Message : error)}\nMutations:\n  {string.Join("\n  ", done)}");
            }
        });
        Console.WriteLine($"mutations: {tally.Values.Sum()} in {seeds.Length} rounds, {failures} failed\n  {Soak.Listed(tally)}");
        if (keyTally.Count > 0)
        {
            var tried = keyTally.Where(count => count.Key.StartsWith("mutation", StringComparison.Ordinal)).Sum(count => count.Value);
            Console.WriteLine($"stored keys: up to {storedKeys} keys x {keyRounds} rounds, {tried} mutations tried, " +
                $"values lost {keyTally.GetValueOrDefault("values lost")}\n  {Soak.Listed(keyTally)}");
        }

        if (lostForms.Count > 0)
            Console.WriteLine($"forms found lost:\n  {Soak.Listed(lostForms)}");
        return failures;
    }

    /// <summary>The part of a text around the first place where it differs from another.</summary>
    private static string Difference(object? damaged, object original)
    {
        var text = $"{damaged ?? "(lost)"}";
        var start = Math.Max(0, text.AsSpan().CommonPrefixLength($"{original}") - 30);
        return text[start..Math.Min(text.Length, start + 70)].ReplaceLineEndings(" ");
    }

    private static TestGame Launch(int seed)
    {
        var game = Outing.Launch(seed, seed % 2 == 0 ? Progress.Full : Progress.MidGame);
        Explore(game.Profile);
        return game;
    }

    /// <summary>Some places found and gems taken, and a mask and a costume in each slot worn, so that their ids and slots are damaged too.</summary>
    private static void Explore(UserDataManager1 profile)
    {
        var spots = MapData.Named("stage1").Spots;
        profile.SetLandmark(spots.First(spot => spot.Kind == "portal").Id);
        profile.SetLandmark(RoomCell.FirstLandmark + 13);
        profile.FindGemDic.TryAdd(spots.First(spot => spot.Kind == "elite-gems").Values[0], true);

        var mask = EquipmentDataTable.Instance.GetIDs(EquipmentType.Accessary)[0];
        profile.AddAccessary(mask);
        profile.UpgradeEquipemnt(mask);
        profile.EquipAccessary(mask);
        foreach (var costume in Costumes(EquipmentType.Weapon).Take(1).Concat(Costumes(EquipmentType.Armor).Take(1)))
            profile.AddCostume(costume);
        profile.EquipWeaponCostume(Costumes(EquipmentType.Weapon)[0]);
        profile.EquipArmorCostume(Costumes(EquipmentType.Armor)[0]);
        profile.SaveData();
    }

    /// <summary>The costumes of one slot.</summary>
    private static int[] Costumes(EquipmentType kind) =>
        [.. EquipmentDataTable.Instance.GetIDs().Where(id => EquipmentDataTable.Instance.GetData(id) is { IsCostume: true } piece && piece.Type == kind)];

    private static void Play(TestGame game, int seed)
    {
        using var player = new RandomPlayer(game, seed);
        player.Play(FramesOfPlay);
    }

    /// <summary>Loads the profile, its timers and the fog afresh from the app's store, as a start would, and saves them.</summary>
    private static void LoadAndSave()
    {
        UserDataManager1.LoadInstance((UserDataManager1)Activator.CreateInstance(typeof(UserDataManager1), nonPublic: true)!);
        UserDataManager1.Instance.LoadData();
        UserDataManager1.Instance.Repair();

        // Some loads sort the animals, which is no loss.
        UserDataManager1.Instance.GetAllAnimalList();
        UserDataManager1.Instance.SaveData();

        // The fog is stored beside the profile and read when a field first needs it.
        for (var stage = 0; stage < FogDataManager.StageCount; stage++)
            FogDataManager.Instance.SaveFogPos(stage);
    }

    /// <summary>
    /// Lost, torn, emptied, without its wrapper, of another type, or at random; or, by the key's form, damage that still reads as
    /// something: a member unknown (inside a record too), doubled or renamed, an id that no table knows, a flipped byte, a number out of
    /// its field's range, a count or key that does not fit, a text that names no date or step. Null stands for a key that is lost.
    /// </summary>
    private static (string Form, object? Value) Damage(Mutator mutator, string key, object stored)
    {
        var text = stored as string ?? Convert.ToString(stored, CultureInfo.InvariantCulture)!;
        if (mutator.Dice.Next(8) == 0)
            return ("deleted", null);
        if (mutator.Dice.Next(2) == 0 && Readable(mutator, key, stored, text) is { } readable)
            return readable;
        return mutator.Dice.Next(5) switch
        {
            0 => ("torn", text[..(text.Length / 2)]),
            1 => ("emptied", ""),
            2 => ("wrapper-less", mutator.Pick(["{}", """{"other":1}""", text.IndexOf('[') is > 0 and var at ? text[at..^1] : "[]"])),
            3 => ("wrongly typed", stored is string
                ? mutator.Pick<object>([7L, 0.5, new byte[] { 1, 2 }])
                : mutator.Pick<object>(["garbage", stored is long ? 0.5 : 1L])),
            _ => ("random", mutator.Mutate(stored)),
        };
    }

    /// <summary>Damage of the key's own form that a lax reader would take for a value.</summary>
    private static (string Form, object? Value)? Readable(Mutator mutator, string key, object stored, string text)
    {
        List<(string Form, object? Value)> forms = [];
        if (text.StartsWith('{') && text.EndsWith('}') && text.Length > 2)
        {
            forms.Add(("unknown member", text.Insert(1, "\"extra\":1,")));
            if (MemberNames().Matches(text) is { Count: > 0 } names)
            {
                var member = mutator.Pick(names);
                var name = member.Groups[1];
                forms.Add(("renamed member", text.Remove(name.Index, 1).Insert(name.Index, name.Value[0] == 'x' ? "y" : "x")));
                var other = text[member.Index + member.Length] switch
                {
                    '[' => "[]",
                    '{' => "{}",
                    '"' => "\"\"",
                    't' or 'f' => "false",
                    _ => "0",
                };
                forms.Add(("doubled member", $"{text[..^1]},\"{name.Value}\":{other}}}"));
            }
        }

        if (text.StartsWith('{') && text.IndexOf("{\"", 1, StringComparison.Ordinal) is > 0 and var inner)
            forms.Add(("unknown inner member", text.Insert(inner + 1, "\"extra\":1,")));

        // Few keys hold ids alone, so they take this form half the time.
        if (IdsOf(key) && UnknownId(text) is { } unknown && mutator.Dice.Next(2) == 0)
            return ("unknown id", unknown);
        if (stored is string && HexDigits().Matches(text) is { Count: > 0 } digits)
        {
            var digit = mutator.Pick(digits);
            forms.Add(("flipped byte", text.Remove(digit.Index, 1).Insert(digit.Index, digit.Value == "7" ? "8" : "7")));
        }

        if (stored is string && !text.StartsWith('{'))
            forms.Add(("no date or step", mutator.Pick(["{}", "}", "x"])));
        if (key.EndsWith(".Count", StringComparison.Ordinal) && stored is long count)
            forms.Add(("count off", mutator.Pick([0L, count - 1, count + 1, -1L])));
        else if (key.EndsWith("].Key", StringComparison.Ordinal) && stored is long)
            forms.Add(("no id", mutator.Pick([-1L, 0L, 7L, 99_999L])));
        else if (stored is long)
            forms.Add(("out of range", mutator.Pick([-1L, 255L, -2_147_483_648L])));
        else if (stored is double)
            forms.Add(("out of range", mutator.Pick([1e300, -1d, double.NaN])));
        return forms.Count == 0 ? null : mutator.Pick(forms);
    }

    /// <summary>
    /// The forms of JSON that the game never writes, as it writes each member once and under its own name: a member unknown, doubled or
    /// renamed. The store reads its JSON strictly, so a start that takes one of them without a word has lost that strictness, and with it
    /// the good value wherever the member held one; the key counts as lost even where the save that followed wrote the good value again.
    /// </summary>
    private static readonly string[] Misshapen = ["unknown member", "unknown inner member", "doubled member", "renamed member"];

    /// <summary>The forms of damage that hold nothing the game could have written, however well they read.</summary>
    private static readonly string[] NeverWritten = ["unknown id", "worn, not owned", .. Misshapen];

    [GeneratedRegex("\"(\\w+)\":")]
    private static partial Regex MemberNames();

    /// <summary>
    /// The collections that hold only ids which the tables or the maps know: of animals, unique animals, gear, quests, places found and
    /// gems taken. Their keys, or their list, come first in the text.
    /// </summary>
    private static readonly string[] IdCollections =
    [
        "animalTamingBookList", "UniqueAniamlDic", "AnimalList", "WeaponList", "ArmorList", "CostumeList", "AccessaryDic",
        "PermanentAniamlDic", "QuestIDDic", "equipmentUpgradeDic", "FindGemDic", "findLandMarkList",
    ];

    /// <summary>An id that no table holds.</summary>
    private const string NoId = "99999";

    private static bool IdsOf(string key) => IdCollections.Contains(key);

    /// <summary>The first id of the text, wherever it stands, made one that no table knows: a record's own id follows its key.</summary>
    private static string? UnknownId(string text) =>
        FirstId().Match(text) is { Success: true } first
            ? Regex.Replace(text, $"(?<![0-9.]){first.Groups[1].Value}(?![0-9.])", NoId)
            : null;

    [GeneratedRegex("^\\{\"(?:target|keys)\":\\[([0-9]+)")]
    private static partial Regex FirstId();

    [GeneratedRegex("[0-9a-f](?=[0-9a-f]{3}-)")]
    private static partial Regex HexDigits();

    /// <summary>The values that a start leaves in a data folder which holds the file and its copy, each with its damage.</summary>
    private static (Dictionary<string, object> After, StorageProblem? Problem) StartOnDisk(
        IReadOnlyDictionary<string, object> file, Dictionary<string, object?> fileDamage,
        IReadOnlyDictionary<string, object> copy, Dictionary<string, object?> copyDamage, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("thornkeep-mutations-");
        try
        {
            var path = Path.Combine(folder.FullName, "preferences.db");
            Furnish(path + ".good", copy, copyDamage);
            Furnish(path, file, fileDamage);
            StorageProblem? problem = null;
            using (var host = new HeadlessHost(seed))
            {
                new DataFolder(folder.FullName).Serve(host.App);
                LoadAndSave();
                if (Preferences.Store.TryTakeProblem(out var told))
                    problem = told;
            }

            using var storage = new SqliteStorage(path);
            return (storage.Read().Values, problem);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Furnish(string path, IReadOnlyDictionary<string, object> values, Dictionary<string, object?> damage)
    {
        using var storage = new SqliteStorage(path);
        storage.Read();
        var written = values.ToDictionary(pair => pair.Key, pair => (object?)pair.Value);
        foreach (var (key, value) in damage)
            written[key] = value;
        storage.Write(written);
    }

    private void Count(string outcome) => Count(tally, outcome);

    private void Count(SortedDictionary<string, long> counts, string outcome, long times = 1)
    {
        lock (counts)
        {
            counts[outcome] = counts.GetValueOrDefault(outcome) + times;
        }
    }

    /// <summary>
    /// Damages every stored key in turn, each alone, in a data folder whose last good copy is a little older than the file; then deletes
    /// each map that is split over keys together with its count, and both markers of the profile at once. A damage that is told must
    /// bring the key back from the copy and cost no other key. One that is not told must have been read as the value it holds, or have
    /// cost nothing: otherwise a value was lost without a word. Every eighth key is damaged in the copy too, with another key in the copy
    /// alone; a key deleted from both is as an older store lacks it. Then the game starts with all the damages.
    /// </summary>
    private void DamageKeys(int seed, List<string> done)
    {
        using var game = Launch(seed).Load(Scenes.Home);
        HeldGoods.Hold(GoodsIds.SmallWeekCard);
        HeldGoods.Hold(GoodsIds.SixBag);
        game.Profile.SaveData();
        var mutator = new Mutator(seed);
        var (sound, told) = StartOnDisk(game.Device.Storage.Committed, [], game.Device.Storage.Committed, [], seed);
        Soak.Require(told is null, $"What the game wrote was told as {told}.");

        // The copy was made before the last few saves, which only the file holds.
        var copy = new Dictionary<string, object>(sound) { ["UserGold"] = (long)sound["UserGold"] - 1, ["UserJewel"] = 0L };
        Dictionary<string, object?> damages = [];
        List<string> lost = [];
        lock (keyTally)
            (storedKeys, keyRounds) = (Math.Max(storedKeys, sound.Count), keyRounds + 1);
        foreach (var (i, key) in sound.Keys.Index())
        {
            var (form, damaged) = Damage(mutator, key, sound[key]);
            var inCopy = i % 8 == 7 ? mutator.Pick([.. sound.Keys.Where(other => other != key)]) : null;
            done.Add($"{key}, {form}{(inCopy is null ? "" : $", in the copy too with {inCopy}")}: {Difference(damaged, sound[key])}");
            Count(keyTally, $"mutation {form}");

            Dictionary<string, object?> copyDamage =
                inCopy is null ? [] : new() { [key] = damaged, [inCopy] = Damage(mutator, inCopy, copy[inCopy]).Value };
            var (after, problem) = StartOnDisk(sound, new() { [key] = damaged }, copy, copyDamage, seed);
            var found = Judge(sound, copy, after, new() { [key] = damaged }, problem, inCopy is not null, NeverWritten.Contains(form),
                Misshapen.Contains(form));
            Count(keyTally, found.Outcome);
            foreach (var other in found.Lost)
            {
                lost.Add($"{other}, after {done[^1]} ({found.Outcome})");
                Count(lostForms, $"{form} of {Family(key)}");
            }

            damages[key] = damaged;
        }

        // A split map's count and the whole map's list of keys tell how many entries to read: without both, none are.
        foreach (var count in sound.Keys.Where(key => key.EndsWith(".Count", StringComparison.Ordinal)))
            DeleteTogether($"{Family(count)} with its count", [Family(count), count]);

        // The markers are written with every save: a store that holds the rest of a profile without them is damaged.
        DeleteTogether("both markers", ["Vesion", "Version2"]);

        Count(keyTally, "values lost", lost.Count);
        Soak.Require(lost.Count == 0, $"Good values were lost: {string.Join("; ", lost.Take(8))}.");
        done.Clear();
        game.Device.Storage.Write(damages);
        Play(game.Restart(killed: true), seed);

        void DeleteTogether(string what, string[] keys)
        {
            Dictionary<string, object?> deleted = keys.ToDictionary(key => key, _ => (object?)null);
            done.Add($"{what}, deleted");
            Count(keyTally, $"mutation {what} deleted");
            var (after, problem) = StartOnDisk(sound, deleted, copy, [], seed);
            var found = Judge(sound, copy, after, deleted, problem, false, false, false);
            Count(keyTally, found.Outcome);
            foreach (var other in found.Lost)
            {
                lost.Add($"{other}, after {done[^1]} ({found.Outcome})");
                Count(lostForms, $"{what} deleted");
            }
        }
    }

    /// <summary>
    /// What a start made of damaged keys, and the keys whose good values it lost. Told, the keys come back from the copy. Not told, a
    /// damaged key holds what it held, taken as a value, or its good value again, and the keys of its field follow it; any other key
    /// keeps its good value. A number outside its key's range, a damage that the game never writes (neverWritten), or a key lost from
    /// the file that the copy holds is no value to take: not told, each has lost the good one. JSON of a shape that the game never writes
    /// (misshapen) is lost when it is not told, whatever the save after it wrote. Only a key that the copy lacks as well may be missing,
    /// as in an older store.
    /// </summary>
    private static (string Outcome, List<string> Lost) Judge(IReadOnlyDictionary<string, object> sound,
        IReadOnlyDictionary<string, object> copy, Dictionary<string, object> after, Dictionary<string, object?> damage,
        StorageProblem? problem, bool inCopyToo, bool neverWritten, bool misshapen)
    {
        var deleted = damage.Values.All(value => value is null);
        var olderStore = deleted && inCopyToo;
        var outcome = problem switch
        {
            StorageProblem.RestoredFromCopy => "told, restored from the copy",
            StorageProblem.PartlyRestored when inCopyToo => "told, damaged in the copy too",
            null when deleted => "deleted, not told",
            null => "not told",
            _ => $"told as {problem}",
        };
        if (problem is StorageProblem.PartlyRestored && inCopyToo)
            return (outcome, []);

        List<string> lost = [];
        var restored = problem is StorageProblem.RestoredFromCopy;
        var taken = damage.Any(pair => pair.Value is not null && Same(after.GetValueOrDefault(pair.Key), pair.Value));
        foreach (var key in sound.Keys.Where(key => !damage.Keys.Any(damaged => Follows(key, damaged))))
        {
            var ofDamaged = damage.Keys.Any(damaged => Family(key) == Family(damaged));
            var good = restored && ofDamaged ? copy[key] : sound[key];
            var isLost = (restored, damage.GetValueOrDefault(key)) switch
            {
                (true, _) => !Same(after.GetValueOrDefault(key), good),

                // Told otherwise, the damaged key may be lost: the player knows.
                (false, _) when problem is not null && damage.ContainsKey(key) => false,
                (false, null) when damage.ContainsKey(key) => !olderStore && !Same(after.GetValueOrDefault(key), good),

                // A number outside its key's range is never the game's own: taken as a value, the good one is gone.
                (false, long or double) when !StoredRanges.KeyHolds(key, damage[key]!) => !Same(after.GetValueOrDefault(key), good),
                (false, not null) when misshapen => true,
                (false, not null) when neverWritten => !Same(after.GetValueOrDefault(key), good),
                (false, { } damaged) => !Same(after.GetValueOrDefault(key), damaged) && !Same(after.GetValueOrDefault(key), good)
                    && !IsNone(key, damaged) && !(key == "AnimalList" && SameAnimals(after.GetValueOrDefault(key), damaged)),
                _ when ofDamaged && (olderStore || taken) => false,
                _ => !Same(after.GetValueOrDefault(key), good),
            };
            if (isLost)
                lost.Add(key);
        }

        return (outcome, lost);
    }

    /// <summary>The same value, the text of a number in a JSON text and that of a stored number alike.</summary>
    private static bool Same(object? stored, object? expected) =>
        Equals(stored, expected) || (stored is byte[] bytes && expected is byte[] others && bytes.SequenceEqual(others));

    /// <summary>The same herd, in the order in which some loads sort it.</summary>
    private static bool SameAnimals(object? stored, object damaged)
    {
        try
        {
            return stored is string json && damaged is string other && Herd(json).SequenceEqual(Herd(other));
        }
        catch (JsonException)
        {
            return false;
        }

        static IEnumerable<int> Herd(string json) =>
            JsonDocument.Parse(json).RootElement.GetProperty("target").EnumerateArray().Select(id => id.GetInt32()).Order();
    }

    /// <summary>A value that older profiles hold for a choice not yet made, which reads as the first start's choice.</summary>
    private static bool IsNone(string key, object value) => key == "CurrentLanguage" && value is -1L;

    private static string Family(string key) => key.Split('.', '[')[0];

    /// <summary>Speed follows the mount; a party holds only what is owned.</summary>
    private static bool Follows(string key, string damaged) =>
        (key == "PlayerSpeedFactor" && (damaged.StartsWith("IsEquip", StringComparison.Ordinal) || damaged == "UniqueAniamlDic"))
        || (key.EndsWith("PetList", StringComparison.Ordinal) && damaged == "PermanentAniamlDic");

    /// <summary>
    /// Damages backup texts, at random or in forms that a lax reader takes: a count or key that does not fit, a flag with more to it,
    /// a bar or a line break inside a value, an id that no table knows, gear worn that the backup does not own. A text that is taken must give each value as it stands; one that is refused changes nothing.
    /// </summary>
    private void DamageBackups(int seed, List<string> done)
    {
        using var game = Launch(seed);
        var (mutator, profile) = (new Mutator(seed), game.Profile);
        List<string> partial = [];
        for (var i = 0; i < MutationsInRound; i++)
        {
            var before = profile.SaveString();
            var lines = before.Split('\n');
            var line = mutator.Dice.Next(lines.Length);
            string form;
            if (i % 8 == 5)
                form = WearStranger(mutator, lines);
            else
                (form, lines[line]) = i % 2 == 1 ? DamageLine(mutator, lines[line]) : ("random", mutator.Mutate(lines[line]));
            var damaged = i % 4 == 0 ? mutator.Mutate(before) : string.Join('\n', lines);
            done.Add(Difference(damaged, before));
            Count($"backup mutation {(i % 4 == 0 ? "random" : form)}");
            var canLoad = UserDataManager1.CanLoadString(damaged);
            var loaded = profile.LoadString(damaged);
            Soak.Require(canLoad == loaded, $"The check says {canLoad} and the load {loaded}.");
            if (loaded && IsOlderForm(damaged, before))
            {
                // Cut at the end of a line after the fields that every backup has, it is the form of a backup from before the later
                // fields, which gives them their first values.
                Count("backups taken as older ones");
                continue;
            }

            if (loaded && i % 4 != 0 && NeverWritten.Contains(form))
            {
                Count("backups taken that the game never wrote");
                Count(lostForms, $"backup {form}");
                partial.Add($"{form} taken after {done[^1]}");
                continue;
            }

            if (loaded)
            {
                Count("backups taken");
                if (Untaken(damaged, before, profile.SaveString()) is { Count: > 0 } changed)
                {
                    Count("backups taken in part");
                    Count(lostForms, $"backup {(i % 4 == 0 ? "random" : form)} of {changed[0]}");
                    partial.Add($"{string.Join(", ", changed.Take(3))} after {done[^1]}");
                }

                continue;
            }

            Count("backups refused");
            Soak.Require(profile.SaveString() == before, "A refused backup changed the profile.");
            done.RemoveAt(done.Count - 1);
        }

        Soak.Require(partial.Count == 0, $"Backups were taken in part: {string.Join("; ", partial.Take(8))}.");
        profile.Repair();
        profile.SaveData();
        Play(game, seed);
    }

    private static bool IsOlderForm(string damaged, string whole) =>
        damaged.Length < whole.Length && whole.StartsWith(damaged, StringComparison.Ordinal)
        && (damaged.EndsWith('\n') || whole[damaged.Length] == '\n');

    /// <summary>Damage to a line of a backup that keeps its form.</summary>
    private static (string Form, string Line) DamageLine(Mutator mutator, string line)
    {
        var (key, value) = (line[..line.IndexOf('|')], line[(line.IndexOf('|') + 1)..]);
        return key switch
        {
            _ when key.EndsWith(".Count", StringComparison.Ordinal) =>
                ("count off", $"{key}|{mutator.Pick(["-1", "0", $"{int.Parse(value, CultureInfo.InvariantCulture) + 1}"])}"),
            _ when key.EndsWith("].Key", StringComparison.Ordinal) => ("no id", $"{key}|{mutator.Pick(["-1", "0", "7", "Nothing"])}"),
            _ when IdsOf(key) && mutator.Dice.Next(2) == 0 && UnknownId(value) is { } unknown => ("unknown id", $"{key}|{unknown}"),
            _ when value is "True" or "False" => ("flag with more", $"{key}|{mutator.Pick([value + "\r", value.ToLowerInvariant(), " " + value])}"),
            _ => ("bar or line break", $"{key}|{value.Insert(mutator.Dice.Next(value.Length + 1), mutator.Pick(["|", "\n", "\r"]))}"),
        };
    }

    /// <summary>
    /// Wears in a slot of the backup what its own lists do not hold: a weapon, armour, mask or costume of the slot's kind that it lacks,
    /// taken out of the list if it holds them all, or an artifact that it has not.
    /// </summary>
    private static string WearStranger(Mutator mutator, string[] lines)
    {
        var (slot, owned, kind, isCostume) = mutator.Pick([
            ("EquipWeaponID", "WeaponList", EquipmentType.Weapon, false), ("EquipArmorID", "ArmorList", EquipmentType.Armor, false),
            ("EquipAccessaryID", "AccessaryDic", EquipmentType.Accessary, false),
            ("EquipCostumeWeaponID", "CostumeList", EquipmentType.Weapon, true),
            ("EquipCostumeArmorID", "CostumeList", EquipmentType.Armor, true),
            ("EquipCostumeAccessaryID", "CostumeList", EquipmentType.Accessary, true),
            ("EquipArtifactGUID", "artifactDic", (EquipmentType?)null, false)]);
        int At(string key) => Array.FindIndex(lines, line => line.StartsWith(key + "|", StringComparison.Ordinal));
        string worn;
        if (kind is { } type)
        {
            var list = At(owned);
            var json = JsonDocument.Parse(lines[list][(owned.Length + 1)..]).RootElement;
            var isMap = json.TryGetProperty("keys", out var keys);
            var ids = (isMap ? keys : json.GetProperty("target")).EnumerateArray().Select(id => id.GetInt32()).ToList();
            var pieces = isCostume ? Costumes(type) : EquipmentDataTable.Instance.GetIDs(type);
            var lacked = pieces.Except(ids).ToArray();
            if (lacked.Length > 0)
            {
                worn = $"{mutator.Pick(lacked)}";
            }
            else
            {
                // The first weapon and armour are always owned.
                var piece = mutator.Pick(pieces.Where(id => id is not (UserDataManager1.FirstWeapon or UserDataManager1.FirstArmor)).ToArray());
                worn = $"{piece}";
                var at = ids.IndexOf(piece);
                ids.RemoveAt(at);
                lines[list] = $"{owned}|" + (isMap
                    ? JsonSerializer.Serialize(new { keys = ids, values = json.GetProperty("values").EnumerateArray().Where((_, i) => i != at) })
                    : JsonSerializer.Serialize(new { target = ids }));
            }
        }
        else
        {
            // The game makes its artifacts' ids from a random source that may run as the mutator's does.
            var bytes = new byte[16];
            do
            {
                mutator.Dice.NextBytes(bytes);
                worn = new Guid(bytes).ToString();
            }
            while (lines[At(owned)].Contains(worn, StringComparison.Ordinal));
        }

        lines[At(slot)] = $"{slot}|{worn}";
        return "worn, not owned";
    }

    /// <summary>
    /// The keys of a backup whose values, once taken, the profile does not hold as the text gave them: neither as they stood before nor
    /// as the text says. Lines that are never read back are left out.
    /// </summary>
    private static List<string> Untaken(string damaged, string before, string after)
    {
        var (given, held, now) = (Lines(damaged), Lines(before), Lines(after));
        return [.. now.Keys.Where(key => !NotReadBack.Contains(key) && !Equivalent(now[key], held.GetValueOrDefault(key))
            && !Equivalent(now[key], given.GetValueOrDefault(key)) && !(key == BlankIsNow && given.GetValueOrDefault(key) == ""))];

        static Dictionary<string, string> Lines(string text)
        {
            Dictionary<string, string> lines = [];
            foreach (var line in text.Split('\n'))
            {
                if (line.IndexOf('|') is > 0 and var bar)
                    lines.TryAdd(line[..bar], line[(bar + 1)..]);
            }

            return lines;
        }
    }

    /// <summary>Two texts of one value: a number written another way, or JSON with other spacing.</summary>
    private static bool Equivalent(string now, string? given)
    {
        if (given is null)
            return false;
        if (now == given)
            return true;
        var style = NumberStyles.Float;
        if (double.TryParse(now, style, CultureInfo.InvariantCulture, out var number)
            && double.TryParse(given, style, CultureInfo.InvariantCulture, out var other))
            return number.Equals(other);
        try
        {
            using var nowJson = JsonDocument.Parse(now);
            using var givenJson = JsonDocument.Parse(given);
            return SameJson(nowJson.RootElement, givenJson.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsReal(JsonElement number) => number.GetRawText().AsSpan().IndexOfAny(".eE") >= 0;

    /// <summary>The same JSON, numbers and strings compared by value: a float comes back in its shortest form, a bar as an escape.</summary>
    private static bool SameJson(JsonElement a, JsonElement b) => (a.ValueKind, b.ValueKind) switch
    {
        (JsonValueKind.String, JsonValueKind.String) => a.GetString() == b.GetString(),
        (JsonValueKind.Number, JsonValueKind.Number) => a.GetDouble().Equals(b.GetDouble())
            || (IsReal(a) || IsReal(b)) && ((float)a.GetDouble()).Equals((float)b.GetDouble()),
        (JsonValueKind.Array, JsonValueKind.Array) =>
            a.GetArrayLength() == b.GetArrayLength() && a.EnumerateArray().Zip(b.EnumerateArray()).All(pair => SameJson(pair.First, pair.Second)),
        (JsonValueKind.Object, JsonValueKind.Object) => a.EnumerateObject().Count() == b.EnumerateObject().Count()
            && a.EnumerateObject().Zip(b.EnumerateObject()).All(pair => pair.First.Name == pair.Second.Name && SameJson(pair.First.Value, pair.Second.Value)),
        _ => a.ValueKind == b.ValueKind && a.GetRawText() == b.GetRawText(),
    };

    /// <summary>The date whose blank line in a backup stands for the moment of the restore.</summary>
    private const string BlankIsNow = "ZombieCoolTime";

    private static readonly string[] NotReadBack =
        ["PlayerSpeedFactor", "IsATKBuff", "IsSPDBuff", "IsATKAndSPDBuff", "QuestCountDic", "UniquePetUpgradeCountDic", "fishGiveDic"];

    private void DamageReplies(int seed, List<string> done)
    {
        var mutator = new Mutator(seed);
        WebReply Damage(TestServer server, WebCall call)
        {
            var reply = server.Exchange(call);
            var damaged = mutator.Mutate(reply.Text);
            done.Add($"{new Uri(call.Url).AbsolutePath}: {Difference(damaged, reply.Text)}");
            Count("server replies");
            return new WebReply(reply.Status, Encoding.UTF8.GetBytes(damaged));
        }

        // Nobody passes the title without a login, so its replies are tried apart.
        while (done.Count < LoginsInRound)
        {
            var device = new TestDevice(new TestServerOptions { IsNewcomer = true });
            device.Server.Intercept = call => Damage(device.Server, call);
            using var atTitle = TestGame.Launch(device);
            atTitle.Run(0.5f);
            RecordingPainter.OfFrame();
        }

        using var player = new RandomPlayer(Launch(seed), seed, Outing.OnlineErrands);
        var server = player.Game.Server;
        server.Intercept = call => done.Count < MutationsInRound && mutator.Dice.NextDouble() < RiskOf(call) ? Damage(server, call) : null;
        while (done.Count < MutationsInRound)
        {
            player.Play(40);
            Ask(player.Game, mutator);
        }

        player.Play(300);
    }

    /// <summary>Opens one of the windows that ask the server, as its button would; the player alone would be slow to.</summary>
    private static void Ask(TestGame game, Mutator mutator)
    {
        game.Server.IsDown = false;
        var windows = Scene.FindAll<UIBase>(includeInactive: true)
            .FindAll(each => each is EmailPanel or RankingPanel or PVPPanel or PauseUI);
        if (windows.Count > 0 && !LoadSceneManager.Instance.IsLoading && !windows.Exists(window => window.isShow))
        {
            mutator.Pick(windows).Show();
        }
        else if (mutator.Dice.Next(3) == 0)
        {
            game.Back();
        }
    }

    /// <summary>Reports are sent most, and their replies carry nothing.</summary>
    private static double RiskOf(WebCall call) => Path.GetFileName(call.Url) switch
    {
        "Gold" or "Diamonds" or "Material" or "Kill" => 0.5,
        _ => call.Url.Contains("/Login/") ? 0 : 0.7,
    };
}
