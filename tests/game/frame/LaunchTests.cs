/*
 * Checks the way from the title into the game and the screens that cover each change of scene.
 * LoadSceneManager runs both kinds of cover: a load, which builds a new scene behind the loading
 * screen, and a fade, which closes a curtain over the present one. The tests step the game frame
 * by frame, record what callbacks and events see, and compare frame counts, time scale and cover.
 */
namespace Thornkeep.Tests;

public class LaunchTests
{
    [Fact]
    public void TheFirstLaunchGoesThroughTheOpeningAndTheSecondStraightHome()
    {
        using var game = TestGame.AtTitle();
        game.PressStart();
        Assert.Equal(Scenes.Opening, Scene.Name);

        game.Press("Skip");
        Assert.Equal(Scenes.Home, Scene.Name);
        Assert.Equal(["1,200", "17", "0", "0", "0"], game.VisibleTexts("Currencies"));

        // The flag for a new user is still set after the restart, so it cannot be what sends the
        // second launch straight home.
        var second = game.Restart(killed: true).PressStart();
        Assert.Equal(Scenes.Home, Scene.Name);
        Assert.True(second.Profile.IsNewUser);
    }

    [Fact]
    public void TheStartForeseesAllThatTheLoadingScreenAndTheTitleShow()
    {
        using var game = TestGame.AtTitle();
        (Widget Screen, (string[] Pictures, string[] Figures) Foreseen)[] screens =
            [(new LoadingScreen().Content, LoadingScreen.Shows), (OpeningPictures.Title(), OpeningPictures.TitleShows)];
        foreach (var (screen, (pictures, figures)) in screens)
        {
            var parts = screen.SelfAndDescendants(includeInactive: true).ToList();
            Assert.All(pictures, picture => Assert.NotNull(Sprite.Find(picture)));
            // Equal sorted lists catch both a picture that is shown but not foreseen and one
            // foreseen but no longer shown. Parts without a picture drop out with OfType, and
            // repeats with Distinct.
            Assert.Equal(pictures.Order(), parts.OfType<Image>().Select(image => image.Picture).OfType<string>().Distinct().Order());
            Assert.Equal(figures.Order(), parts.OfType<Portrait>().Select(portrait => portrait.Puppet.Figure?.Name).OfType<string>().Distinct().Order());
        }
    }

    [Fact]
    public void TheStartButtonWaitsForTheLogin()
    {
        var device = new TestDevice();
        // The delay has to be set before the launch, which begins the login.
        device.Server.LatencyFrames = 120;
        using var game = TestGame.Launch(device);
        game.RunUntil(() => Scene.Name == Scenes.Title);

        // Pressed before the login is through, the button must leave the title in place and say
        // why.
        game.PressStart();
        Assert.Equal(Scenes.Title, Scene.Name);
        Assert.Contains("Connecting…", game.VisibleTexts());

        game.AwaitTitle().PressStart();
        Assert.Equal(Scenes.Opening, Scene.Name);
    }

    [Fact]
    public void EightTouchesTellTheWholeStory()
    {
        using var game = TestGame.AtTitle().PressStart();
        var story = Scene.Find<AnimatorManager2D>()!;

        // This touch brings up the first picture, and each one in the loop leads from a picture to
        // the next.
        game.TapAt(Screen.Center);
        for (var number = 1; number <= 8; number++)
        {
            game.Run(10);
            Assert.Equal($"_{number}idle", story.AnimationName.ToString());
            Assert.Contains(LocalizingDataManager.Instance.GetText($"OPENING_{number}"), game.VisibleTexts());
            game.TapAt(Screen.Center);
        }

        // The touch after the eighth picture has led to the end, which takes one more press to
        // leave.
        game.PressAt(Screen.Center);
        game.Settle();
        Assert.Equal(AnimatorManager2D.AnimationNameEnum.end, story.AnimationName);
        Assert.Equal(Scenes.Home, Scene.Name);
    }

