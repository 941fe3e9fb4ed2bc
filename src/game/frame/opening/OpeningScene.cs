/*
 * Build makes the scenes once and hands the same list to the picture holder, the animator and
 * AnimatorManager2D. That manager plays the animator's states by name, and entering a "go" state
 * shows its scene's picture and hides the others.
 */
namespace Thornkeep.Game;

/// <summary>Lays out the opening story.</summary>
public static class OpeningScene
{
    public static SceneObject Build()
    {
        var story = OpeningPictures.Story();
        // The array fixes one label for each scene; a lazy query would make new ones on each pass,
        // and the manager would fade labels that are not on the canvas.
        var captions = story.Select(_ => Caption()).ToArray();
        var arrow = new Label("Tap to continue", TextStyle.SmallNumber) { new MyDefaultAnim { speed = new(0, 0.5f), dis = new(0, 6) } };
        var manager = new OpeningManager(Caption(), arrow.Anchored(Anchor.FillBottom, 40, 60).Hidden());

        return new SceneObject(Scenes.Opening)
        {
            new SceneObject("Camera") { new Camera { Background = Theme.Ink } },
            new SceneObject("Pictures") { story.Select(scene => scene.Picture.Inactive()) },
            new Canvas("Captions", UiOrder.Screens)
            {
                new Image("opening-shade") { Fit = ImageFit.Stretch }.Sized(Screen.Width, 560).Anchored(Anchor.Bottom),
                arrow,
                new Button("Skip", manager.Finish) { Tone = Tone.Wood, IsSilent = true }.Anchored(Anchor.TopRight, 30, 30),
            }.Holding(captions),
            new SceneObject("Story") { StoryAnimator(story), new AnimatorManager2D(story, captions, arrow), manager },
        };
    }

    private static Label Caption() =>
        new Label("", TextStyle.Light) { FontSize = 50 }.Sized(940, 250).Anchored(Anchor.Bottom, 0, 130).Hidden();

    private static Animator StoryAnimator(IReadOnlyList<StoryScene> story)
    {
        var animator = new Animator();
        foreach (var (index, scene) in story.Index())
        {
            // Names must match AnimationNameEnum without its underscore: index 0 gives "1go" and
            // "1idle". The idle state sets no picture, so the one shown by "go" stays up.
            animator.Add(new AnimatorState($"{index + 1}go", scene.GoLength, scene.Go) { Entered = () => ShowOnly(scene) });
            animator.Add(new AnimatorState($"{index + 1}idle", scene.IdleLength) { Loop = true });
        }

        return animator;

        void ShowOnly(StoryScene shown)
        {
            foreach (var scene in story)
                scene.Picture.SetActive(scene == shown);
        }
    }
}
