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
        buff.SetAdsBuff();
        Assert.Equal(plain.X / 1.3f, Pace().X, 0.001f);
        Assert.Equal(plain.Y * 1.2f, Pace().Y, 0.001f);

        game.WallClock.Advance(TimeSpan.FromMinutes(11));
        game.App.NotifyFocus(true);
        game.Run(2);
        Assert.Equal(0, Vector2.Distance(plain, Pace()), 0.001f);

        static Vector2 Pace() => new(PlayerObject.Instance!.UnitAttackSpeed, PlayerObject.Instance.UnitMoveSpeed);
    }

    [Fact]
    public void A_price_beyond_the_purse_offers_the_shop()
    {
        using var game = TestGame.AtHome();
        game.Profile.AddJewel(-18);
        Assert.Equal("Not enough Diamond. Move to store.", game.Message);
    }

    [Fact]
    public void A_full_disk_is_told_to_the_player()
    {
        using var game = TestGame.AtTitle();
        game.Device.Storage.Failure = StorageProblem.DiskFull;
        game.Profile.AddGold(1);
        game.Settle();
        Assert.Equal(StorageNotice.TextOf(StorageProblem.DiskFull), game.Message);
    }

    [Fact]
    public void A_floor_s_times_are_cleared_once_the_server_has_them()
    {
        using var game = TestGame.AtTitle();
        game.Profile.RecordPataTime(1, DateText.Now, "", UserDataManager1.ClimbStarted);
        game.Run(2);
        game.Profile.RecordPataTime(1, "", DateText.Now, UserDataManager1.ClimbEnded);
        var climb = game.Profile.pataTimes[0];
        Assert.NotEmpty(climb.endTime);
        game.RunUntil(() => climb is { startTime: "", endTime: "" });
    }
}
