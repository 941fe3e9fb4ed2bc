/*
 * Pictures the screens that depend on a server's answers and the dialogs the host would show,
 * using a test server set up for each shot. Most shots go through the local function Of, which
 * starts a game at home with the given server options, runs the play and then lets another 1.2
 * seconds pass. AtHome, Promoted and InArena narrow it to plain options, to a server with
 * promotions and to an open arena panel. Shots that need a particular reply register it with the
 * server before the step that asks for it.
 */
namespace Thornkeep.Dev;

/// <summary>The screens that talk to the servers, and the host's dialogs.</summary>
internal sealed class OnlineShots : IShots
{
    public IEnumerable<Shot> Shots(string language)
    {
        return
        [
            Shot.Of("online/no-server", () => TestGame.Launch(new TestDevice { Server = { IsDown = true } }, language),
                game => game.Run(8)),
            AtHome("nickname", game => Show(game, new ModifyName())),
            AtHome("consent", _ => MessageBoxManager.Instance.ShowExplain(Explain.ConsentPage)),
            AtHome("user-agreement", _ => MessageBoxManager.Instance.ShowExplain(Explain.AgreementPage)),
            AtHome("payment", _ => SDKControl.instance?.Pay("sample", 3000)),
            AtHome("video", game =>
            {
                game.App.Services.Get<IHostPlatform>().ShowRewardedVideo("sample", _ => { }, (_, _) => { });
                game.Run(1);
            }),
            AtHome("rankings", game =>
            {
                // The kills are sent before the panel is made, so the server has a score to rank
                // when the Kills tab is tapped.
                game.Request((server, done) => server.Update_Kill(700, GameSever.Gain, done));
                Show(game, new RankingPanel());
                game.Tap("RankingPanel/Kills");
            }),
            InArena("arena"),
            InArena("arena-ladder", "PVPPanel/Ladder"),
            InArena("arena-report", "PVPPanel/Report"),
            InArena("arena-party", "Challenge[8]", "PermanentAnimalSlot[1]/Slot"),
            InArena("arena-battle", "Challenge[8]", "Fight!"),
            InArena("arena-result", "Challenge[8]", "Fight!", "PVPBattle/Continue"),
            AtHome("arena-promotion", game =>
            {
                // The canned reply has to be in place before the panel opens and asks for the
                // arena's state.
                game.Server.Answer("/Fight/Arena", """{"code":2,"data":{"level":6},"msg":""}""");
                UIManager.Instance?.pVPPanel.Show();
            }),
            Promoted("privacy"),
            Promoted("privacy-refused", "PrivacyPopup/Disagree"),
            Promoted("promotion", "PrivacyPopup/Agree"),
            Of("promotion-slides", new TestServerOptions { HasPromotions = true }, game =>
            {
                var poster = $"{game.Server.Address}/v3/pictures/poster.png";
                // Three dollar signs make three braces open a value, so the two that close the
                // JSON stay plain text. The same poster is listed twice to give the slide show two
                // slides without a second picture.
                game.Server.Answer("/a", $$$"""
                    {"cp":{"gameId":1,"type":"slide","resourceUrls":["{{{poster}}}","{{{poster}}}"],"storeUrl":"","rid":1}}
                    """);
                Preferences.SetString(Quillan.UUIDLoader.PREF_UUID, "0");
                TapThrough(game, ["PrivacyPopup/Agree"]);
            }),
            Promoted("badge", "PrivacyPopup/Agree", "TypeImage/Close", "Settings"),
        ];

        Shot AtHome(string name, Action<TestGame> play) => Of(name, new TestServerOptions(), play);

        Shot Promoted(string name, params string[] taps) =>
            Of(name, new TestServerOptions { HasPromotions = true }, game => TapThrough(game, taps));

        Shot InArena(string name, params string[] taps) => AtHome(name, game =>
        {
            // Raises 18 mammals and fields only the last PartySize of them, which leaves the
            // others as spares. The party is set before the panel is shown.
            game.Profile.PVPPetList = [.. game.RaiseMammals(count: 18, level: 4).TakeLast(PVPPermanentAnimalUI.PartySize)];
            UIManager.Instance?.pVPPanel.Show();
            TapThrough(game, taps);
        });

        Shot Of(string name, TestServerOptions server, Action<TestGame> play) =>
            Shot.Of($"online/{name}", () => TestGame.AtHomeWith(server, language: language), game =>
            {
                // A play may end the moment it has opened something, as the consent shot does,
                // because this run gives the screen time to appear.
                play(game);
                game.Run(1.2f);
            });
    }

    private static void Show(TestGame game, UIBase screen)
    {
        // The screen is given a canvas in the scene before it is shown, and the second that
        // follows readies it for taps such as the one on Kills.
        Scene.Add(new Canvas(UiOrder.Popups) { screen });
        screen.Show();
        game.Run(1);
    }

    /// <summary>
    /// Waits three seconds for the first screen and two after each tap, so that the next path has
    /// something to find. With the three taps of arena-result that makes nine seconds, and 10.2
    /// with the run that Of adds. An empty list still waits the three.
    /// </summary>
    private static void TapThrough(TestGame game, string[] taps)
    {
        game.Run(3);
        foreach (var path in taps)
        {
            game.Tap(path);
            game.Run(2);
        }
    }
}
