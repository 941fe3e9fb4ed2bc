namespace Thornkeep.Game;

// The gem rocks and boxes, which each cell keeps for the whole visit.
public partial class Stage5GameManager
{
    private const float GemClearance = 1.5f, GemRingRadius = 0.7f;
    private const int GemRepeats = 30, GemsInARing = 3;

    private readonly Dictionary<int, List<GemObject>> gemDic = [];
    private readonly Dictionary<int, List<GemboxObject>> gemBoxDic = [];

    /// <summary>Scatters rocks over the room; one for which no place is found is given up.</summary>
    public List<GemObject> SpawnGemRoom(int count) => Scatter(count, GemRepeats, SpawnAnyGem, GemClearance);

    /// <summary>At each point a big rock, in a ring of brittle ones.</summary>
    public static List<GemObject> SpawnGemRoom(IEnumerable<Vector2> pos, int count)
    {
        List<GemObject> gems = [];
        foreach (var point in pos)
        {
            gems.Add(UnitSpawner.Create<GemObject>(UnitIds.BigGem, point));
            for (var i = 0; i < count; i++)
            {
                var gem = SpawnAnyGem(point + Vector2.UnitY.Turned(i * 360f / count) * GemRingRadius);
                gem.UnitHP = gem.UnitMaxHP = gem.UnitData.UniqueID == UnitIds.BigGem ? 3 : 1;
                gems.Add(gem);
            }
        }

        return gems;
    }

    private static GemObject SpawnAnyGem(Vector2 point) =>
        UnitSpawner.Create<GemObject>(Chance.OneIn(2) ? UnitIds.BigGem : UnitIds.SmallGem, point);

    private void PlaceGems(RoomFieldObject room)
    {
        if (gemDic.TryGetValue(CurrentIndex, out var gems))
        {
            ShowFinds([.. gems.Where(gem => gem.IsLife), .. gemBoxDic[CurrentIndex]], true);
            return;
        }

        // The rings come first, so that the scattered rocks keep clear of them.
        gemDic[CurrentIndex] = [.. SpawnGemRoom(room.GetGemTransArray(), GemsInARing), .. SpawnGemRoom(CurrentField.GemCount)];
        gemBoxDic[CurrentIndex] = SpawnGemBoxObject(CurrentField.AdsGemCount);
    }

    private void HideGems() =>
        ShowFinds([.. gemDic.Values.SelectMany(gems => gems), .. gemBoxDic.Values.SelectMany(boxes => boxes)], false);
}
