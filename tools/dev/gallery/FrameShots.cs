/*
 * Shows the frame around the game by calling the managers and panels directly or by tapping as a
 * player would. AtHome runs every act for a further 0.6 seconds, while InStage leaves the timing
 * to the act and hands it the HUD. The stage shots share the profile that GiveParty fills, with
 * three animals of which one has fallen.
 */
namespace Thornkeep.Dev;

/// <summary>The title, the loading screen, the HUDs, the message boxes, the bubbles and the settings.</summary>
internal sealed class FrameShots : IShots
{
    public IEnumerable<Shot> Shots(string language)
    {
        Shot AtHome(string name, Action<TestGame> act) => Shot.Of($"frame/{name}", () => TestGame.AtHome(null, language), game =>
        {
            act(game);
            game.Run(0.6f);
        });

        Shot InStage(string name, Action<TestGame, GUIManager> act) =>
            Shot.Of($"frame/{name}", () => TestGame.InStage(1, GiveParty, language), game => act(game, GUIManager.Instance!));

        return
        [
            Shot.Of("frame/title", () => TestGame.AtTitle(null, language), game => game.Run(1)),
            Shot.Of("frame/opening", () => TestGame.AtTitle(null, language), game => game.PressStart().Run(4)),
            Shot.Of("frame/loading", () => TestGame.AtHome(null, language), game =>
            {
                LoadSceneManager.Instance.LoadScene(Scenes.Title);
                // Stops as soon as the scene's name changes, with no further run.
                game.RunUntil(() => Scene.Name == Scenes.Title);
            }),
            AtHome("home-hud", _ => UIManager.Instance!.noticeStageUI.ShowInteraction()),
            AtHome("settings", game => game.Tap("Settings")),
            AtHome("quests", game => game.Tap("Quests")),
            AtHome("exit", game => game.Back()),
            AtHome("pay", _ => MessageBoxManager.Instance.ShowPay("BUY", 40, 0, 15, null)),
            AtHome("diamonds", _ => MessageBoxManager.Instance.ShowDiamondReward(30, null)),
            AtHome("hint", _ => MessageBoxManager.Instance.ShowInitHint(LoadSceneManager.tipString[1])),
            AtHome("tips", game =>
            {
                UIManager.Instance!.activityPanel.Open(0);
                game.Settle().Tap("Rules");
            }),
            AtHome("blocker", _ => MessageBoxManager.Instance.ShowBack(true)),
            AtHome("keeper", _ => NPCShow.instance!.Open(Keeper.Farm)),
            Shot.Of("frame/keeper-from-below", () => TestGame.AtHome(profile => profile.ActivityUnlock = true, language), game =>
            {
                // Goes back out of up to five pop-ups until Adventure can be tapped, since an open
                // one would stand in the way of the walk. After five it goes on regardless.
                for (var popUps = 0; popUps < 5 && !game.Settle(1).CanTap("Adventure"); popUps++)
                {
                    game.Back();
                    game.Settle(1);
                }
                var keeper = Scene.Find("keeper-pets")!.Position;
                // Walks down first, so that the keeper is then approached from below and the druid
                // stops 0.75 under it.
                game.WalkTo(new Vector2(0, -5));
                game.Settle(2);
                game.WalkTo(keeper - new Vector2(0, 0.75f));
                game.Step(12);
            }),
            // The first frame after the king's entrance hands the camera over: the circles below the plate, the druid at the hall's foot.
            Shot.Of("frame/tower-handed-over", () => TestGame.InTower(0, null, language), game =>
                game.RunUntil(() => CamManager.Instance!.followTargetTrans == game.Tower.lookoutObject, 10)),
            InStage("field-hud", (game, hud) =>
            {
                game.Profile.ATKAndSPDBuff.StartAdsBuff();
                ShowWellBubble();
                game.Run(1);
                // The amount is placed from the camera's position, so it is in view wherever the
                // druid stands.
                hud.ShowMoney(MoneyKind.Gold, 25, Camera.Main!.Position + new Vector2(1, -1), 5);
                game.Run(0.3f);
            }),
            InStage("taming-top", (game, _) =>
            {
                // The camera held back, as at the edge of a map, with downed animals under each part of the top band.
                Singleton<CamManager>.Instance!.SetTarget(null);
                // Kept because the camera stays behind when the druid moves up by 3.2. The downed
                // mice lie 4 to 4.4 above this old place, which puts them 0.8 to 1.2 above the
                // druid's new one.
                var druid = game.Druid.Position;
                foreach (var place in new Vector2[] { new(-0.9f, 4.1f), new(0.2f, 4.4f), new(1, 4) })
                    game.SpawnDowned(UnitIds.Mouse, druid + place);
                game.Druid.Position = druid + new Vector2(0, 3.2f);
                game.Run(0.6f);
            }),
            InStage("brawl", (game, hud) =>
            {
                var foe = game.SpawnWild(UnitIds.Wolf, false, 2, game.Druid.Position + new Vector2(1.5f, -1.5f));
                game.Run(0.8f);
                // Takes the party's permanent animals, the foe's followers and the foe itself.
                // Each is set to two thirds of its health, so that its bar is shown partly empty.
                foreach (var unit in game.Druid.unitList.Where(unit => unit.IsPermanent).Concat(foe.unitList).Append(foe))
                {
                    unit.UnitHP = unit.UnitMaxHP * 2 / 3;
                    hud.ShowHP(unit);
                }

                game.Run(0.3f);
            }),
            InStage("night", (game, hud) =>
            {
                hud.SetNight();
                hud.SetHomeCooltime(420, 0.7f);
                PlayerGUIManager.Instance!.SetNoticeTorch(true);
                ShowWellBubble();
                InteractionUI.Instance!.SetGray();
                InteractionUI.Instance.SetCoolTime(90);
                game.Run(1.2f);
            }),
            InStage("dusk", (game, _) =>
            {
                game.Profile.IsTutorial = false;
                game.Profile.GameTimer.StartAdsBuff();
                // Set after the buff starts, so that this time is the one that stands. It lies 21
                // above the night's length, and the run of two seconds uses up little of that.
                game.Profile.GameTimer.SetCoolTime(game.Profile.NightLength + 21);
                game.Run(2);
            }),
            InStage("torch", (game, hud) =>
            {
                hud.SetFireon();
                PlayerGUIManager.Instance!.SetTorchTime(0.7f);
                game.Run(1.2f);
            }),
        ];
    }

