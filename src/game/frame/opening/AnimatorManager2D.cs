namespace Thornkeep.Game;

/// <summary>Steps the opening story from scene to scene as the player touches the screen, and fades its captions.</summary>
/// <param name="invitation">Shown while a touch will be taken.</param>
public class AnimatorManager2D(IReadOnlyList<StoryScene> story, IReadOnlyList<Label> StoryTxts, SceneObject invitation) : Component
{
    private const float CaptionFadeTime = 3;

    /// <summary>The text key of each scene's caption.</summary>
    public static readonly IReadOnlyList<string> StoryStrings = [.. Enumerable.Range(1, 8).Select(number => $"OPENING_{number}")];

    private string currentState = "";
    private bool canOpen;

    /// <summary>Each scene's entrance and then its idle loop; the animator's states have these names, less the underscore.</summary>
    public enum AnimationNameEnum
    {
        _1go, _1idle, _2go, _2idle, _3go, _3idle, _4go, _4idle, _5go, _5idle, _6go, _6idle, _7go, _7idle, _8go, _8idle, end,
    }

    public AnimationNameEnum AnimationName { get; private set; }

    private Animator animator => Owner.Require<Animator>();

    private bool IsIdle => (int)AnimationName % 2 == 1;

    private int SceneIndex => (int)AnimationName / 2;

    public static string ChangeString(int index) => $"OpeningAnimation{index}";

    public void ChangeAnimationState(string newState)
    {
        if (newState != currentState)
            animator.Play(currentState = newState);
    }

    public float GetCurrentAnimationPlayingTime() => animator.NormalisedTime;

    public float GetCurrentAnimationTotalTime() => animator.Length;

    protected override void Start()
    {
        SoundManager.Instance.PlayBGM(Sounds.OpeningMusic, 1);
        Enter(AnimationNameEnum._1go);
        StartRoutine(OpenCaption(0, delay: 0));
    }

    protected override void Update()
    {
        if (AnimationName == AnimationNameEnum.end)
            return;

        if (IsIdle)
            canOpen |= Input.PointerHeld;
        else if (GetCurrentAnimationPlayingTime() >= 1)
            Enter(AnimationName + 1);

        if (canOpen && GetCurrentAnimationPlayingTime() >= 1)
            NextScene();
    }

    private void Enter(AnimationNameEnum state)
    {
        (AnimationName, canOpen) = (state, false);
        invitation.SetActive(IsIdle);
        if (state != AnimationNameEnum.end)
            ChangeAnimationState(state.ToString().TrimStart('_'));
    }

    private void NextScene()
    {
        Enter(AnimationName + 1);
        if (AnimationName == AnimationNameEnum.end)
        {
            LoadSceneManager.Instance.LoadScene(Scenes.Home);
            TongJi.instance?.Send($"{GameSever.instance?.user_id}");
            return;
        }

        SoundManager.Instance.Play(Sounds.Click);

        // The last caption's fade-in stops and it fades out from where it stood, so that it neither flashes nor is fought over.
        StopRoutine(nameof(OpenCaption));
        StartRoutine(CloseCaption(StoryTxts[SceneIndex - 1]));
        StartRoutine(OpenCaption(SceneIndex, CaptionFadeTime));
    }

    private IEnumerator<Wait> OpenCaption(int index, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        var caption = StoryTxts[index];
        caption.Key = StoryStrings[index];
        caption.SetActive(true);
        SoundManager.Instance.Play(story[index].Sound);
        TongJi.instance?.Statistics_event(ChangeString(index + 1));
        yield return Wait.For(Tween.Scaled(CaptionFadeTime, progress => caption.Alpha = progress));
    }

    private static IEnumerator<Wait> CloseCaption(Label caption)
    {
        var start = caption.Alpha;
        yield return Wait.For(Tween.Scaled(CaptionFadeTime, progress => caption.Alpha = start * (1 - progress)));
        caption.SetActive(false);
    }
}
