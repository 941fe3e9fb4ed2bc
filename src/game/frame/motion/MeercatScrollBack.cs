namespace Thornkeep.Game;

/// <summary>Scrolls the pieces of an endless strip; a piece that leaves at the bottom comes back at the top.</summary>
public class MeercatScrollBack(IReadOnlyList<SceneObject> backObjects) : Component
{
    private const float HalfLength = 265;

    /// <summary>Units a second, upwards; the wrap serves a negative speed.</summary>
    public float speed { get; set; } = 5;

    public void Play()
    {
        Stop();
        StartRoutine(UpdateCoroutine());
    }

    public void Stop() => StopRoutine(nameof(UpdateCoroutine));

    private IEnumerator<Wait> UpdateCoroutine()
    {
        while (true)
        {
            for (var i = 0; i < backObjects.Count; i++)
            {
                var place = backObjects[i].LocalPosition + new Vector2(0, speed * Time.RealDelta);
                backObjects[i].LocalPosition = place.Y < -HalfLength ? place with { Y = HalfLength } : place;
            }

            yield return Wait.Frame;
        }
    }
}
