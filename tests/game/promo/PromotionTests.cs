/*
 * Plays the cross promotion framework against a local test server and compares the requests it
 * sends, in order, with those expected. A session asks for the privacy state, obtains consent,
 * fetches an install id, requests access with that id and then shows a promotion, whose display
 * and taps are reported. AtHome starts at the first step, while Answered skips consent and
 * replaces one answer of the server. Sent reads the server's call list, which outlives a restart,
 * so tests clear it when they need just the later requests.
 */
using Quillan;
using Quillan.Event;

namespace Thornkeep.Tests;

public sealed class PromotionTests
{
    private const string LogPath = "/v3/l/19690502";
    private const string Privacy = "/v3/privacyPolicy//?gameId=19690502&cc=ZZ&version=0";
    private const string Install = $"{LogPath}/i/android/ZZ/00000000-0000-0000-0000-000000000000";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreshInstallAsksForConsentThenInstallsAndShowsOnePromotion(bool overHttp)
    {
        // AtHome has already run the game for four seconds, and in that time nothing but the
        // privacy question may go out.
        using var game = AtHome(overHttp: overHttp);
        Assert.Equal([Privacy], Sent(game));
        Assert.Empty(game.TextFaults("PrivacyPopup"));

        Tap(game, "PrivacyPopup/Agree", "TypeImage/Have a look", "TypeImage/Close");

        // The id exists only after the install answer, so the expected paths are built after the
        // taps.
        var install = $"{LogPath}/{UUIDLoader.tryGetUUID()}";
        Assert.Equal(
            [Privacy, Install, $"{install}/a", "/v3/pictures/poster.png", $"{install}/e/i/1?rid=1", $"{install}/c/i/1?rid=1"],
            Sent(game));
        Assert.Contains("sample", game.Server.Exchange(WebCall.Get(game.Server.OpenedPages.Single())).Text);
        Assert.True(game.CanTap("Settings"));

        game.Server.Calls.Clear();
        GoHome(game.Restart());
        // Consent, id and picture were kept by the first run, so the second sends neither the
        // privacy question nor the install request and does not fetch the picture again.
        Assert.Equal([$"{install}/a", $"{install}/e/i/1?rid=1"], Sent(game));
    }

    [Fact]
    public void TheFrameworkWaitsForAGapInTheTutorialAndForOpenScreens()
    {
        using var game = TestGame.Launch(new TestDevice(new TestServerOptions { HasPromotions = true })).AwaitTitle();
        new Pupil(game).Learn(upTo: "zhuxian");
        game.Run(5);
        Assert.Empty(Sent(game));

        // The daily offers are taken out of the way, so that of the screens it is the message box
        // which holds the framework back.
        Activity.instance.Today_startLogin = 1;
        TutorialManager.Instance!.OnTouch();
        MessageBoxManager.Instance.Show("OK");
        game.Run(5);
        Assert.Empty(Sent(game));

        Tap(game, "MessageBoxUI/OK");
        game.Run(3);
        // The question goes out within three seconds of the box closing, at a moment when
        // IsTutorial is false.
        Assert.Equal([Privacy], Sent(game));
        Assert.False(game.Profile.IsTutorial);
    }

    [Fact]
    public void TheBackKeyLeadsBackToThePrivacyQuestionAndNoFurther()
    {
        using var game = AtHome();
        Tap(game, "PrivacyPopup/Disagree");
        // Repeated presses may leave the follow-up to Disagree but not the question itself: no
        // exit message appears, and Agree can still be tapped afterwards. Once the promotion is
        // closed, the key asks about leaving the game again.
        for (var press = 0; press < 3; press++)
        {
            game.Back();
            game.Run(1);
        }

        Assert.Null(game.Message);
        Tap(game, "PrivacyPopup/Agree", "TypeImage/Close");
        game.Back();
        game.Run(1);
        Assert.Equal("Exit Game?", game.Message);
    }

