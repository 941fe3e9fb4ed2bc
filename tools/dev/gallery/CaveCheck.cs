using System.Diagnostics;
using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>
/// Enters a boss cave of the first stage in the real window, hurts its guardian twenty frames after the curtain opens, and
/// prints, for the frames in sight over some seconds of its traps: the traps set, the parts drawn as nothing in all, those
/// drawn as nothing in the frames that first showed a trap, and those in the frames that first showed the guardian's bar.
/// </summary>
internal static class CaveCheck
{
    public const string Command = "cave-check";

    private const int FramesBeforeTheBlow = 20;
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static int Run()
    {
        using var game = TestGame.InQuietStage(1);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 10_000_000;
        var cave = game.ApproachCave(UnitIds.Mammoth);
        using var window = new MainWindow(game.App);
        var traps = cave.Owner.GetAllInChildren<TrapObject>(includeInactive: true).ToList();
        var (inSight, missing, atTraps, atBar, set) = (0, 0L, 0L, 0L, 0);
        var (wasActive, lastMissing, isOpen) = (new HashSet<TrapObject>(), 0L, false);
        window.FrameDrawn += () =>
        {
            // The game's clock is the harness's own, and moves on by a beat a frame, as its tweens expect.
            game.WallClock.Advance(TimeSpan.FromSeconds(Time.RealDelta));
            var now = window.PicturesMissing;
            var drawn = now - lastMissing;
            lastMissing = now;
            if (game.App.IsCovered || cave.dungeonAnimalObject is not { } guardian)
            {
                return;
            }

            isOpen = true;
            inSight++;
            missing += drawn;
            var fresh = traps.Where(trap => trap.Owner.IsActive && wasActive.Add(trap)).Count();
            wasActive.RemoveWhere(trap => !trap.Owner.IsActive);
            (set, atTraps) = (set + fresh, atTraps + (fresh > 0 ? drawn : 0));
            if (inSight > FramesBeforeTheBlow && inSight <= FramesBeforeTheBlow + 3)
            {
                atBar += drawn;
            }

            if (inSight == FramesBeforeTheBlow)
            {
                game.App.Post(() => guardian.Damage(1, game.Druid));
            }
        };

        var script = Task.Run(() =>
        {
            try
            {
                WindowSoak.Xdotool("search --sync --onlyvisible --name ^Thornkeep$");
                game.App.Post(() =>
                {
                    try
                    {
                        cave.OnEnter();
                    }
                    catch (Exception e)
                    {
                        Console.WriteLine(e);
                    }
                });
                for (var watch = Stopwatch.StartNew(); !isOpen; Thread.Sleep(10))
                {
                    if (watch.Elapsed > Patience)
                    {
                        throw new TimeoutException("The curtain over the cave did not open.");
                    }
                }

                Thread.Sleep(Watched);
            }
            finally
            {
                window.AskToClose();
            }
        });
        window.Run();
        script.GetAwaiter().GetResult();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames {inSight} traps {set} missing {missing} at-traps {atTraps} at-bar {atBar}"));
        return 0;
    }
}
