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

    private static Dictionary<string, object> LoadAndSave(MemoryStorage storage)
    {
        App.Current.Services.Add(new PreferenceStore(storage));
        UserDataManager1.LoadInstance((UserDataManager1)Activator.CreateInstance(typeof(UserDataManager1), nonPublic: true)!);
        UserDataManager1.Instance.LoadData();
        UserDataManager1.Instance.Repair();

        // Some loads sort the animals, which is no loss.
        UserDataManager1.Instance.GetAllAnimalList();
        UserDataManager1.Instance.SaveData();
        return new(storage.Committed);
    }

    private static MemoryStorage Stored(IEnumerable<KeyValuePair<string, object>> values)
    {
        var storage = new MemoryStorage();
        storage.Write(values.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
        return storage;
    }

    private void Count(string outcome)
    {
        lock (tally)
        {
            tally[outcome] = tally.GetValueOrDefault(outcome) + 1;
        }
    }

    /// <summary>Each damage is first tried alone, to see that it costs no other key; then the game starts with all of them.</summary>
    private void DamageKeys(int seed, List<string> done)
    {
        using var game = Launch(seed).Load(Scenes.Home);
        game.Profile.SaveData();
        using var bare = new HeadlessHost();
        var mutator = new Mutator(seed);
        var sound = LoadAndSave(Stored(game.Device.Storage.Committed));

        // Most keys are flags; the collections have far more ways to go wrong.
        string[] keys = [.. sound.Keys, .. sound.Where(pair => pair.Value is string { Length: > 12 }).Select(pair => pair.Key)];
        Dictionary<string, object?> damages = [];
        for (var i = 0; i < MutationsInRound; i++)
        {
            var key = mutator.Pick(keys);
            damages[key] = mutator.Mutate(sound[key]);
            done.Add($"{key}: {Difference(damages[key], sound[key])}");
            Count("stored keys");

            var storage = Stored(sound);
            storage.Write(new Dictionary<string, object?> { [key] = damages[key] });
            var after = LoadAndSave(storage);
            var lost = sound.Keys.Where(other => !DependsOn(other, key) && !sound[other].Equals(after.GetValueOrDefault(other))).ToList();
            Soak.Require(lost.Count == 0, $"The damage to {key} also changed {string.Join(", ", lost)}.");
        }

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
