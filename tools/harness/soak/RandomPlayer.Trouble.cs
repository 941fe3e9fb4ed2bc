/*
 * Disturbs the running game through its clock, server and window, or replaces it with a restarted
 * one. Each trouble goes through NoteTrouble, into both the last moves and the travelogue's
 * counts. MoveOrRestart also calls Restart when the game quits in the middle of a move.
 */
namespace Thornkeep.Harness;

// What befalls the player at any moment: the clock, the server, the window, the end of the process.
public sealed partial class RandomPlayer
{
    private static readonly TimeSpan[] ClockJumps =
        [TimeSpan.FromMinutes(7), TimeSpan.FromHours(5), TimeSpan.FromDays(1), TimeSpan.FromDays(33), TimeSpan.FromDays(20 * 365)];

    /// <summary>
    /// A stopped server comes back with a chance of 20 in 28, while a running one stops with 3 in
    /// 11.
    /// </summary>
    private void MeetTrouble() =>
        Choose([(4, SetClock), (Game.Server.IsDown ? 20 : 3, SwitchServer), (3, LookAway), (1, () => Restart(killed: OneIn(2)))])();

    private void NoteTrouble(string trouble, object? detail = null)
    {
        Note($"{trouble} {detail}");
        Travelogue.Troubles[trouble] = Travelogue.Troubles.GetValueOrDefault(trouble) + 1;
    }

    private void SetClock()
    {
        var (jump, isBack) = (Pick(ClockJumps), OneIn(3));
        NoteTrouble(isBack ? "clock back" : "clock forward", jump);
        Game.WallClock.Advance(isBack ? -jump : jump);
    }

    private void SwitchServer()
    {
        Game.Server.IsDown = !Game.Server.IsDown;
        Game.Server.LatencyFrames = Pick([2, 2, 20, 90]);
        NoteTrouble(Game.Server.IsDown ? "server stopped" : "server back", $"with a delay of {Game.Server.LatencyFrames} frames");
    }

    private void LookAway()
    {
        NoteTrouble("window minimised");
        Game.App.NotifyFocus(false);
        Game.App.NotifyPause(true);
        // The clock moves while the game is paused, so it resumes to find 7 minutes or 5 hours
        // gone.
        Game.WallClock.Advance(Pick(ClockJumps[..2]));
        Game.App.NotifyPause(false);
        Game.App.NotifyFocus(true);
    }

    private void Restart(bool killed)
    {
        NoteTrouble(killed ? "killed" : "closed");
        Game.Server.IsDown = false;
        Watch(Game.Restart(killed, after: Pick(ClockJumps[..3])));
    }
}