    [Fact]
    public void ALoadFreezesTheNewSceneUntilItsManagerIsToldAndRevealsItAfterwards()
    {
        using var game = TestGame.AtHome();
        var loader = LoadSceneManager.Instance;
        var heard = new List<string>();
        // Notes the time scale at the moment the scene is built, which shows whether it starts out
        // frozen.
        Scene.Loaded += _ => heard.Add($"built at {Time.Scale}");

        MessageBoxManager.Instance.Show("Back to the Home?", null, null, isTime: true);
        loader.LoadScene(Scenes.Title, () => heard.Add("abandoned"), () => heard.Add("abandoned"));
        // Five steps are too few to close the screen, so the first load can still be replaced, and
        // neither of its callbacks may run.
        game.Step(5);
        loader.LoadScene(
            Scenes.Stage(1),
            () =>
            {
                GameManager.Instance!.Init(0);
                heard.Add($"loaded at {Time.Scale}, covered {loader.IsLoading}");
            },
            () => heard.Add($"complete, covered {loader.IsLoading}"));

        // The box that asked for the load lets go of its pause while the screen fades.
        MessageBoxManager.Instance.messageBoxUI.CloseAtOnce();
        game.Settle();

        // The order matters as much as the words. The scene is built frozen although the box has
        // let go of its own pause, time runs again by the loaded callback, and the cover is gone
        // by the last one.
        Assert.Equal(["built at 0", "loaded at 1, covered True", "complete, covered False"], heard);
    }

    [Fact]
    public void ALoadTakesTheCurtainDownAndACurtainDoesNotStopALoad()
    {
        using var game = TestGame.AtHome();
        var loader = LoadSceneManager.Instance;
        // The load begins half way through this fade and must drop its callback along with the
        // curtain.
        loader.Fade(1, () => Assert.Fail("The abandoned fade called back."));
        game.Run(0.5f);

        loader.LoadScene(Scenes.Title);
        Assert.False(loader.IsCurtainDrawn);

        // A curtain asked for during a load must neither stop it nor leave the time scale changed.
        loader.Fade(0.1f, null);
        game.Settle(2);
        Assert.Equal((Scenes.Title, 1f), (Scene.Name, Time.Scale));
    }

    /// <summary>
    /// A window shows a covered frame at once, rather than after the next step, which may be the long one behind the curtain.
    /// </summary>
    [Fact]
    public void ACurtainCoversTheSceneFromTheFrameThatItClosesUntilItOpens()
    {
        using var game = TestGame.AtHome();
        // Stays null until the curtain has closed, which tells "not yet" from "closed but not
        // covered".
        bool? isCoveredWhileClosed = null;
        LoadSceneManager.Instance.Fade(0.3f, () => isCoveredWhileClosed = App.Current.IsCovered);
        game.RunUntil(() => isCoveredWhileClosed is not null);
        Assert.True(isCoveredWhileClosed);

        game.RunUntil(() => !LoadSceneManager.Instance.IsCurtainDrawn);
        Assert.False(App.Current.IsCovered);
    }

    /// <summary>
    /// The fade lasts 30 frames when each step takes one frame's time, and half as many steps when
    /// each takes two. A stall of a minute may save only about 5 frames, so the fade is still seen.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 30)]
    [InlineData(2, 0, 15)]
    [InlineData(1, 60, 25)]
    public void TheLoadingScreenFadesInOnTheClockAndAStallDoesNotSkipTheFade(int framesPerStep, float stallSeconds, int framesToClose)
    {
        using var game = TestGame.AtHome();
        var frames = 0;
        LoadSceneManager.Instance.LoadScene(Scenes.Stage(1));
        // The stall falls right after the request, where a fade that trusted the clock fully would
        // be over at its first step.
        game.WallClock.Advance(TimeSpan.FromSeconds(stallSeconds));
        while (!App.Current.IsCovered)
        {
            // A host that shows fewer frames a second than the game counts.
            game.WallClock.Advance(TimeSpan.FromSeconds((framesPerStep - 1) * Time.RealDelta));
            game.Step();
            frames++;
        }

        Assert.InRange(frames, framesToClose - 1, framesToClose + 1);
    }

