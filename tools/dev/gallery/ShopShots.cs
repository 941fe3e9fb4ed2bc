/*
 * Yields the pictures of the shop, events, offers, mail and traders one by one. Most go through
 * the local function Home, which starts at home with the Regular profile, runs the shot's action
 * and lets the screen settle. The announcements instead launch a newcomer's device as far as the
 * title, and the traders are shown inside stage 1. The actions reach the panels through
 * UIManager.Instance or GUIManager.Instance, which they read only when played, once their own game
 * has started.
 */
namespace Thornkeep.Dev;

/// <summary>The shop, the events, the offers, the mail and the traders.</summary>
internal sealed class ShopShots : IShots
{
    public IEnumerable<Shot> Shots(string language)
    {
        yield return Home("hud", _ =>
        {
            UIManager.Instance!.zuoqiBag.ChangeBtn(0);
            UIManager.Instance.animalbagPanel.ChangeBtn(0);
            UIManager.Instance.CaiLiaoBagPanel.ChangeBtn(0);
        });

        // The number is how many scroll positions of the tab to picture. It must be at least 2, as
        // the positions are spread by dividing by one less.
        foreach (var (tab, stops) in new[] { ("Packs", 3), ("Pets", 4), ("Market", 2) })
        {
            // Three stops give scroll positions 1, 0.5 and 0, and two give 1 and 0. The action is
            // played later, but a foreach variable is new in each round, so each shot keeps its
            // own stop; a shared for counter would leave them all with its last value.
            foreach (var stop in Enumerable.Range(0, stops))
                yield return Home($"{tab.ToLowerInvariant()}-{stop + 1}", game => Browse(game, tab, 1 - stop / (stops - 1f)));
        }

        yield return Home("events", game => game.Tap("MenuButtons/Events"));
        // The count comes from the list of pages, so a page added there gets its picture too.
        // Names count from 1, while Open counts from 0.
        foreach (var page in Enumerable.Range(0, EventPage.All.Count))
            yield return Home($"event-{page + 1}", _ => UIManager.Instance!.activityPanel.Open(page));

        yield return Home("event-reward", _ => UIManager.Instance!.activityPanel.fanliBagSlots[0].Buy());
        yield return Home("gift-6", game => game.Tap("Gift6"));
        yield return Home("gift-30", game => game.Tap("Gift30"));
        foreach (var page in Enumerable.Range(0, 4))
            yield return Home($"offer-mount-{page + 1}", _ => UIManager.Instance!.zuoqiBag.Open(page));
        foreach (var page in Enumerable.Range(0, 7))
            yield return Home($"offer-animal-{page + 1}", _ => UIManager.Instance!.animalbagPanel.Open(page));
        foreach (var page in Enumerable.Range(0, 3))
            yield return Home($"offer-materials-{page + 1}", _ => UIManager.Instance!.CaiLiaoBagPanel.Open(page));

        yield return Home("mail", game => game.Tap("MenuButtons/Mail"));
        yield return Home("mail-open", game =>
        {
            game.Tap("MenuButtons/Mail");
            // The mail window is given time to open before a slot inside it is tapped.
            game.Settle().Tap("EmailSlots[1]");
        });
        yield return Home("sell-materials", game =>
        {
            game.Tap("Exchange");
            game.Settle().Tap("mam/MAX");
        });
        yield return Home("animal-shop", _ =>
        {
            // The screen is made here and added to the manager's screens before it is shown, so no
            // button has to lead to it.
            var shop = new AnimalShopUI();
            UIManager.Instance!.Screens.Add(shop);
            shop.Show();
        });
        yield return Shot.Of(
            "shop/announcements",
            () => TestGame.Launch(new TestDevice(new() { IsNewcomer = true }), language).AwaitTitle(),
            game => game.Settle());

        // The value's meaning goes with the kind: an animal's ID for the first two, a plain number
        // for the last.
        var wares = new[] { (TribeShopType.Animal, UnitIds.Wolf), (TribeShopType.Tribe, UnitIds.Hog), (TribeShopType.MatToJewel, 5) };
        foreach (var (kind, value) in wares)
        {
            yield return Shot.Of($"shop/trader-{kind}".ToLowerInvariant(), () => TestGame.InStage(1, language: language), game =>
            {
                // The panel is filled from an object made on the spot, so the shot need not find a
                // trader in the stage. Init comes before Show, so that the panel opens with its
                // wares.
                var shop = GUIManager.Instance!.tribeShopUI;
                shop.Init(new ShortNativeObject { TribeShopType = kind, TribeShopValue = value });
                shop.Show();
                game.Settle();
            });
        }

        Shot Home(string name, Action<TestGame> act) => Shot.Of($"shop/{name}", () => TestGame.AtHome(Regular, language), game =>
        {
            act(game);
            game.Settle(1.6f);
        });
    }

    /// <summary>A player on the third day, who has fallen once and bought a little.</summary>
    private static void Regular(UserDataManager1 profile)
    {
        // The dates below are reckoned from Clock.Now, so they fit whatever day the shot is taken.
        // A first day two days back makes today the third, which agrees with the three logins in a
        // row.
        Activity.instance.Today_startLogin = 1;
        (profile.ActivityUnlock, profile.GoHome, profile.PlayerDieCount, profile.UserMamMaterial) = (true, 1, 1, 2400);
        (profile.FirstDay, profile.Continuouslogin, profile.LoginRewardList[0]) = (DateText.From(Clock.Now.AddDays(-2)), 3, 1);
        (profile.LeijizhongzhiNum, profile.LeiJiChongzhiList[0], profile.ChongzhiList[1]) = (68, 1, ChongZhiSlot.Claimable);
        profile.AdsCoolTime = Clock.Now.AddMinutes(50);
        WeekCardTerms.Small.Activate();
    }

    private static void Browse(TestGame game, string tab, float scroll)
    {
        game.Tap("MenuButtons/Shop");
        game.Settle().Tap($"InAppShopUI/{tab}");
        // Set last, after the tab has been tapped, and without a wait, because Home settles once
        // the action returns.
        game.FindWidget<ScrollView>("InAppShopUI/ScrollView").ScrollPosition = scroll;
    }
}
