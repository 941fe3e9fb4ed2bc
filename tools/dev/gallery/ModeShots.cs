/*
 * Stages the tower, the endless defence and the home windows that lead to them, each at a chosen
 * moment. Every shot pairs a start, which opens a game on a profile filled by Prepare, with a play
 * that drives that game until the picture is due. The local functions in Shots choose the start
 * and the name's prefix, while the private helpers hold the plays that several shots share or that
 * take several steps. The plays depend on their order and on the seconds they let pass, so a
 * changed wait moves the moment pictured.
 */
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Dev;

/// <summary>The tower and the endless defence: both fields in battle, and every window.</summary>
internal sealed class ModeShots : IShots
{
    public IEnumerable<Shot> Shots(string language)
    {
        Shot Home(string name, Action<TestGame> play) => Shot.Of($"modes/{name}", () => TestGame.AtHome(Prepare, language), play);
        Shot Tower(string name, int floor, Action<TestGame> play) =>
            Shot.Of($"modes/tower-{name}", () => TestGame.InTower(floor, Prepare, language), play);
        Shot Defence(string name, Action<TestGame> play) =>
            Shot.Of($"modes/defence-{name}", () => TestGame.InDefence(Prepare, language), play);

        return
        [
            Home("floors", game => Open(game, "Tower")),
            Home("party", game => Open(game, "Party")),
            Tower("start", 0, game => game.Run(0.3f)),
            Tower("king", 0, game => game.Run(4.1f)),
            Tower("battle", 1, Engage),
            Tower("skills", 2, game =>
            {
                // The druid must be in the fight before the skills are tapped. The meteor follows
                // the tornado by 0.6 seconds, so the picture falls 1.85 seconds after the first
                // tap and 1.25 after the second.
                Engage(game);
                game.Tap("TornadoSkill");
                game.Run(0.6f);
                game.Tap("MeteorSkill");
                game.Run(1.25f);
            }),
            Tower("won", 0, game =>
            {
                game.WinFloor();
                game.Run(4);
            }),
            Tower("lost", 0, game =>
            {
                Engage(game);
                // The floor is lost through its time, not through the druid's death, as Engage has
                // just given the druid 9000 health. The three seconds after it let the outcome
                // play.
                game.Tower.currentTime = 0;
                game.Run(3);
            }),
            Tower("chamber", 0, game => EnterChamber(game, new(0.8f, -4.4f))),
            Tower("prize", 1, game =>
            {
                game.Tower.ShowGetUniqueUI();
                game.Run(1);
            }),
            Tower("cages", 4, game => AfterWaves(game, 8.2f)),
            Tower("golem", 4, game => AfterWaves(game, 15)),
            Tower("daylight", 4, game => EnterChamber(game, new(0, -2))),
            Defence("start", game => game.Run(0.2f)),
            Defence("battle", Siege),
            Defence("haunt", game => Visit(game, new(-6.4f, 3))),
            Defence("pond", game => Visit(game, new(-4.4f, -6.4f))),
            Defence("beetle", game =>
            {
                var beetle = game.Defence.SpawnBeetle();
                beetle.Position = new(2.6f, -1.6f);
                game.Run(0.1f);
            }),
            Defence("fall", game =>
            {
                game.Run(1.5f);
                // The largest int as damage brings the nexus down in one blow whatever its health,
                // and the short run that follows catches the fall under way.
                game.Defence.nexusObject.Damage(int.MaxValue, null);
                game.Run(0.7f);
            }),
            Defence("shop", game =>
            {
                game.ClearWave();
                game.Tap("Meteor shower/Buy");
                game.Run(0.3f);
            }),
            Defence("shop-purchases", game =>
            {
                // The points are set before the wave is cleared, so they are already there when
                // the shop is reached and the purchase is tapped.
                game.Defence.SkillPoint = 30;
                game.ClearWave();
                game.Tap("Right Tower/Buy");
                game.Run(0.3f);
            }),
            Defence("cards", game => Draw(game, 1.6f)),
            Defence("cards-dealt", game => Draw(game, 5)),
            Defence("cards-prize", Pick),
            Defence("result", game =>
            {
                game.ClearWave();
                // Ending the game and showing its result are separate calls here, with half a
                // second between them.
                game.Defence.EndGame();
                game.Run(0.5f);
                game.Defence.ShowResultUI();
                game.Run(3);
            }),
        ];
    }

    /// <summary>
    /// Runs as a callback of each start in this class, so the party of six, the floor and wave
    /// reached and the materials are the same in all its shots.
    /// </summary>
    internal static void Prepare(UserDataManager1 profile)
    {
        TestGame.GiveTowerParty(profile, 6, Wolf, Hyena, Cobra, FireFox, Scolpion, Monkey);
        (profile.ZombieFloor, profile.InfiniteBestWave) = (2, 12);
        profile.UserMamMaterial = profile.UserBugMaterial = 2400;
    }

    private static void Open(TestGame game, string button)
    {
        game.OpenDungeonPage().Tap($"StageUI/{button}");
        game.Settle();
    }

    internal static void Engage(TestGame game)
    {
        // The assignment runs from the right, so the maximum is raised before the health that it
        // bounds. The high figure keeps the druid standing while the fight goes on.
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 9000;
        game.LeadUpTheHall(waiting: 4, leading: 1.4f, fighting: 2.6f);
    }

    /// <summary>
    /// Wins the floor and dismisses its result before moving the druid, since the button tapped
    /// exists only once the result is up. The place is the caller's choice, and the last floor gets
    /// two seconds where the others get four.
    /// </summary>
    private static void EnterChamber(TestGame game, Vector2 place)
    {
        game.WinFloor();
        game.Tap("NecroResultUI/OK");
        game.Druid.MovePosition(place);
        game.Run(game.Tower.CurrentFloor == NecroStageManager.LastFloor ? 2 : 4);
    }

    /// <summary>
    /// Clears both the floor's units and its rushing ones until the entrance collider turns active,
    /// and only then counts the seconds. Two shots of floor 4 use this to picture the same sequence
    /// at 8.2 and at 15 seconds.
    /// </summary>
    private static void AfterWaves(TestGame game, float seconds)
    {
        game.SlayUntil(() => game.Tower.enterColliderObject.IsActive, game.Tower.unitList, game.Tower.rushUnitList);
        game.Run(seconds);
    }

    /// <summary>
    /// Builds on tower sites 0 to 2 once wave 14 has started, then fights around the field's
    /// centre. The picture comes at the 24th kill rather than after a set time, so the druid's
    /// health is raised to last until then.
    /// </summary>
    private static void Siege(TestGame game)
    {
        game.Defence.StartWave(14);
        for (int site = 0; site < 3; site++)
            game.Defence.SetTower(site);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 90000;
        game.Druid.MovePosition(new(1.2f, 1.2f));
        game.LeadPartyUntil(() => game.Defence.killUnitCount >= 24, game.Defence.unitList, Vector2.Zero);
    }

    private static void Visit(TestGame game, Vector2 place)
    {
        game.Druid.MovePosition(place);
        game.Run(3.4f);
    }

    /// <summary>
    /// The cards come after the nexus is lost, so the seconds count from that loss: 1.6 catches
    /// them early and 5 once they are dealt.
    /// </summary>
    private static void Draw(TestGame game, float seconds)
    {
        game.Defence.StartWave(12);
        game.LoseNexus();
        game.Run(seconds);
    }

    private static void Pick(TestGame game)
    {
        // Waits the same five seconds as the cards-dealt shot, so that the card is there to be
        // tapped.
        Draw(game, 5);
        game.Tap("Cards/Card[1]");
        game.Run(3);
    }
}