    private static void ShowWellBubble()
    {
        // The bubble needs an object to belong to, so a bare one is placed one unit above the
        // camera's centre. Init comes first, and the ads mark is set before the bubble is shown.
        InteractionUI.Instance!.Init(InteractionType.Heal, new SceneObject().At(Camera.Main!.Position + Vector2.UnitY), () => { });
        InteractionUI.Instance.SetAds();
        InteractionUI.Instance.Show();
    }

    private static void GiveParty(UserDataManager1 profile)
    {
        // Everything is granted first, because the steps below read the animals that the profile
        // owns.
        profile.GrantAll();
        profile.ActivityUnlock = true;
        (profile.UserGold, profile.UserJewel, profile.IsEquipMeercat) = (1_250_300, 4820, true);
        (profile.UserMamMaterial, profile.UserRepMaterial, profile.UserBugMaterial) = (12_400, 380, 15);
        foreach (var (slot, id) in profile.GetPermanentAnimalIDs().Take(3).Index())
        {
            // The same three animals fill both lists, so the party is the same whichever of them
            // is read.
            profile.PetList[slot] = profile.ZombiePetList[slot] = id;
            var pet = profile.GetPermanentAnimal(id)!;
            (pet.IsLife, pet.Level) = (true, 5);
        }

        // The loop has just made all three alive, so the third is struck down afterwards. Its
        // revival is set 0.6 of its cool time ahead: with 100 seconds, 60 are left and the wait
        // looks partly done.
        var fallen = profile.GetPermanentAnimal(profile.PetList[2])!;
        (fallen.IsLife, fallen.ReviveDateTime) = (false, DateText.From(Clock.Now.AddSeconds(fallen.ReviveCoolTime * 0.6)));
    }
}