    /// <summary>
    /// The fades add no frame of their own. The fade-in takes its first step as the load is asked for and closes the screen in
    /// the 29th frame, which asks for the scene; the 30th shows that the load has begun and the 31st builds it. The 32nd finds
    /// no pictures coming and takes the first step of the fade-out, whose thirtieth, in the 61st frame, takes the screen away.
    /// </summary>
    [Fact]
    public void ALoadWaitsForItsFadesAndNotAFrameMore()
    {
        using var game = TestGame.AtHome();
        var (frames, framesBeforeBuilt) = (0, 0);
        // The event comes during a step, before that step is counted, so a scene built in the 31st
        // frame is noted as 30.
        Scene.Loaded += _ => framesBeforeBuilt = frames;

        LoadSceneManager.Instance.LoadScene(Scenes.Stage(1));
        while (LoadSceneManager.Instance.IsLoading)
        {
            game.Step();
            frames++;
        }

        Assert.Equal((30, 61), (framesBeforeBuilt, frames));
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(1000, 60)]
    public void TheLoadingScreenStaysClosedAndTheSceneStillWhilePicturesAreMade(int framesOfPictures, int framesHeld)
    {
        using var game = TestGame.AtHome();
        var loader = LoadSceneManager.Instance;
        // A count of -1 means that the load has not got as far as its callback, and keeps earlier
        // frames out of the tally.
        var (coming, coveredAfterLoad, startedAt) = (-1, 0, 0f);
        App.Current.FrameEnded += () =>
        {
            // A host making the new scene's pictures for a number of frames.
            App.Current.PicturesComing = coming > 0 ? coming-- : 0;
            coveredAfterLoad += coming >= 0 && App.Current.IsCovered ? 1 : 0;
        };

        // The pictures start to come only when the scene is loaded, and the clock is read at the
        // same moment to show that no game time passes under the cover.
        loader.LoadScene(Scenes.Stage(1), () => (coming, startedAt) = (framesOfPictures, Time.Now));
        game.RunUntil(() => coming >= 0 && !App.Current.IsCovered);
        var timeWhileCovered = Time.Now - startedAt;
        game.Settle();

        // Twelve frames of pictures report 12 down to 1, and the frame that first reports none may
        // still be covered, hence the one to spare. The wait is limited: 1000 frames of pictures
        // hold the screen for only 60.
        Assert.InRange(coveredAfterLoad, framesHeld, framesHeld + 1);
        Assert.Equal(0, timeWhileCovered, 3);
        Assert.False(loader.IsLoading);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(1000, 60)]
    public void ACurtainStaysClosedWhileThePicturesOfWhatWasBuiltBehindItAreMade(int framesOfPictures, int framesHeld)
    {
        using var game = TestGame.AtHome();
        var (coming, coveredAfterChange) = (-1, 0);
        App.Current.FrameEnded += () =>
        {
            App.Current.PicturesComing = coming > 0 ? coming-- : 0;
            coveredAfterChange += coming >= 0 && App.Current.IsCovered ? 1 : 0;
        };

        // The callback runs behind the closed curtain, so this is where the work that needs new
        // pictures would be done.
        LoadSceneManager.Instance.Fade(0.3f, () => coming = framesOfPictures);
        game.RunUntil(() => coming >= 0 && !App.Current.IsCovered);

        Assert.InRange(coveredAfterChange, framesHeld, framesHeld + 1);
        // The cover ends when the curtain starts to open, so the test goes on until it is fully
        // away.
        game.RunUntil(() => !LoadSceneManager.Instance.IsCurtainDrawn);
    }
}
