namespace Thornkeep.Dev;

/// <summary>The eight scenes of the opening, each once its caption is up.</summary>
internal sealed class StoryShots : IShots
{
    public IEnumerable<Shot> Shots(string language) => Enumerable.Range(1, 8).Select(number =>
        Shot.Of($"story/scene-{number}", () => TestGame.AtTitle(language: language).PressStart(), game =>
        {
            var story = Scene.Find<AnimatorManager2D>()!;
            Input.Feed.SetPointerHeld(true);
            game.RunUntil(() => (int)story.AnimationName / 2 == number - 1, seconds: 60);
            Input.Feed.SetPointerHeld(false);
            game.Run(6);
        }));
}
