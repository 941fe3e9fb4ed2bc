namespace Thornkeep.Game;

// The gem rocks, gem boxes and cages that lie about a stage.
public partial class GameManager
{
    /// <summary>Nothing is scattered within this distance of a wall or of another such thing.</summary>
    public const float ScatterClearance = 10;

    private const int GemBoxRepeats = 30;
    private const int CageRepeats = 500;

    public Template AdsGemBoxPrefab { get; init; } = GemboxObject.Template;

    public Template tribePrefab { get; init; } = TribeObject.Template;

    /// <summary>Draws so many places for rocks; a blocked draw is lost. Big rocks grow commoner away from the start.</summary>
    public List<GemObject> SpawnGemObject(int count) => Scatter(count, repeats: 0, point =>
    {
        var remoteness = Maths.Clamp01(Vector2.Distance(mapObject.GetStartPos(), point) / (fieldBounds?.Size.X ?? 1));
        var bias = (int)(-100 + 200 * remoteness);
        return UnitSpawner.Create<GemObject>(Rng.Range(bias - 100, bias + 100) >= 0 ? UnitIds.BigGem : UnitIds.SmallGem, point);
    });

    public List<GemboxObject> SpawnGemBoxObject(int count) =>
        Scatter(count, GemBoxRepeats, point => AdsGemBoxPrefab.Instantiate(point).Require<GemboxObject>());

    public void SpawnPrisonObject(int count) => Scatter(count, CageRepeats, point => tribePrefab.Instantiate(point));

    /// <summary>Shows or hides the rocks and boxes that an area keeps between visits.</summary>
    protected static void ShowFinds(IEnumerable<Component> finds, bool isShown)
    {
        foreach (var find in finds.Where(find => !find.IsDestroyed))
        {
            find.Owner.SetActive(isShown);
        }
    }

    protected List<T> Scatter<T>(int count, int repeats, Func<Vector2, T> place, float clearance = ScatterClearance)
    {
        List<T> placed = [];
        if (fieldBounds is null)
        {
            return placed;
        }

        var half = fieldBounds.Size * fieldBounds.Owner.LocalScale / 2;
        for (var draws = count; draws > 0; draws--)
        {
            var point = new Vector2(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y));
            if (Physics.OverlapCircle(point, clearance, Layer.Gem | Layer.Wall) is null)
            {
                placed.Add(place(point));
            }
            else if (repeats-- > 0)
            {
                draws++;
            }
        }

        return placed;
    }
}
