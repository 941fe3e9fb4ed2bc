/*
 * Yields pictures of the home screens and of play in a stage, the tower, the defence and the last
 * boss's lair, all begun from the profile that Rich fills in. A shot holds only two functions, one
 * that starts a game and one that plays it on, so no game runs until the picture is taken. Each
 * shot starts a game of its own, so what one presses or changes is not carried into the next.
 */
namespace Thornkeep.Dev;

/// <summary>The screens that show balances and health, for a player who owns everything: the longest numbers there are.</summary>
internal sealed class RichShots : IShots
{
    public IEnumerable<Shot> Shots(string language)
    {
        // Settles after the given action, so an action may end on its last press and need not wait
        // for the screen to open.
        Shot Home(string name, Action<TestGame> play) => Shot.Of($"rich/{name}", () => TestGame.AtHome(Rich, language), game =>
        {
            play(game);
            game.Settle(1.6f);
        });

        return
        [
            Home("home", _ => { }),
            Home("packs", game => game.Press("MenuButtons/Shop", "InAppShopUI/Packs")),
            Home("market", game => game.Press("MenuButtons/Shop", "InAppShopUI/Market")),
            Home("exchange", game => game.Press("Exchange", "mam/MAX")),
            Home("farm", game => game.Visit(Keeper.Farm)),
            Home("inventory", game => game.Visit(Keeper.Equipment)),
            Home("upgrade", game => game.Visit(Keeper.Equipment).Press("Weapons/Upgrade[1]")),
            Home("pets", game => game.Visit(Keeper.Pets)),
            Home("uniques", game => game.Visit(Keeper.UniqueAnimals)),
            Shot.Of("rich/stage", () => TestGame.InStage(1, Rich, language), game => game.Settle(1)),
            Shot.Of("rich/tower", () => TestGame.InTower(0, Rich, language), game => game.Run(4.1f)),
            Shot.Of("rich/defence", () => TestGame.InDefence(Rich, language), game => game.Run(4)),
            Shot.Of("rich/last-boss", () => TestGame.Returning(Rich, language).EnterDarkRealm(), game =>
            {
                game.JumpToLair();
                game.WakeLastBoss();
                game.Run(3);
            }),
        ];
    }

    private static void Rich(UserDataManager1 profile)
    {
        Activity.instance.Today_startLogin = 1;
        // The gear below is picked from the profile's lists as they stand after this call, so
        // whatever it adds to them counts only in this order.
        FullProfile.Make();
        profile.ActivityUnlock = true;

        // The strongest gear, for the most health there is.
        profile.EquipWeaponID = profile.WeaponList.MaxBy(profile.GetAttackDamage);
        profile.EquipArmorID = profile.ArmorList.MaxBy(profile.GetHP);
    }
}