    [Fact]
    public void WhoBoughtNoAdsSeesNoPromotionAndKeepsTheHome()
    {
        // IsNoAds is set before the home loads. The promotion is still fetched, and its state
        // stays at LOAD_SUCCESS instead of moving on to SHOW.
        using var game = AtHome(game => game.Profile.IsNoAds = true);
        Tap(game, "PrivacyPopup/Agree");

        Assert.Equal(CrossPromotion.Status.LOAD_SUCCESS, CrossPromotion.instance!.state);
        Assert.True(game.CanTap("Settings"));
    }

    [Fact]
    public void WithTheBackendDownTheGamePlaysOnAndTheBadgeComesFromItsCache()
    {
        using var game = AtHome();
        Tap(game, "PrivacyPopup/Agree", "TypeImage/Close", "Settings");
        // The cached file carries a second .png after the picture's own name.
        Assert.True(File.Exists(Path.Combine(game.Server.Folder, "cache", "icon.png.png")));

        var next = game.Restart();
        // The server goes down before the home loads, so the second run gets no answer at all and
        // the badge has to come from the file cached above.
        game.Server.IsDown = true;
        GoHome(next);
        game.Server.Calls.Clear();
        Tap(next, "Settings");

        Assert.NotNull(next.FindWidget<Image>("Badge").Sprite);
        Assert.Empty(Sent(game));
        Tap(next, "Badge/Open");
        // The server records calls even while it is down, which lets the test see the report of
        // the tap.
        Assert.EndsWith("/c/b/1", Sent(game).Single());
    }

    /// <summary>
    /// The first two bodies are failures, one not an object and one lacking accepted, and must
    /// store nothing, so that the question can come again. An explicit accepted:false is a valid
    /// answer and is stored. In each case the session goes on to show its promotion.
    /// </summary>
    [Theory]
    [InlineData("privacyPolicy", "[]", false)]
    [InlineData("privacyPolicy", """{"success":true,"version":"new"}""", false)]
    [InlineData("privacyPolicy", """{"success":true,"accepted":false}""", true)]
    public void WithoutAConsentScreenTheSessionStartsButAFailureStoresNoConsent(string path, string body, bool isStored)
    {
        using var game = AtHome(game => game.Server.Answer(path, body));

        Assert.Equal(isStored, Preferences.HasKey("GDPRAgreement"));
        Assert.Equal(CrossPromotion.Status.SHOW, CrossPromotion.instance!.state);
    }

    [Fact]
    public void DisagreeingWaitsUntilTheSystemsTrackingSwitchIsOff()
    {
        using var game = AtHome(game => Device(game).IsTrackingAllowed = true);
        // Coming back from the window with tracking still allowed leads to the same question, and
        // no install request is sent meanwhile.
        Tap(game, "PrivacyPopup/Disagree", "Ad tracking/TURN OFF", "TurnOnOffWindow/Back", "Ad tracking/TURN OFF");
        Assert.Equal([Privacy], Sent(game));

        // No tap follows: the game has to notice the switch by itself within two seconds, then
        // install and close the popup.
        Device(game).IsTrackingAllowed = false;
        game.Run(2);

        Assert.Equal(Install, Sent(game)[1]);
        Assert.False(game.IsShown("PrivacyPopup"));
    }

    /// <summary>
    /// The first two rows spoil the install answer, which yields no id. The others spoil the access
    /// answer: no rid, no picture, a picture address that is not a web address, a slide whose
    /// second picture is missing, and an empty store address beside an incomplete badge.
    /// </summary>
    [Theory]
    [InlineData("/i/android/", "{}")]
    [InlineData("/i/android/", "rubbish")]
    [InlineData("/id/a", """{"cp":{"gameId":1,"type":"image","resourceUrls":["PICTURE"],"storeUrl":"http://s"}}""")]
    [InlineData("/id/a", """{"cp":{"gameId":1,"type":"image","resourceUrls":[],"storeUrl":"http://s","rid":1}}""")]
    [InlineData("/id/a", """{"cp":{"gameId":1,"type":"image","resourceUrls":["file:///etc/hosts"],"storeUrl":"http://s","rid":1}}""")]
    [InlineData("/id/a", """{"cp":{"gameId":1,"type":"slide","resourceUrls":["PICTURE","PICTURE.gone"],"storeUrl":"http://s","rid":1}}""")]
    [InlineData("/id/a",
        """{"badgePool":[{"gameId":1}],"cp":{"gameId":1,"type":"image","resourceUrls":["PICTURE"],"storeUrl":"","rid":1}}""")]
    public void ABadAnswerEndsTheSessionAndLeavesTheHomeFree(string path, string body)
    {
        using var game = Answered(path, body);

        // Without an id the first condition already decides, and CrossPromotion is not looked at.
        Assert.True(SessionLifeCycle.instance!.state == SessionLifeCycle.Status.UUID_FAIL
                    || CrossPromotion.instance!.state == CrossPromotion.Status.HIDE);
        Assert.DoesNotContain(Sent(game), url => url.Contains("/e/"));
        Assert.True(game.CanTap("Settings"));
    }

