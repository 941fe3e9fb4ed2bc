/*
 * Builds the signs that show a unit's state. Stun, Sleep and TamingArrow go through Mark, which
 * puts the picture in a child of an inactive parent and lets a Motion pose that child on each
 * update. The parent stays free for its owner to place and switch on, so the animation does not
 * overwrite the position that UnitTemplates gives it.
 */
namespace Thornkeep.Game;

/// <summary>The small signs that hang over a unit or lie under it. Each starts hidden.</summary>
public static class UnitMarks
{
    public static SceneObject Stun() => Mark("Stun", "unit-stun", static (mark, time) =>
    {
        mark.Rotation = MathF.Sin(time * 5) * 12;
        mark.LocalScale = new(1 + MathF.Cos(time * 10) * 0.1f, 1);
    });

    public static SceneObject Sleep() => Mark("Sleep", "unit-sleep", static (mark, time) =>
    {
        float breath = MathF.Sin(time * 2);
        mark.LocalPosition = new(0, breath * 0.06f);
        mark.LocalScale = new(1 + breath * 0.12f);
    });

    /// <summary>
    /// The absolute value turns the wave into hops: the arrow rises to 0.12 and returns to 0
    /// without dipping below.
    /// </summary>
    public static SceneObject TamingArrow() =>
        Mark("TamingArrow", "unit-tameable", static (mark, time) => mark.LocalPosition = new(0, MathF.Abs(MathF.Sin(time * 4)) * 0.12f));

    /// <summary>Where a mark's picture is in the world, while the mark shows.</summary>
    public static Rect? Area(SceneObject? mark) =>
        mark is { IsActiveInHierarchy: true, Children: [var picture, ..] } && picture.Get<Renderer>() is { } renderer ? renderer.Bounds : null;

    public static SceneObject Ring(float radius) => new SceneObject("Selection")
    {
        new SpriteRenderer("unit-ring") { SortingLayer = SortingLayer.Floor, Size = new Vector2(4.4f, 1.9f) * radius },
    }.Inactive();

    private static SceneObject Mark(string name, string picture, Action<SceneObject, float> pose) => new SceneObject(name)
    {
        new SceneObject("Picture") { new SpriteRenderer(picture) { SortingLayer = SortingLayer.Effects }, new Motion(pose) },
    }.Inactive();

    private sealed class Motion(Action<SceneObject, float> pose) : Component
    {
        /// <summary>
        /// Grows only while Update runs, and separately for each mark.
        /// </summary>
        private float time;

        protected override void Update() => pose(Owner, time += Time.Delta);
    }
}
