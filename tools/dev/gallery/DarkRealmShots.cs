/*
 * Gives each shot its own returning player's game, taken into the dark realm, and jumps straight
 * to the room or lair it needs. The area, boss and attack shots come from tables, one shot for
 * each entry, and the rest are written out by hand. The last boss is reached through StartFight,
 * whose callers then stop its routines or strike it, so that the moment shown is chosen here and
 * not by the boss.
 */
namespace Thornkeep.Dev;

/// <summary>The dark realm: a room of each area, the map, the six area bosses and the last boss.</summary>
internal sealed class DarkRealmShots : IShots
{
    /// <summary>
    /// Each entry serves twice, once for the view from a door and once for the whole room.
    /// </summary>
    private static readonly (string Name, int X, int Y)[] Areas =
        [("ash", 4, 8), ("blight", 4, 6), ("ember", 4, 5), ("shore", 2, 5), ("frost", 4, 2), ("abyss", 4, 1)];

    /// <summary>
    /// One clip can appear with several times, each catching another phase: Stamp shows its warning
    /// at 1.1 seconds and the blow at 1.62.
    /// </summary>
    private static readonly (string Name, string Clip, float Seconds)[] Attacks =
    [
        ("stamp-warning", LastBossObject.Stamp, 1.1f), ("stamp", LastBossObject.Stamp, 1.62f),
        ("fireballs", LastBossObject.FireballRain, 2.55f), ("breath-warning", LastBossObject.Breath, 2),
        ("breath", LastBossObject.Breath, 3.6f), ("summon", LastBossObject.Summoning, 1.8f),
    ];

    public IEnumerable<Shot> Shots(string language)
    {
        Shot Of(string name, Action<TestGame> play) =>
            Shot.Of($"dark/{name}", () => TestGame.Returning(language: language).EnterDarkRealm(), play);

        return
        [
            .. Areas.Select(area => Of($"area-{area.Name}", game => ShowDoor(game, area.X, area.Y))),
            .. Areas.Select(area => Of($"room-{area.Name}", game => ShowWhole(game, area.X, area.Y))),
            .. AreaBosses.Ids.Index().Select(boss => Of($"boss-{boss.Index + 1}", game => ShowSkill(game, boss.Item))),
            .. Attacks.Select(attack => Of($"last-{attack.Name}", game => ShowAttack(game, attack.Clip, attack.Seconds))),
            Of("blizzard", game =>
            {
                ShowDoor(game, 7, 3);
                game.Run(1);
            }),
            Of("cave", game =>
            {
                game.JumpToRoom(RoomGrid.CaveEntrance.X, RoomGrid.CaveEntrance.Y);
                game.Druid.MovePosition(new Vector2(2.4f, 8));
                Camera.Main?.Size = 8;
                game.Run(1);
            }),
            Of("map", game =>
            {
                // Takes all rows beyond 3, column 3 from row 2 and column 4 from row 1. So (4, 1)
                // and (3, 2) are opened, while (2, 3) stays closed.
                foreach (var (x, y) in RoomGrid.Cells.Where(cell => cell.Y > 3 || cell is (3, > 1) or (4, > 0)))
                {
                    // The array is indexed by row first, whereas the two calls below take x first.
                    game.DarkRealm.roomFieldInfo[y, x].IsOpen = true;
                    game.JumpToRoom(x, y);
                    game.DarkRealm.minimapUI.UpdateMap(x, y, RoomState.Open);
                }

                // The loop leaves the player in the last opened room, so this returns to the frost
                // room before the map is opened.
                game.JumpToRoom(4, 2);
                game.Tap("Minimap");
                game.Run(1);
            }),
            Of("last-causeway", game => game.JumpToLair()),
            Of("last-roar", game =>
            {
                game.JumpToLair();
                game.WakeLastBoss();
                game.Run(1.8f);
            }),
            Of("last-herd", game =>
            {
                var boss = StartFight(game);
                // Ends the boss's own routines, so that they do not go on while the herd gathers.
                boss.StopAllRoutines();
                for (var i = 0; i < 20; i++)
                {
                    // Counts up from the owned mouse's id, so the twenty followers have twenty
                    // successive ids and not one id repeated.
                    game.Druid.AddChildUnit(UnitIds.Mouse + UnitIds.ObtainedOffset + i);
                }

                game.WalkTo(new Vector2(0, -0.2f));
                game.Run(3);
            }),
            Of("last-death", game => ShowDeath(game, 0.6f)),
            Of("last-portal", game => ShowDeath(game, 3.2f)),
        ];
    }

    private static void ShowDoor(TestGame game, int x, int y)
    {
        // Takes the first door listed for the room, and throws if the room has none.
        var door = game.DarkRealm.roomFieldInfo[y, x].Doors.First();
        game.JumpToRoom(x, y, Door.Opposite(door));
        game.Run(1.5f);
    }

    private static void ShowWhole(TestGame game, int x, int y)
    {
        game.JumpToRoom(x, y);
        CamManager.Instance?.SetScreen(false);
        Camera.Main?.Size = 24;
        game.Run(1);
    }

    private static void ShowSkill(TestGame game, int bossID)
    {
        game.JumpToRoomOf(bossID);
        var boss = game.DarkRealm.unitList[0];
        // The druid is held at first, so the move waits until it is free.
        game.RunUntil(() => !game.Druid.IsStop);
        game.Druid.MovePosition(boss.Position + new Vector2(-1.3f, -0.9f));
        game.Run(0.6f);
        boss.Skill();
        // Two of the bosses need 1.1 seconds for their skill to show, and the others 0.25.
        game.Run(bossID is UnitIds.EvilRedDragon or UnitIds.EvilHercules ? 1.1f : 0.25f);
    }

    /// <summary>
    /// Jumps to the lair, wakes the boss and waits until the druid is free before moving it. The
    /// boss is returned so that the caller can go on with it at once.
    /// </summary>
    private static LastBossObject StartFight(TestGame game)
    {
        var boss = game.JumpToLair();
        game.WakeLastBoss();
        game.RunUntil(() => !game.Druid.IsStop);
        game.Druid.MovePosition(new Vector2(1.9f, -2.8f));
        return boss;
    }

    private static void ShowAttack(TestGame game, string clip, float seconds)
    {
        var boss = StartFight(game);
        // The boss's own routines are stopped before the clip starts, so that they do not mix
        // another attack into it. It has also lost a third of its full health by then.
        boss.StopAllRoutines();
        boss.Damage(LastBossObject.maxHP / 3);
        boss.Attack(clip);
        game.Run(seconds);
    }

    private static void ShowDeath(TestGame game, float seconds)
    {
        // One blow worth the full health kills the boss, and the seconds then choose how far into
        // its death the shot looks.
        StartFight(game).Damage(LastBossObject.maxHP);
        game.Run(seconds);
    }
}
