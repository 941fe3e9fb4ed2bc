namespace Thornkeep.Game;

/// <summary>The area of its object's trigger: it tints the world on entry and can strew itself with decoration.</summary>
public class BackgroundManager : Component
{
    private const int PointTries = 1000;

    private readonly List<SceneObject> mapObjectList = [];

    /// <summary>The area made last.</summary>
    public static BackgroundManager? Instance => Statics.Get<BackgroundManager>();

    /// <summary>The offset of the area tint; zero leaves the tint as it is.</summary>
    public Vector3 WorldColor { get; set; }

    // Four layers of decoration, strewn in this order. Each template has a circle collider that marks its footprint.
    public List<Template> GroundBackTileList { get; init; } = [];
    public List<Template> GroundBackList { get; init; } = [];
    public List<Template> GroundMiddleBackList { get; init; } = [];
    public List<Template> GroundObjectList { get; init; } = [];

    // By how much each layer's footprints are enlarged.
    public float backTileSize { get; init; } = 1;
    public float backObjectCircleSize { get; init; } = 1;
    public float backMidObjectCircleSize { get; init; } = 1;
    public float ObjectCircleSize { get; init; } = 1;

    /// <summary>The parent of what is strewn; by default the top of the scene.</summary>
    public SceneObject? backgroundTrans { get; init; }

    private Collider collider2D => Owner.Require<Collider>();

    public static bool CheckPointInArea(Vector2 pos, Collider col) => !col.Contains(pos);

    public IReadOnlyList<SceneObject> GetMapList() => mapObjectList;

    public void Create()
    {
        Clear();
        SpawnBackObject(GroundBackTileList, backTileSize);
        SpawnBackObject(GroundBackList, backObjectCircleSize);
        SpawnBackObject(GroundMiddleBackList, backMidObjectCircleSize);
        SpawnBackObject(GroundObjectList, ObjectCircleSize);
    }

    public void Clear()
    {
        foreach (var decoration in mapObjectList)
            decoration.Inactive().Destroy();

        mapObjectList.Clear();
    }

    /// <summary>Strews one layer, an attempt to each square unit; a piece that would touch a wall or an earlier one is left out.</summary>
    public void SpawnBackObject(IReadOnlyList<Template> backList, float size)
    {
        var first = mapObjectList.Count;
        Strew(backList, piece =>
        {
            var footprint = piece.Require<CircleCollider>();
            footprint.Radius *= size;
            return piece.LocalScale.Length() * footprint.Radius;
        });
        foreach (var piece in mapObjectList.Skip(first))
            piece.Require<CircleCollider>().Enabled = false;
    }

    /// <summary>A simpler pass, which tests only the point on which each piece would stand.</summary>
    public void SpawnBackObjectTest(IReadOnlyList<Template> backList) => Strew(backList, _ => 0);

    public Vector2 PointInArea()
    {
        var bounds = collider2D.Bounds;
        for (var tries = 0; tries < PointTries; tries++)
        {
            var point = new Vector2(Rng.Range(bounds.Left, bounds.Right), Rng.Range(bounds.Bottom, bounds.Top));
            if (collider2D.Contains(point))
                return point;
        }

        throw new InvalidOperationException($"The area {Owner.Path} has no inside.");
    }

    protected override void OnCreate() => Statics.Set(this);

    protected override void OnTriggerEnter(Collider other)
    {
        var visit = Statics.Shared<Visit>();
        if (visit.currentBack != this && WorldColor != Vector3.Zero)
            GUIManager.Instance?.SetWorldColor(WorldColor);

        visit.currentBack = this;
    }

    private void Strew(IReadOnlyList<Template> templates, Func<SceneObject, float> clearanceOf)
    {
        var bounds = collider2D.Bounds;
        var area = templates.Count == 0 ? 0 : bounds.Width * bounds.Height * Owner.LocalScale.X;
        for (var attempt = 0; attempt < area; attempt++)
        {
            var piece = Rng.Pick(templates).Build().At(PointInArea());
            if (Physics.OverlapCircle(piece.Position, clearanceOf(piece), piece.Layer | Layer.Wall) is not null)
                continue;

            piece.SetParent(backgroundTrans);
            mapObjectList.Add(piece);
        }
    }

    private sealed class Visit
    {
        public BackgroundManager? currentBack { get; set; }
    }
}
