using System.Globalization;

namespace Thornkeep.Dev;

/// <summary>Measures the game's balance: a new player's road to the Mammoth, and then every great fight.</summary>
internal static class Playthrough
{
    private const float ShortestRoad = 20, LongestRoad = 60;
    private const string Road = "road", FirstNight = "newcomer";

    /// <summary>The fewest animals that a new herd of ten may be left with in its first night out.</summary>
    private const int LeastNightHerd = 5;

    /// <summary>The fewest first nights that are lived.</summary>
    private const int FirstNights = 5;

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
            .. Enumerable.Repeat<Func<bool>>(() => LiveFirstNights(seeds, diary), stage == 0 && IsWanted(FirstNight) ? 1 : 0),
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

    /// <summary>A new herd may thin in its first night, but neither it nor the druid may be lost. One night proves little, so several are lived.</summary>
    private static bool LiveFirstNights(IReadOnlyList<int> seeds, TextWriter diary)
    {
        var nights = Enumerable.Range(seeds[0], Math.Max(seeds.Count, FirstNights)).Select(seed =>
        {
            using var game = TestGame.AtTitle(seed: seed);
            var newcomer = new Newcomer(game, diary);
            newcomer.Live();
            return newcomer;
        }).ToList();
        var span = $"seeds {seeds[0]} to {seeds[0] + nights.Count - 1}";
        var falls = nights.Sum(night => night.Falls);
        var left = string.Concat(nights.Index().Where(night => night.Item.HasLeft).Select(night => $", left the stage on seed {seeds[0] + night.Index}"));
        var worst = nights.Index().Where(night => night.Item.DayWorst != "").MaxBy(night => night.Item.DayWorstLost);
        var worstDay = worst.Item is null ? "" : $"; its worst loss, on seed {seeds[0] + worst.Index}: {worst.Item.DayWorst}";
        return Report($"newcomer_falls {falls}  (the day and the night; {span}: {string.Join(" ", nights.Select(night => night.Falls))}{left})", falls == 0 && left == "")
            & Report($"newcomer_night_least {nights.Min(night => night.NightLeast)}  (from nightfall to morning; {span}: {Each(night => night.NightLeast)})",
                nights.Min(night => night.NightLeast) >= LeastNightHerd)
            & Report($"newcomer_day_least {nights.Min(night => night.DayLeast)}  (from the end of the first hunt's lesson to nightfall; {span}: {Each(night => night.DayLeast)}{worstDay})", true);

        string Each(Func<Newcomer, int> figure) => string.Join(" ", nights.Select(figure));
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
