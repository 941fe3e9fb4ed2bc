namespace Thornkeep.Dev;

/// <summary>How an ordinary player fights: staff in hand while healthy, then from behind the animals. Nothing is dodged.</summary>
internal static class Tactics
{
    private const float Bold = 0.5f;

    /// <summary>The gap that keeps a foe within the party's notice.</summary>
    private const float Watch = 2.4f;

    /// <summary>The animals only fight while the druid stands, so the answer is zero whenever it can be.</summary>
    public static Vector2 Against(PlayerObject druid, UnitObject foe)
    {
        var way = druid.DirectionTo(foe);
        if (druid.HPRatio > Bold || druid.unitList.Count == 0)
            return IsHemmedIn(druid, foe) || (druid.IsInReach(foe) && druid.IsInSwing(foe)) ? Vector2.Zero : way;

        var gap = Vector2.Distance(druid.Position, foe.Position);
        return gap > Watch + foe.GetColliderDistance() / 2 ? way : foe.TargetUnit == druid && gap < Watch ? -way : Vector2.Zero;
    }

    public static UnitObject? NearestFoe(Vector2 place, float sight) => Physics.OverlapCircleAll(place, sight, Layer.Enermy)
        .Select(UnitObject.Of)
        .Where(unit => unit is { IsLife: true })
        .MinBy(unit => Vector2.DistanceSquared(unit!.Position, place));

    /// <summary>Close by, a player pushes through the crowd only now and then.</summary>
    private static bool IsHemmedIn(PlayerObject druid, UnitObject foe) => druid.TargetUnit == foe && Time.Now % 2 > 0.6f;
}
