/*
 * Exercises the settings screen: language, sound, and saving to and loading from the cloud. The
 * constructor opens the screen, so each case begins with time stopped and the settings in front.
 * Confirm carries the save and load tests through question, request and outcome, while the test
 * server supplies or withholds the answers. Restarts show which changes outlive the running game.
 */
namespace Thornkeep.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TestGame game = BareScenes.Home();

    public SettingsTests()
    {
        game.Press("Settings");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void LanguageAndMusicChangeAtOnceAndHoldAfterARestart()
    {
        Assert.Equal(0, Time.Scale);
        game.Tap("PauseUI/DE");
        game.Tap("PauseUI/Music");
        Assert.Contains("Einstellungen", game.VisibleTexts());
        Assert.DoesNotContain(SoundManager.Instance.MusicChannels, channel => channel.IsPlaying);

        // Nothing is saved by hand before the restart, so the choices must have been stored when
        // they were tapped.
        var next = game.Restart(killed: true);
        next.Step();
        Assert.Equal(eLanguageType.DE, next.Profile.CurrentLanguage);
        Assert.All(SoundManager.Instance.MusicChannels, channel => Assert.Equal(0, channel.Volume));
    }

    [Fact]
    public void WithSoundOffButtonsAreSilent()
    {
        var heard = new List<string>();
        Mixer.Current.Started += (name, _) => heard.Add(name);
        game.Tap("PauseUI/FR");
        game.Tap("PauseUI/Sound");
        game.Tap("PauseUI/Close");

        // Three taps give one click: the language button sounds, but switching sound off and
        // closing do not.
        Assert.Equal([Sounds.Click], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACloudSaveIsRestoredHoweverItsNoticeIsClosed(bool byBackKey)
    {
        game.Profile.UserGold = 777;
        FogDataManager.Instance.FogPosList[3].Add(9);
        Confirm("Save", "Data saving successful.");
        game.Tap("MessageBoxUI/OK");
        // Gold and fog are changed after the save, so finding 777 and 9 again can only come from
        // the loaded copy.
        game.Profile.UserGold = 5;
        FogDataManager.Instance.FogPosList[3].Clear();
        game.Settle().Tap("PauseUI/DE");

        Confirm("Load", "Data loading successful.");
        if (byBackKey)
            game.Back();
        else
            game.Tap("MessageBoxUI/OK");

        game.Settle();
        Assert.Equal((Scenes.Title, 1), (Scene.Name, Time.Scale));
        // The language became German after the save, so an English name shows that the restored
        // language reached the quest table too.
        Assert.Equal("Defeat mice! [V]", QuestDataTable.Instance.GetData(50001)!.QuestName);
        Assert.Equal(777, game.Restart(killed: true).Profile.UserGold);
        Assert.Equal([9], FogDataManager.Instance.FogPosList[3]);
    }

    [Fact]
    public void AMalformedCloudSaveChangesNothing()
    {
        // Stores a save whose gold is not a number, which the load must refuse whole.
        game.Server.Ask("/Api/User/UpfileHome", $"user_id={GameSever.instance!.user_id}&file=UserGold|lots");
        Confirm("Load", "Data loading failed.");
        game.Tap("MessageBoxUI/OK");

        Assert.Equal(1200, game.Settle().Profile.UserGold);
        Assert.True(game.IsShown("PauseUI"));
    }

    [Fact]
    public void ALostRequestGivesTheScreenBack()
    {
        game.Server.IsDown = true;
        Confirm("Save", "Failed to loading data. Please check your connection.");

        Assert.False(MessageBoxManager.Instance.IsBlocking);
    }

    [Fact]
    public void RestoringWaitsOutTheBackupServicesCooldown()
    {
        game.Server.Answer("/load/", """{"result_code":"2000","result":{"data":{"cooltime":"2.9"}}}""");
        game.Press("PauseUI/Refresh");
        // The fraction is dropped, so 2.9 seconds read as two; running three seconds then passes
        // the real end.
        Assert.Contains("00:00:02", game.VisibleTexts());
        Assert.False(game.CanTap("PauseUI/Load"));

        game.Run(3);
        Assert.True(game.CanTap("PauseUI/Load"));
    }

    /// <summary>
    /// Returns with the outcome's notice still open, so a caller that goes on must close it first.
    /// </summary>
    private void Confirm(string button, string outcome)
    {
        game.Tap($"PauseUI/{button}");
        game.Tap("MessageBoxUI/Yes");
        game.RunUntil(() => game.Message is not null);
        Assert.Equal(outcome, game.Message);
    }
}