    [Fact]
    public void AnImagePromotionShowsTheFirstOfSeveralPicturesAndOpensOnlyWebPages()
    {
        // The type says video, yet it is shown and reported as an image, with i in the path. The
        // second picture does not exist, which does no harm here because the first is enough,
        // whereas a slide needs them all.
        using var game = Answered("/id/a", """
            {"cp":{"gameId":4,"type":"video","resourceUrls":["PICTURE","PICTURE.gone"],"storeUrl":"file:///bin/sh","rid":9}}
            """);
        Tap(game, "Poster/Open");

        // The tap is still reported although the store address is a file and no page is opened for
        // it.
        Assert.Equal([$"{LogPath}/id/e/i/4?rid=9", $"{LogPath}/id/c/i/4?rid=9"], Sent(game)[^2..]);
        Assert.Empty(game.Server.OpenedPages);
    }

    [Fact]
    public void SlidesOpenAtTheFirstAndAShortDragTurnsThePage()
    {
        // The differing queries give three distinct addresses for one picture, so the sprite's
        // name tells which slide is in view.
        using var game = Answered("/id/a", """
            {"cp":{"gameId":4,"type":"slide","resourceUrls":["PICTURE?1","PICTURE?2","PICTURE?3"],"storeUrl":"https://s.example/","rid":9}}
            """);
        Assert.EndsWith("?1", InTheMiddle());

        // Dragging 200 to the left brings in the next slide, and the second of running lets it
        // come to rest in the middle.
        game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(200, 0));
        game.Run(1);
        Assert.EndsWith("?2", InTheMiddle());

        game.TapAt(Screen.Size / 2);
        Assert.Equal($"{LogPath}/id/c/s/4?rid=9", Sent(game)[^1]);
        game.Back();
        game.Run(2);
        Assert.False(game.IsShown("TypeSlide"));

