namespace Thornkeep.Harness;

public sealed partial class TestGame
{
    /// <summary>A <see cref="Returning"/> player at home, with a server other than the usual one.</summary>
    public static TestGame AtHomeWith(TestServerOptions server, Action<TestGame>? prepare = null, string language = "en")
    {
        var game = Launch(new TestDevice(server), language).AwaitTitle();
        game.Profile.IsOpening = game.Profile.IsTutorial = game.Profile.ShopUnlock = true;
        prepare?.Invoke(game);
        return game.Load(Scenes.Home);
    }

    /// <summary>Makes a request of the game server and runs until it is answered. Gives every code that the callback received.</summary>
    public List<int> Request(Action<GameSever, Action<int>> send)
    {
        App.MakeCurrent();
        var codes = new List<int>();
        send(Statics.Require<GameSever>(), codes.Add);
        Step(Server.LatencyFrames + 2);
        return codes;
    }

    /// <summary>Gives the player the first so many mammals of the book, tamed and raised to a level. Returns their permanent ids.</summary>
    public int[] RaiseMammals(int count, int level)
    {
        int[] ids = [.. UnitDataTable.Instance.GetIDsByType(UnitType.Mammalia, false).Take(count).Select(species => species + 1000)];
        foreach (var id in ids)
        {
            if (!Profile.IsTaming(id - 1000)) Profile.animalTamingBookList.Add(id - 1000);
            Profile.PermanentAniamlDic[id] = new NewPermanentAniaml { UniqueID = id, Level = level, IsLife = true, CurrentExpCount = 30 };
        }

        return ids;
    }
}
