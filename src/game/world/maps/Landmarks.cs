namespace Thornkeep.Game;

/// <summary>
/// The ids under which the profile remembers the places found and the numbered gems taken: those that the maps give their spots, and
/// the dark realm's cells.
/// </summary>
public static class Landmarks
{
    /// <summary>The kinds of spot that <see cref="MapSpots.Create"/> builds with a landmark or a portal, each under the spot's id.</summary>
    private static readonly string[] KindsFound = ["home", "elite", "elite-cage", "elite-gems", "portal", "boss-cave", "mid-boss-cave", "reward-cave"];

    private const string GemHoard = "elite-gems";

    private static readonly Lazy<(HashSet<int> Places, HashSet<int> Gems)> Known = new(Gather);

    /// <summary>Whether a place can be found under the id.</summary>
    public static bool IsPlace(int id) =>
        id - RoomCell.FirstLandmark is >= 0 and < RoomGrid.Side * RoomGrid.Side || Known.Value.Places.Contains(id);

    /// <summary>Whether a gem rock or box bears the number.</summary>
    public static bool IsGem(int number) => Known.Value.Gems.Contains(number);

    private static (HashSet<int> Places, HashSet<int> Gems) Gather()
    {
        var spots = Enumerable.Range(1, 3).Select(stage => MapData.Named($"stage{stage}")).Concat(SeaAreas.All.Select(SeaAreas.DataOf))
            .SelectMany(map => map.Spots).ToList();
        return ([.. spots.Where(spot => KindsFound.Contains(spot.Kind)).Select(spot => spot.Id)],
            [.. spots.Where(spot => spot.Kind == GemHoard).SelectMany(spot => spot.Values.Where(number => number > 0))]);
    }
}
