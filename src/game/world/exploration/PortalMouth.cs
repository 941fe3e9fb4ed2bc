namespace Thornkeep.Game;

/// <summary>The swirl of a portal, shut until its animator is told to open it.</summary>
public static class PortalMouth
{
    /// <param name="openScale">How far it gapes.</param>
    /// <returns>The mouth, and the animator that takes the triggers "open" and "close".</returns>
    public static (SceneObject Mouth, Animator Animator) Create(Vector2 openScale, float seconds, int sortOffset = 0)
    {
        var swirl = new SceneObject("Swirl") { new SpriteRenderer("home-portal") { SortOffset = sortOffset }, new Rotate { speed = -140 } };
        var mouth = new SceneObject("Mouth") { swirl }.At(0, 1.1f).Scaled(0);
        Animator animator =
        [
            new AnimatorState("closed"),
            new AnimatorState("open", seconds, time => Gape(Ease.OutBack(Maths.Clamp01(time)))) { Trigger = "open" },
            new AnimatorState("close", seconds, time => Gape(1 - Ease.In(Maths.Clamp01(time)))) { Trigger = "close" },
        ];
        return (mouth, animator);

        void Gape(float share) => mouth.LocalScale = openScale * share;
    }
}
