/*
 * Drives the AdsBuff timers with two kinds of time: Host.Run plays seconds inside the game, while
 * the wall clock supplies the time spent away. The custom timer reports through callbacks that
 * fill the fields below, and the profile's own timers are read after restarts. xUnit makes a new
 * instance for each test, so the counts begin at zero.
 */
namespace Thornkeep.Tests;

public sealed class TimerTests : ProfileTest
{
    private readonly List<(int Seconds, float Ratio)> shown = [];
    private int uses, ends;

    [Fact]
    public void A_timer_runs_through_its_active_phase_and_its_rest_and_ends_once()
    {
        var timer = Timer(length: 4, active: 2);
        timer.StartAdsBuff();
        Host.Run(1.5f);
        timer.StartAdsBuff();
        Assert.True(timer.IsCooltime());
        Host.Run(5);
        // The active phase counts 2 and 1 with ratio 0. The rest lasts 4 - 2 = 2 seconds, and its
        // ratio is the share left: 2/2, 1/2, 0. The second start at 1.5 seconds changes nothing.
        Assert.Equal([(2, 0), (1, 0), (2, 1), (1, 0.5f), (0, 0)], shown);
        Assert.Equal((1, 1, -1, -1L), (uses, ends, timer.cooltime, Storage.Committed["TestCoolTime"]));
    }

    [Fact]
    public void Time_away_is_taken_off_once_however_often_it_is_caught_up()
    {
        Profile.HomeAdsBuff.StartAdsBuff();
        Host.Run(10.5f);
        Restart(secondsAway: 100);
        // A further catch-up must not take off the same 100 seconds again.
        Profile.HomeAdsBuff.CalTime();
        Assert.Equal(489, Profile.HomeAdsBuff.cooltime);
        Restart();
        Assert.Equal(489, Profile.HomeAdsBuff.cooltime);

        // Only times of day are compared, so a night away costs nothing.
        Restart(secondsAway: 20 * 3600);
        Assert.Equal(489, Profile.HomeAdsBuff.cooltime);
    }

    [Fact]
    public void A_timer_that_ran_out_unseen_ends_once_and_can_start_again()
    {
        var timer = Timer(length: 5, active: 5);
        timer.StartAdsBuff();
        // Just the wall clock moves, so the end is found by CalTime and not by a tick; the second
        // call must not report it again.
        WallClock.Advance(TimeSpan.FromSeconds(60));
        timer.CalTime();
        timer.CalTime();
        Host.Run(7);
        Assert.Equal((1, -1, (0, 0f)), (ends, timer.cooltime, shown[^1]));

        Profile.TorchTimer.StartAdsBuff();
        Host.Run(2);
        Restart(secondsAway: 600);
        Assert.False(Profile.TorchTimer.IsCooltimeNoDelay());
        Profile.TorchTimer.StartAdsBuff();
        Assert.Equal(225, Profile.TorchTimer.cooltime);
    }

    [Fact]
    public void The_buff_adds_its_speed_once_and_takes_back_only_what_it_added()
    {
        Profile.ATKAndSPDBuff.StartAdsBuff();
        // Setting a buff that is already running must not add its speed twice.
        Profile.ATKAndSPDBuff.SetAdsBuff();
        Assert.Equal(1.2f, Profile.PlayerSpeedFactor, 0.001f);
        Host.Run(620);
        Assert.Equal(1, Profile.PlayerSpeedFactor, 0.001f);

        Profile.ATKAndSPDBuff.StartAdsBuff();
        Profile.SaveData();
        Restart(secondsAway: 700);
        Assert.Equal((1f, false), (Profile.PlayerSpeedFactor, Profile.ATKAndSPDBuff.IsCooltime()));
    }

    [Fact]
    public void The_day_begins_again_and_keeps_its_pace_when_resumed()
    {
        var day = Profile.GameTimer;
        day.StartAdsBuff();
        day.SetCoolTime(2);
        day.SetAdsBuff();
        Host.Run(2.5f);
        // A second countdown beside the first would take off about two seconds for each one played
        // and end well below 890.
        day.SetAdsBuff();
        Host.Run(10.5f);
        Assert.Equal(890, day.cooltime);
    }

    private UserDataManager1.AdsBuff Timer(int length, int active) =>
        new("Test", length, active, isTimeScale: true, () => uses++, () => ends++, (seconds, ratio) => shown.Add((seconds, ratio)));
}
