/*
 * Plays whole-game scenarios: a test opens a TestGame at the title, at home or in a stage, acts
 * through the profile, the clock, the storage or taps, then checks what the player would meet.
 * Game work goes on only as the test lets it, so Settle, Run or RunUntil stands between most
 * causes and their asserts. Restart hands back the game to carry on with, and later steps must use
 * that one, not the variable it was called on.
 */
namespace Thornkeep.Tests;

/// <summary>What the profile does to, and says through, a running game.</summary>
public sealed class ProfileInPlayTests
{
    [Fact]
    public void The_attack_buff_hastens_each_scene_s_druid_once_and_leaves_him_as_he_was()
    {
        using var game = TestGame.InStage(1);
        var plain = Pace();
        var buff = game.Profile.ATKAndSPDBuff;
        buff.StartAdsBuff();
        game.Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0));
        // Asks for the buff again in the freshly loaded stage. Applied twice, it would give
        // plain.X / 1.69 and plain.Y * 1.44, which the asserts reject.
        buff.SetAdsBuff();
        Assert.Equal(plain.X / 1.3f, Pace().X, 0.001f);
        Assert.Equal(plain.Y * 1.2f, Pace().Y, 0.001f);

        game.WallClock.Advance(TimeSpan.FromMinutes(11));
        game.App.NotifyFocus(true);
        game.Run(2);
        Assert.Equal(0, Vector2.Distance(plain, Pace()), 0.001f);

        // Looks up PlayerObject.Instance at each call, so after the load it measures the new
        // scene's druid.
        static Vector2 Pace() => new(PlayerObject.Instance!.UnitAttackSpeed, PlayerObject.Instance.UnitMoveSpeed);
    }

    [Fact]
    public void A_timer_stored_at_nought_ran_out_while_away_so_the_offer_after_a_fall_still_comes()
    {
        using var first = TestGame.Returning(profile => profile.PlayerDieCount = 1);
        first.Profile.SaveData();
        // Must follow SaveData, or the saved timer would overwrite this nought before the restart
        // reads it.
        first.Device.Storage.Write(new Dictionary<string, object?> { ["OnlyNowCoolTime"] = 0L });

        var game = first.Restart().Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0));
        // The fall has been used up and a fresh two-hour offer (7200 s) is running; one second
        // later it reads 01:59:59.
        Assert.Equal((7200, 0), (game.Profile.OnlyNow.cooltime, game.Profile.PlayerDieCount));
        game.Press("PlayerGUIManager/Shop", "InAppShopUI/Packs");
        Assert.Contains(game.VisibleTexts("OnlyNow"), text => text.StartsWith("01:59:59"));
    }

    [Fact]
    public void A_price_beyond_the_purse_offers_the_shop()
    {
        using var game = TestGame.AtHome();
        game.Profile.AddJewel(-18);
        // Read with no Settle before it, so AddJewel has to raise the message before it returns.
        Assert.Equal("Not enough Diamond. Move to store.", game.Message);
    }

    [Fact]
    public void A_disk_problem_at_launch_is_still_on_show_at_the_title()
    {
        using var game = TestGame.Launch(new TestDevice { Storage = { Failure = StorageProblem.CannotWrite } }).AwaitTitle().Settle();
        Assert.Equal(StorageNotice.TextOf(StorageProblem.CannotWrite), game.Message);
        game.Tap("MessageBoxUI/OK");
        Assert.Null(game.Settle().Message);
    }

    [Fact]
    public void A_torn_value_is_told_as_a_damaged_save_and_comes_back_from_the_last_good_copy()
    {
        using var first = TestGame.AtTitle();
        FullProfile.Make().SaveData();
        var game = first.Restart();
        var storage = game.Device.Storage;
        Assert.Equal(storage.Committed["PermanentAniamlDic"], storage.Copy!["PermanentAniamlDic"]);
        var whole = (string)storage.Committed["PermanentAniamlDic"];
        // Only the stored value is cut in half; the copy, just shown to match it, stays whole to
        // restore from.
        storage.Write(new Dictionary<string, object?> { ["PermanentAniamlDic"] = whole[..(whole.Length / 2)] });

        game = game.Restart(killed: true).Settle();
        Assert.Equal(StorageNotice.TextOf(StorageProblem.RestoredFromCopy), game.Message);
        Assert.Equal(UnitDataTable.Instance.GetWildIDs().Length, game.Profile.GetPermanentAnimalCount());
        Assert.Equal(whole, storage.Committed["PermanentAniamlDic"]);
    }

    [Fact]
    public void A_full_disk_neither_displaces_a_question_nor_is_lost_under_one()
    {
        const string question = "Back to the Home?";
        using var game = TestGame.AtTitle();
        var boxes = MessageBoxManager.Instance;
        boxes.Show(question, null, null);
        game.Device.Storage.Failure = StorageProblem.DiskFull;
        // Any change of gold is stored at once, so this is what runs into the full disk.
        game.Profile.AddGold(1);
        Assert.Equal(question, game.Settle().Message);
        game.Tap("MessageBoxUI/No");
        Assert.Equal(StorageNotice.TextOf(StorageProblem.DiskFull), game.Settle().Message);

        // Now the other order: the disk notice is still unanswered when the question opens, and
        // must return after it.
        boxes.Show(question, null, null);
        game.Settle().Tap("MessageBoxUI/No");
        Assert.Equal(StorageNotice.TextOf(StorageProblem.DiskFull), game.Settle().Message);
    }

    [Fact]
    public void Night_falls_with_the_owl_and_ends_with_the_rooster()
    {
        using var game = TestGame.InStage(1);
        var (day, stage) = (game.Profile.GameTimer, GameManager.Instance!);
        List<string> heard = [];
        Mixer.Current.Started += (name, _) => heard.Add(name);
        // Night falls at 225, so 227 leaves just a moment of day to play through.
        day.SetCoolTime(227);
        day.SetAdsBuff();
        game.RunUntil(() => stage.IsNight);
        Assert.Equal(225, day.cooltime);

        game.Run(2);
        day.SetCoolTime(1);
        game.RunUntil(() => !stage.IsNight);
        Assert.Equal(900, day.cooltime);
        // Other sounds may be in the list; comparing the filtered rest proves one owl, then one
        // rooster.
        Assert.Equal([Sounds.Owl, Sounds.Rooster], heard.Where(name => name is Sounds.Owl or Sounds.Rooster));
    }

    [Fact]
    public void The_way_home_is_taken_once_and_not_again_when_its_cool_down_resumes()
    {
        using var game = TestGame.InStage(1);
        game.Tap("Home");
        game.Settle().Tap("MessageBoxUI/Yes");
        game.RunUntil(HomeManager.IsValid);

        // HomeAdsBuff is still counting when the stage loads again; were resuming it to repeat the
        // trip, the scene name would no longer be the stage's.
        game.Settle().Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0)).Settle(2);
        Assert.Equal(Scenes.Stage(1), Scene.Name);
        Assert.InRange(game.Profile.HomeAdsBuff.cooltime, 580, 598);
    }

    [Fact]
    public void A_floor_s_times_are_cleared_once_the_server_has_them()
    {
        using var game = TestGame.AtTitle();
        game.Profile.RecordPataTime(1, DateText.Now, "", UserDataManager1.ClimbStarted);
        game.Run(2);
        game.Profile.RecordPataTime(1, "", DateText.Now, UserDataManager1.ClimbEnded);
        var climb = game.Profile.pataTimes[0];
        // The end time is there at first and goes only later, so the wait below cannot pass on a
        // climb that was never recorded.
        Assert.NotEmpty(climb.endTime);
        game.RunUntil(() => climb is { startTime: "", endTime: "" });
    }
}
