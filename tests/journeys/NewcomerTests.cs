/*
 * Sets a motionless druid against a pack sized from the first map's data, approaching from three
 * sides, and demands that at least 30% of its health is left.
 */
namespace Thornkeep.Tests;

/// <summary>The first minutes forgive a player who has not yet learnt to fight.</summary>
public sealed class NewcomerTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(0, -2)]
    public void A_lone_druid_who_stands_still_outlasts_the_meadows_largest_pack(float x, float y)
    {
        var map = MapLayout.Named("stage1");
        var meadow = map.Data.Areas[map.AreaIndexAt(map.Data.Start)];
        // The size follows the map data: a largest Max of 6 gives 4 followers, 5 mice with the
        // leader. An area without night packs adds none.
        var followers = meadow.Day.Concat(meadow.Night ?? []).Where(pack => pack.Id == UnitIds.Mouse).Max(pack => pack.Max) - 2;
        using var game = new Arena();
        var leader = game.SpawnWild(UnitIds.Mouse, followers: followers, at: game.Druid.Position + new Vector2(x, y));
        OwnerUnitObject[] pack = [leader, .. leader.unitList];

        game.RunUntil(() => !game.Druid.IsLife || !pack.Any(unit => unit.IsLife), 60);

        Assert.InRange(game.Druid.HPRatio, 0.3f, 1);
    }
}
