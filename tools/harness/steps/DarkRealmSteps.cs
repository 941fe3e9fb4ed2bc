namespace Thornkeep.Harness;

/// <summary>Short cuts through the dark realm.</summary>
public static class DarkRealmSteps
{
    private const int Undying = 10_000_000;

    /// <summary>Enters the stage with a druid who has more HP than any room can take.</summary>
    public static TestGame EnterDarkRealm(this TestGame game) => game.Load(Scenes.Stage(5), () =>
    {
        GameManager.Instance?.Init(4);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = Undying;
    });

    extension(TestGame game)
    {
        public Stage5GameManager DarkRealm => Statics.Require<Stage5GameManager>();

        /// <summary>Puts the druid in a cell's room without walking there.</summary>
        public RoomFieldObject JumpToRoom(int x, int y, int dir = Door.None)
        {
            game.DarkRealm.SetField(x, y, dir);
            game.Step(2);
            return game.DarkRealm.currenRoom ?? throw new InvalidOperationException("No room was loaded.");
        }

        public RoomFieldObject JumpToRoomOf(int bossID)
        {
            var grid = game.DarkRealm.roomFieldInfo;
            var (x, y) = RoomGrid.Cells.First(cell => grid[cell.Y, cell.X] is { IsBoss: true } room && room.BossID == bossID);
            return game.JumpToRoom(x, y, Door.Opposite(grid[y, x].Doors.First()));
        }

        /// <summary>Kills every enemy of the room and waits for the bodies to fade.</summary>
        public void SlayRoom()
        {
            foreach (var unit in game.DarkRealm.unitList.ToList())
            {
                unit.SetCatch(false);
                unit.Damage(unit.UnitHP, null);
            }

            game.RunUntil(() => game.DarkRealm.unitList.Count == 0);
        }

        public LastBossObject JumpToLair()
        {
            game.JumpToRoom(RoomGrid.CaveEntrance.X, RoomGrid.CaveEntrance.Y);
            game.DarkRealm.EnterLastBoss();
            game.RunUntil(() => !LoadSceneManager.Instance.IsCurtainDrawn);
            return Scene.Find<LastBossObject>() ?? throw new InvalidOperationException("The lair has no boss.");
        }

        /// <summary>Walks up the causeway until the last boss holds the druid.</summary>
        public void WakeLastBoss()
        {
            game.Steer(Vector2.UnitY);
            game.RunUntil(() => game.Druid.IsStop);
            game.Steer(Vector2.Zero);
        }
    }
}
