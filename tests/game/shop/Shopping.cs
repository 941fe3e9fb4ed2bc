namespace Thornkeep.Tests;

/// <summary>A player's steps through the shop, the events and the host's dialogs.</summary>
internal static class Shopping
{
    extension(TestGame game)
    {
        public RewardBundle Purse => new(
            game.Profile.UserGold, game.Profile.UserJewel,
            game.Profile.UserMamMaterial, game.Profile.UserRepMaterial, game.Profile.UserBugMaterial);

        public TestGame OpenShop(string tab) => game.Press("MenuButtons/Shop", $"InAppShopUI/{tab}");

        public TestGame Buy(string path) => game.Press($"{path}/Buy", "HostPayment/Pay");

        public TestGame WatchVideo(string path) => game.Press(path).Settle(SimulatedVideo.Seconds + 1);

        /// <summary>What the steps added to the five balances.</summary>
        public RewardBundle Gain(Action steps)
        {
            var before = game.Purse;
            steps();
            var after = game.Purse;
            return new(after.Gold - before.Gold, after.Diamonds - before.Diamonds,
                after.Mammal - before.Mammal, after.Reptile - before.Reptile, after.Bug - before.Bug);
        }

        /// <summary>Starts the game again some days later and goes home, with the arrival's pop-ups or without.</summary>
        public TestGame ReturnAfter(double days, bool quietly = true, bool killed = false)
        {
            var next = game.Restart(killed, TimeSpan.FromDays(days));
            Activity.instance.Today_startLogin = quietly ? 1 : 0;
            return next.Load(Scenes.Home).Settle(1);
        }

        /// <summary>The changes of a currency that were reported to the server, as amount and reason.</summary>
        public string[] Reports(string currency) =>
            [.. game.Server.QueriesTo($"/Api/User/{currency}")
                .Select(query => string.Join(' ', query.Split('&')[1..3].Select(field => field.Split('=')[1])))];
    }

    /// <summary>A player at home for whom the events are open, and whom no pop-up greets.</summary>
    public static TestGame AtHome(Action<UserDataManager1>? prepare = null, string language = "en") => TestGame.AtHome(
        profile =>
        {
            (profile.ActivityUnlock, Activity.instance.Today_startLogin) = (true, 1);
            prepare?.Invoke(profile);
        },
        language).Settle();
}
