namespace Thornkeep.Game;

/// <summary>The home's camera: follows the druid and keeps the view on the farm.</summary>
/// <param name="mapLimit">The farm's right and upper edges; it is as wide to the left.</param>
public class HomeCamera(SceneObject? targetTrans, Vector2 mapLimit) : Component
{
    private const float LowestCentre = -3.37f;
    private const float FollowSpeed = 0.1f;

    private Vector2 limit;

    protected override void Start() => limit = mapLimit - Owner.Require<Camera>().View.Size / 2;

    protected override void FixedUpdate()
    {
        if (TutorialManager.Instance is { IsUITutorial: true } || targetTrans is null)
            return;

        var next = CamManager.Chase(Position, targetTrans.Position, FollowSpeed);
        Position = new Vector2(Maths.Clamp(next.X, -limit.X, limit.X), Maths.Clamp(next.Y, LowestCentre, limit.Y));
    }
}
