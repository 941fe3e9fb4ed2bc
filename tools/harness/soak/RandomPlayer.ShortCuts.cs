/*
 * Moves the player by jumps, direct damage and scene changes, each move drawn by weight from the
 * lists that the constructor builds. GoSomewhere takes the lesson's target or a spot from FindSpot
 * and hands it to Approach, which MeetTrader uses for the trader too. FindSpot ranks kinds with
 * Turn and counts its choice with Try, both over the shared tries. The rolls come from the one
 * seeded dice, so adding or reordering a roll changes what a seed plays.
 */
namespace Thornkeep.Harness;

// What stands in for hours of walking and fighting. These are taken only while the player is free to walk.
public sealed partial class RandomPlayer
{
    private const float Sight = 9;
    private const int Tower = 5, Destinations = 7;

    private static SceneObject? LessonsPlace => TutorialManager.Instance is { IsInteractionTutorial: true } lesson ? lesson.Target : null;

    /// <summary>
    /// The key under which tries counts a spot. Away from home the spots of one type and
    /// interactionType in a scene share a key, and the last part stays empty for other types, as in
    /// "scene/RoomDoor/".
    /// </summary>
    private static string KindOf(Component spot) => Scene.Name == Scenes.Home
        ? $"{spot.Owner.Parent?.Name}"
        : $"{Scene.Name}/{spot.GetType().Name}/{(spot as UIInteractionObject)?.interactionType}";

    /// <summary>Stands beside something that can be used, and mostly presses its bubble.</summary>
    private void GoSomewhere()
    {
        if ((LessonsPlace is { } lesson && !OneIn(4) ? lesson : FindSpot()) is { } place)
        {
            Approach(place);
        }
    }

    private void Approach(SceneObject place)
    {
        Note($"go to {place.Parent?.Name}/{place.Name} at {place.Position}");
        Game.JumpTo(place.Position - new Vector2(0, 0.2f), seconds: 0.4f);
        // Looked up only after the jump has run its 0.4 seconds, so the bubble is the one showing
        // at the new place.
        if (!OneIn(4) && InteractionUI.Instance is { isShow: true } bubble)
        {
            Tap(FindControl(control => control == bubble.Button));
        }
    }

    /// <summary>A spot on the druid's field or in the druid's cave, of the kinds visited least.</summary>
    private SceneObject? FindSpot()
    {
        var here = Game.Druid.Position;
        // Beyond FieldEdge only spots nearer than 5 * 9 = 45 count, otherwise those between the
        // field's two edges. Grouping comes before choosing, so ten spots of one kind weigh no
        // more than a single spot of another.
        var kind = Scene.FindAll<Component>()
            .Where(spot => spot is UIInteractionObject or RoomDoor or TreasurePoint or PortalObject or CaveGroundObject
                or T_RexEventFieldObject or EliteFieldObject or TrapObject or OwnerUnitObject { IsPlayerSide: false, IsLife: true })
            .Where(spot => here.X > GameManager.FieldEdge
                ? Vector2.Distance(spot.Position, here) < 5 * Sight
                : MathF.Abs(spot.Position.X) <= GameManager.FieldEdge)
            .GroupBy(KindOf)
            .MinBy(kind => Turn(kind.Key));
        if (kind is null)
        {
            return null;
        }

        Try(kind.Key);
        return Pick([.. kind]).Owner;
    }

    /// <summary>Fells what is in sight in the druid's name, and mends the druid.</summary>
    private void Strike()
    {
        Note("strike");
        var druid = Game.Druid;
        druid.UnitHP = druid.UnitMaxHP;
        // A reach of 9 where GameManager is valid, and 90 elsewhere.
        var reach = GameManager.IsValid() ? Sight : 10 * Sight;
        foreach (var foe in Scene.FindAll<UnitObject>().Where(unit => unit.Owner.Layer is Layer.Enermy or Layer.Gem))
        {
            if (foe is { IsLife: true, IsRunning: true } && Vector2.Distance(foe.Position, druid.Position) < reach)
            {
                foe.Damage(foe.UnitHP, druid);
            }
        }
    }

    private void Fall()
    {
        if (Scene.Name is Scenes.Home or Scenes.Tower)
        {
            return;
        }

        Note("fall");
        // In the defence the nexus takes the blow, elsewhere the druid. The damage equals the
        // victim's whole HP and names no attacker.
        var victim = NecroInfiniteManager.Instance?.nexusObject ?? (UnitObject)Game.Druid;
        victim.Damage(victim.UnitHP, null);
    }

    private void MeetTrader()
    {
        // The exact type check keeps out the stages that have a manager class of their own, such
        // as Stage5GameManager.
        if (GameManager.Instance is { fieldBounds: { } field } stage && stage.GetType() == typeof(GameManager) && Game.Profile.IsTutorial)
        {
            Note("the trader comes");
            stage.SpawnTribe(field);
            if (stage.tribeObject is { IsDestroyed: false, Owner.IsActive: true } trader && !Travelogue.IsInCave)
            {
                Approach(trader.Owner);
            }
        }
    }

    /// <summary>Leaves home for a place that the profile has opened, or crosses the dark realm.</summary>
    private void Travel()
    {
        var profile = Game.Profile;
        if (!profile.IsTutorial || errands.Length > 0)
        {
            return;
        }

        Note("travel");
        if (Scene.Name == Scenes.Home)
        {
            // Three times in four this is the haunt, otherwise a roll from 0 to 6. A stage that is
            // still closed falls back to the highest open one below it: with 0 and 1 open,
            // destination 3 enters 1.
            var destination = OneIn(4) ? dice.Next(Destinations) : haunt;
            if (destination == Tower)
                NecroStageManager.Enter(dice.Next(5));
            else if (destination > Tower)
                NecroInfiniteManager.Enter();
            else
                GameManager.Enter(Enumerable.Range(0, destination + 1).Last(profile.IsOpenStage));
        }
        else if (GameManager.Instance is Stage5GameManager { IsBarred: false } realm && Scene.Find<LastBossObject>() is null && OneIn(2))
        {
            var lairs = RoomGrid.Cells.Where(cell => realm.roomFieldInfo[cell.Y, cell.X] is { IsBoss: true }).ToList();
            var (x, y) = OneIn(3) ? RoomGrid.CaveEntrance : Pick(lairs);
            if ((x, y) == RoomGrid.CaveEntrance && OneIn(2))
                Game.JumpToLair();
            else
                Game.JumpToRoom(x, y);
        }
    }
}
