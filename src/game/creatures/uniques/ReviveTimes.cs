namespace Thornkeep.Game;

/// <summary>How many seconds a unique animal stays away after a fall.</summary>
public static class ReviveTimes
{
    public const float Usual = 180;

    /// <summary>For the snail and the monkeys.</summary>
    public const float Long = 210;

    /// <summary>Gives the player's record of a species its revive cool-down, unless it has one. Null when there is no record.</summary>
    public static NewUniqueAnimal? SetDefault(int uniqueID, float seconds)
    {
        var record = Profile.GetUniqueAnimal(uniqueID);
        if (record is { CoolTime: 0 })
            record.CoolTime = seconds;
        return record;
    }
}
