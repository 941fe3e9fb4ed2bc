/*
 * Draws arrowheads from the player towards the target last given to ChangePosition, and nothing
 * while either end is missing.
 */
namespace Thornkeep.Game;

/// <summary>A trail of arrowheads that runs over the ground from the druid to where the tutorial wants them.</summary>
public sealed class TutorialLine : Renderer
{
    private const float Spacing = 0.55f;
    private const float Longest = 9;

    private static readonly Rect Mark = Rect.FromCenter(Vector2.Zero, new Vector2(0.28f));

    private readonly Sprite chevron = Sprite.Named("fx-chevron");
    private SceneObject? endTrans;

    public TutorialLine() => SortingLayer = SortingLayer.Floor;

    /// <summary>
    /// The marks' centres stay within 9 units of the player, hence a square with sides of 18.
    /// </summary>
    public override Rect Bounds => Rect.FromCenter(playerTrans?.Position ?? Vector2.Zero, new Vector2(2 * Longest));

    private static SceneObject? playerTrans => PlayerObject.Instance?.Owner;

    public void ChangePosition(SceneObject? position) => endTrans = position;

    protected override void Draw(Painter painter, int piece, Rect view)
    {
        if (playerTrans is not { } player || endTrans is null)
        {
            return;
        }

        var way = endTrans.Position - player.Position;
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(way.Angle() - 90));
        var end = MathF.Min(way.Length() - Spacing, Longest);
        // With the target 3 away, end is 2.45, and a time offset of 0.2 puts marks at 0.75, 1.30,
        // 1.85 and 2.40. Closer than 1.10 the loop draws none, so a way of zero length is not
        // normalized here.
        for (var along = Spacing + Maths.Repeat(Time.RealNow, Spacing); along < end; along += Spacing)
        {
            painter.Draw(chevron, turn with { Translation = player.Position + (way.Normalized() * along) }, Mark, Paint);
        }
    }
}
