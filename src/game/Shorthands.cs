namespace Thornkeep.Game;

/// <summary>What most of the game reaches for. The project imports this class statically, so every file has these names.</summary>
internal static class Shorthands
{
    public static UserDataManager1 Profile => UserDataManager1.Instance;

    public static UnitDataTable Units => UnitDataTable.Instance;

    /// <summary>Throws in a scene that has no druid; <see cref="PlayerObject.Instance"/> is null there.</summary>
    public static PlayerObject Druid => Statics.Require<PlayerObject>();

    /// <summary>Throws before the client has started; <see cref="GameSever.instance"/> is null until then.</summary>
    public static GameSever Server => Statics.Require<GameSever>();
}
