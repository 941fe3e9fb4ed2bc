/*
 * Stages crowded moments in the field, the tower and the defence. Each shot starts its own game
 * with a prepared profile, lets it run until the units are in place, adds or holds units by hand
 * and runs a little longer. The defence shots steer the game from inside the conditions they wait
 * on, so those conditions change units as well as test them. ModeShots and DefenceBench supply the
 * shared preparation.
 */
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Dev;

/// <summary>The busiest fields, where the druid, its side and the wild must still be told apart at a glance.</summary>
internal sealed class CrowdShots : IShots
{
    private const int NewParty = 10;

    private static readonly int[] SeaHerd =
        [Crab, Starfish, HermitCrab, Clownfish, Seahorse, Seaotter, SeaTurtle, Squid, Jellyfish, Penguin];

    public IEnumerable<Shot> Shots(string language) =>
    [
        Shot.Of("crowds/stage-mice", () => TestGame.InStage(1, profile => profile.AnimalList = [.. Enumerable.Repeat(Mouse, NewParty)], language), game =>
        {
            // Health well above the fight's needs keeps the druid standing while the mice close
            // in.
            game.Druid.UnitHP = game.Druid.UnitMaxHP = 9000;
            game.Run(1.5f);
            // Places are taken from where the druid stands now, after the run, and not from where
            // the stage began.
            game.SpawnWild(Mouse, followers: 9, at: game.Druid.Position + new Vector2(0.6f, 0.8f));
            game.Run(1.2f);
            foreach (var place in new Vector2[] { new(-0.7f, 0.5f), new(-0.3f, 0.6f), new(0.2f, -0.4f) })
                game.SpawnDowned(Mouse, game.Druid.Position + place);
            game.Run(0.4f);
        }),
        Shot.Of("crowds/two-mice", () => TestGame.InStage(1, profile => profile.AnimalList = [Mouse], language), game =>
        {
            game.Run(1);
            var (tame, wild) = (game.Druid.unitList[0], UnitSpawner.Spawn<OwnerUnitObject>(Mouse, game.Druid.Position + new Vector2(0.9f, -1.2f), Layer.Enermy));
            // Both mice are stopped and lose their targets, so that neither walks off nor attacks
            // during the comparison. A mouse without a listener is just stopped.
            foreach (var mouse in (ReadOnlySpan<OwnerUnitObject>)[tame, wild])
            {
                mouse.IsStop = true;
                mouse.unitTargetListener?.Clear();
                mouse.unitTargetListener?.Enabled = false;
            }
            // Moved only after both are held, so the pair stays side by side, 0.75 apart.
            tame.Position = wild.Position - new Vector2(0.75f, 0);
            game.Run(0.3f);
        }),
        Shot.Of("crowds/sea-herd", () => TestGame.InStage(4, profile =>
        {
            profile.UserAnimalCountLevel = PenGrid.MostPlaces;
            // Goes round the ten kinds until every place is filled, so places 0 and 10 both hold a
            // crab.
            profile.AnimalList = [.. Enumerable.Range(0, PenGrid.MostPlaces).Select(index => SeaHerd[index % SeaHerd.Length])];
        }, language), game =>
        {
            game.Toughen();
            // Comes before the spawning, because the wild herds are placed around the druid's
            // position at that time.
            game.SwimTo(0, new(0, -1));
            game.Run(2);
            game.SpawnWild(Crab, followers: 6, at: game.Druid.Position + new Vector2(0.4f, 1.2f));
            game.SpawnWild(Seahorse, followers: 4, at: game.Druid.Position + new Vector2(-1.4f, 0.6f));
            game.Run(1.4f);
        }),
        Shot.Of("crowds/tower-last", () => TestGame.InTower(NecroStageManager.LastFloor, ModeShots.Prepare, language), ModeShots.Engage),
        Shot.Of("crowds/tower-led-up", () => TestGame.InTower(1, ModeShots.Prepare, language), game =>
        {
            game.Druid.UnitHP = game.Druid.UnitMaxHP = 9000;
            game.LeadUpTheHall(waiting: 7, leading: 5, fighting: 1.5f);
        }),
        Shot.Of("crowds/defence-straggler", () => TestGame.InDefence(ModeShots.Prepare, language), game =>
        {
            var defence = game.Defence;
            MessageBoxManager.Instance.CloseQuestions();
            game.RunUntil(() => defence.unitList.Count > 0, 10);
            var straggler = defence.unitList[0];
            // Acts at each check and not just tests: the other units are struck down and the
            // straggler is put back in its place until the spawning is over.
            game.RunUntil(() =>
            {
                // ToList takes a copy first, since a unit that dies may leave the list being
                // walked. Each blow equals the unit's remaining health.
                foreach (var unit in defence.unitList.Concat(defence.tamingUnitList).Where(unit => unit != straggler).ToList())
                    unit.Damage(unit.UnitHP, game.Druid);
                (straggler.Position, straggler.IsStop) = (new Vector2(-9, 11), true);
                return !defence.isSpawning;
            }, 240);
            game.Run(1);
        }),
        // Only its feet show below the wave plate, and so it is pointed to.
        Shot.Of("crowds/defence-straggler-under-plate", () => TestGame.InDefence(ModeShots.Prepare, language), game =>
        {
            var defence = game.Defence;
            MessageBoxManager.Instance.CloseQuestions();
            game.RunUntil(() => defence.unitList.Count > 0, 10);
            var straggler = defence.unitList[0];
            // Does its work and hands the given value back, so it can wrap any condition. The
            // argument is worked out before the units are struck. The straggler's place is worked
            // out anew from the plate's position on the screen, so it stays by the plate even if
            // the camera moves.
            bool Hold(bool isDone)
            {
                foreach (var unit in defence.unitList.Concat(defence.tamingUnitList).Where(unit => unit != straggler).ToList())
                    unit.Damage(unit.UnitHP, game.Druid);
                var plate = defence.defenceHud.Content.ScreenRect;
                (straggler.Position, straggler.IsStop) = (Camera.Main!.ScreenToWorld(new(plate.Center.X, plate.Bottom - 8)), true);
                return isDone;
            }
            game.RunUntil(() => Hold(!defence.isSpawning), 240);
            game.RunUntil(() => Hold(game.IsShown("WarningArrow")), 2);
            // Hold comes before each step, so the straggler is put back for all ten frames.
            for (var frame = 0; frame < 10; frame++, game.Step())
                Hold(true);
        }),
        Shot.Of("crowds/defence-wave", () => TestGame.InDefence(ModeShots.Prepare, language), game =>
        {
            DefenceBench.Muster(game.Defence);
            MessageBoxManager.Instance.CloseQuestions();
            game.Run(0.5f);
            game.Defence.StartWave(DefenceBench.Wave);
            // Waits for the spawning to begin before waiting for it to end. Otherwise the second
            // wait could finish at once, while the flag is still false.
            game.RunUntil(() => game.Defence.isSpawning);
            game.RunUntil(() => !game.Defence.isSpawning, 120);
            game.Run(1.5f);
        }),
    ];
}