        // Single fails when no slide, or more than one, lies within 30 of the centre, so a pager
        // stopped between two pages fails the test as well.
        string InTheMiddle() => Scene.Objects().OfType<Image>()
            .Single(image => image.Name == "Slide" && MathF.Abs(image.Position.X - Screen.Width / 2) < 30).Sprite!.Name;
    }

    [Fact]
    public void TheCacheStaysInItsFolderAndADamagedPictureIsReplaced()
    {
        using var game = AtHome();
        var cache = new ImageTool();
        // The name mixes both kinds of slash with steps upwards; after GetFullPath has resolved
        // it, its folder must still be the cache itself.
        Assert.Equal(cache.CACHE_PATH, Path.GetDirectoryName(Path.GetFullPath(cache.resolvePath(@"../..\x"))));
        // The damaged file is in place before consent, so the session meets it when it needs the
        // poster and has to store a readable one over it.
        File.WriteAllText(cache.resolvePath("poster.png"), "not a picture");

        Tap(game, "PrivacyPopup/Agree");

        Assert.NotNull(cache.loadTextureFromCache("poster.png"));
    }

    [Fact]
    public void EventsNeedAStoredIdAndCarryItEscapedEvenBeforeTheSession()
    {
        // The game stays at the title, where no session has begun; the tracker must work from the
        // stored id alone.
        using var game = TestGame.Launch(new TestDevice(new TestServerOptions { HasPromotions = true })).AwaitTitle();
        var tracker = Scene.Add(new SceneObject()).Add(new QuillanTracker());
        tracker.triggerSeeAdsReward();
        Assert.Empty(Sent(game));

        Preferences.SetString("quillanUUID", "a/b");
        tracker.triggerSeeAdsReward();
        tracker.triggerInAppPurchase("thornkeep_product_diamond_1");
        // The slash in the id is escaped to %2F, otherwise it would split the id into two path
        // segments.
        Assert.Equal([$"{LogPath}/a%2Fb/ad/r", $"{LogPath}/a%2Fb/p/thornkeep_product_diamond_1"], Sent(game));

        game.Server.Calls.Clear();
        game.App.Services.Add(new Endpoints("", "", "http://elsewhere.example"));
        tracker.triggerSeeAdsReward();
        // Calls is checked instead of Sent, so a request outside /v3/ would show as well.
        Assert.Empty(game.Server.Calls);
    }

    [Fact]
    public void TheReferrerFollowsAFreshInstallsAccessRequestEscaped()
    {
        using var game = AtHome(_ => SessionLifeCycle.instance!.referrerRequester.onNativeMessageReceive("a=1&b c"));
        Tap(game, "PrivacyPopup/Agree");

        // Index 3 comes after the privacy, install and access requests. The text is escaped as one
        // value: = becomes %3D, & becomes %26 and the space %20.
        Assert.EndsWith("/r?referrer=a%3D1%26b%20c", Sent(game)[3]);
    }

    [Fact]
    public void TheBackendsIntervalPacesInterstitialsAndOutlivesTheRun()
    {
        using var game = Answered("/id/a", """{"interstitialInterval":30}""");
        // A negative interval must not replace the 30 seconds from the backend; if it did, the
        // first check below would already find an interstitial allowed.
        CrossPromotion.instance!.interstitial.Interval = -2;

        // The second run does not go home, so it has no new answer from the backend and must use
        // the stored interval: refused at 29.9 seconds, allowed at 30.1.
        var next = game.Restart();
        CrossPromotion.reportShowInterstitial();
        next.Run(29.9f);
        Assert.False(CrossPromotion.isInterstitialShowable());
        next.Run(0.2f);
        Assert.True(CrossPromotion.isInterstitialShowable());
    }

    /// <summary>
    /// The preparation can change the profile, the device or the server's answers before the
    /// framework asks its first question; the four seconds then give it time to do so.
    /// </summary>
    private static TestGame AtHome(Action<TestGame>? prepare = null, bool overHttp = false)
    {
        var game = TestGame.AtHomeWith(new TestServerOptions { HasPromotions = true, OverHttp = overHttp }, prepare);
        game.Run(4);
        return game;
    }

    /// <summary>At home, with consent given earlier, "id" for an install id and one answer of the backend replaced.</summary>
    private static TestGame Answered(string path, string body) => AtHome(game =>
    {
        Preferences.SetInt("GDPRAgreement", 1);
        game.Server.Answer("/i/android/", """{"uuid":"id"}""");
        // The caller's answer is set last, so a test of the install path replaces the id given
        // just above. PICTURE becomes the address of a picture that the server really has.
        game.Server.Answer(path, body.Replace("PICTURE", $"{game.Server.Address}/v3/pictures/icon.png"));
    });

    /// <summary>Arrives on a later run, without the daily offers that the framework would wait for.</summary>
    private static void GoHome(TestGame game)
    {
        Activity.instance.Today_startLogin = 1;
        game.Load(Scenes.Home).Run(4);
    }

    private static LocalDevice Device(TestGame game) => (LocalDevice)game.App.Services.Get<IDevice>();

    /// <summary>
    /// Cuts off the server's address and keeps the promotion paths, so the game's other calls do
    /// not disturb the comparisons.
    /// </summary>
    private static List<string> Sent(TestGame game) =>
        [.. game.Server.Calls.Select(call => call.Url.Replace(game.Server.Address, "")).Where(url => url.StartsWith("/v3/"))];

    /// <summary>
    /// The pause after each tap lets windows change and requests go out before the next path is
    /// looked up.
    /// </summary>
    private static void Tap(TestGame game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            game.Run(1.5f);
        }
    }
}
