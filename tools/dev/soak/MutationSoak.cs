using System.Globalization;
using System.Text;

namespace Thornkeep.Dev;

/// <summary>
/// Damages stored keys, backup texts and server replies, by turns, a hundred to a round. The random player then plays on whatever the
/// game accepted.
/// </summary>
internal sealed class MutationSoak : ISoak
{
    private const int MutationsInRound = 100, LoginsInRound = 6;
    private const int FramesOfPlay = 1500;

    private readonly SortedDictionary<string, long> tally = [];
    private readonly SortedDictionary<string, long> keyTally = [];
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
        return failures;
    }

    /// <summary>The part of a text around the first place where it differs from another.</summary>
    private static string Difference(object? damaged, object original)
    {
        var text = $"{damaged ?? "(lost)"}";
        var start = Math.Max(0, text.AsSpan().CommonPrefixLength($"{original}") - 30);
        return text[start..Math.Min(text.Length, start + 70)].ReplaceLineEndings(" ");
    }

    private static TestGame Launch(int seed) => Outing.Launch(seed, seed % 2 == 0 ? Progress.Full : Progress.MidGame);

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

    /// <summary>Torn, emptied, without its wrapper, of another type, or at random. Null stands for a key that is lost.</summary>
    private static (string Form, object? Value) Damage(Mutator mutator, object stored)
    {
        var text = stored as string ?? Convert.ToString(stored, CultureInfo.InvariantCulture)!;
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
    /// Damages every stored key in turn, each alone, in a data folder whose last good copy is a little older than the file. A damage
    /// that is told must bring the key back from the copy and cost no other key; one that is not told was read as another value.
    /// Every eighth key is damaged in the copy too, with another key in the copy alone. Then the game starts with all the damages.
    /// </summary>
    private void DamageKeys(int seed, List<string> done)
    {
        using var game = Launch(seed).Load(Scenes.Home);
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
            var (form, damaged) = Damage(mutator, sound[key]);
            var inCopy = i % 8 == 7 ? mutator.Pick([.. sound.Keys.Where(other => other != key)]) : null;
            done.Add($"{key}, {form}{(inCopy is null ? "" : $", in the copy too with {inCopy}")}: {Difference(damaged, sound[key])}");
            Count(keyTally, $"mutation {form}");

            Dictionary<string, object?> copyDamage =
                inCopy is null ? [] : new() { [key] = damaged, [inCopy] = Damage(mutator, copy[inCopy]).Value };
            var (after, problem) = StartOnDisk(sound, new() { [key] = damaged }, copy, copyDamage, seed);
            var (outcome, expected) = problem switch
            {
                StorageProblem.RestoredFromCopy => ("told, restored from the copy", copy[key]),
                StorageProblem.PartlyRestored when inCopy is not null => ("told, damaged in the copy too", null),
                null when damaged is null => ("deleted, which is no damage", null),
                null => ("not told: a value of its form, or a key that the profile does not read", null),
                _ => ($"told as {problem}", sound[key]),
            };
            Count(keyTally, outcome);
            foreach (var other in sound.Keys.Where(other => other == key ? expected is not null : !DependsOn(other, key)))
            {
                if (!Equals(other == key ? expected : sound[other], after.GetValueOrDefault(other)))
                    lost.Add($"{other}, after {done[^1]} ({outcome})");
            }

            damages[key] = damaged;
        }

        Count(keyTally, "values lost", lost.Count);
        Soak.Require(lost.Count == 0, $"Good values were lost: {string.Join("; ", lost.Take(8))}.");
        done.Clear();
        game.Device.Storage.Write(damages);
        Play(game.Restart(killed: true), seed);
    }

    /// <summary>A field's keys go together; speed follows the mount; a party holds only what is owned.</summary>
    private static bool DependsOn(string key, string damaged) =>
        key.Split('.', '[')[0] == damaged.Split('.', '[')[0]
        || (key == "PlayerSpeedFactor" && (damaged.StartsWith("IsEquip", StringComparison.Ordinal) || damaged == "UniqueAniamlDic"))
        || (key.EndsWith("PetList", StringComparison.Ordinal) && damaged == "PermanentAniamlDic");

    private void DamageBackups(int seed, List<string> done)
    {
        using var game = Launch(seed);
        var (mutator, profile) = (new Mutator(seed), game.Profile);
        for (var i = 0; i < MutationsInRound; i++)
        {
            var before = profile.SaveString();
            var lines = before.Split('\n');
            var line = mutator.Dice.Next(lines.Length);
            lines[line] = mutator.Mutate(lines[line]);
            var damaged = i % 4 == 0 ? mutator.Mutate(before) : string.Join('\n', lines);
            done.Add(Difference(damaged, before));
            if (profile.LoadString(damaged))
            {
                Count("backups taken");
                continue;
            }

            Count("backups refused");
            Soak.Require(profile.SaveString() == before, "A refused backup changed the profile.");
            done.RemoveAt(done.Count - 1);
        }

        profile.Repair();
        profile.SaveData();
        Play(game, seed);
    }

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
