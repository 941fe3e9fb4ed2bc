using System.Globalization;

namespace Thornkeep.Dev;

/// <summary>Measures the game's balance: a new player's road to the Mammoth, and then every great fight.</summary>
internal static class Playthrough
{
    private const float ShortestRoad = 20, LongestRoad = 60;
    private const string Road = "road";

    /// <summary>The boss at the end of each stage that can be travelled.</summary>
    private static readonly string[] Milestones = ["mammoth", "hercules", "red_dragon"];

    /// <returns>The exit code: 1 if a figure is out of bounds.</returns>
    public static int Run(string[] args)
    {
        var filters = args is [var first, ..] && !first.StartsWith('-') ? first.Split(',') : [""];
        var seeds = Enumerable.Range(Option("--seed", 1), Option("--seeds", 1)).ToList();
        var stage = Option("--stage", 1) - 1;
        var diary = args.Contains("--diary") ? Console.Out : TextWriter.Null;
        List<Func<bool>> checks =
        [
            .. from seed in seeds where IsWanted(Road) select (Func<bool>)(() => Travel(stage, seed, diary)),
            .. from trial in Trial.All where IsWanted(trial.Name) from seed in seeds select (Func<bool>)(() => Try(trial, seed)),
        ];
        var failures = checks.Count(check => !check());
        Console.WriteLine(failures == 0 ? "All within bounds." : $"{failures} out of bounds.");
        return failures == 0 ? 0 : 1;

        bool IsWanted(string name) => filters.Any(name.StartsWith);

        int Option(string name, int usual) =>
            Array.IndexOf(args, name) is >= 0 and var index ? int.Parse(args[index + 1], CultureInfo.InvariantCulture) : usual;
    }

    /// <summary>The first stage is played from the very start; a later one from the party that beat the stage before.</summary>
    private static bool Travel(int stage, int seed, TextWriter diary)
    {
        using var game = stage == 0 ? TestGame.AtTitle(seed: seed) : TestGame.Returning(Veteran, seed: seed);
        var player = new Adventurer(game, stage, diary);
        var isCleared = player.Clear(LongestRoad * (stage + 1));
        var figure = isCleared ? $"{Adventurer.Minutes:0.0}" : "never";
        var remarks = $"seed {seed}, {player.Falls} falls, gains at most {player.LongestWait:0.0} minutes apart";
        return Report($"{Milestones[stage]}_minutes {figure}  ({remarks})", isCleared && Adventurer.Minutes >= ShortestRoad);

        void Veteran(UserDataManager1 profile)
        {
            Loadout.ByStage[stage].GiveTo(profile);
            for (var beaten = 0; beaten < stage; beaten++)
            {
                profile.SetFristClearStage(beaten);
                profile.OpenStage(beaten + 1);
            }
        }
    }

    private static bool Try(Trial trial, int seed)
    {
        var earlier = Math.Max(0, trial.Stage - 2);
        var (due, early) = (trial.Play(trial.Due.GiveTo, seed), trial.Play(Loadout.ByStage[earlier].GiveTo, seed));
        var line = $"{trial.Name,-16} seed {seed}  stage {trial.Stage} party {due,-42} stage {earlier} party {early}";
        return Report(line, due.IsWon && !early.IsWon);
    }

    private static bool Report(string line, bool isSound)
    {
        Console.WriteLine(isSound ? line : $"{line}  OUT OF BOUNDS");
        return isSound;
    }
}
