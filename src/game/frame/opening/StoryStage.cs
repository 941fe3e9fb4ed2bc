namespace Thornkeep.Game;

/// <summary>Puts a scene of the story together from a backdrop and what stands, walks or grows before it.</summary>
internal sealed class StoryStage(string backdrop)
{
    /// <summary>The share of the entrance by which every walker has arrived.</summary>
    private const float Arrival = 0.7f;

    private const float GrowingShare = 0.35f;

    private readonly SceneObject picture = new(backdrop) { new SpriteRenderer(backdrop) { SortingLayer = SortingLayer.Ground } };
    private Action<float>? entrance;

    public StoryStage Stand(SceneObject thing, float x, float y)
    {
        picture.Add(thing.At(x, y));
        return this;
    }

    public StoryStage Walk(SceneObject actor, Vector2 from, Vector2 to, string then = "idle")
    {
        var skeleton = actor.Require<Skeleton>();
        skeleton.FlipX = to.X > from.X;
        entrance += time =>
        {
            actor.LocalPosition = Maths.Lerp(from, to, time / Arrival);
            skeleton.Play(time < Arrival ? "move" : then);
        };
        return Stand(actor, from.X, from.Y);
    }

    public StoryStage Grow(SceneObject thing, float x, float y, float start)
    {
        var fullSize = thing.LocalScale;
        entrance += time => thing.LocalScale = fullSize * Ease.OutBack(Maths.InverseLerp(start, start + GrowingShare, time));
        return Stand(thing.Scaled(0), x, y);
    }

    /// <summary>At a fraction of the entrance, one thing goes and others come.</summary>
    public StoryStage Swap(float at, SceneObject going, params SceneObject[] coming)
    {
        Show(0);
        entrance += Show;
        return this;

        void Show(float time)
        {
            going.SetActive(time < at);
            Array.ForEach(coming, thing => thing.SetActive(time >= at));
        }
    }

    public StoryScene Told(string sound) => new(picture, sound) { Go = entrance };
}
