namespace Thornkeep.Game;

/// <summary>Changes scenes behind the loading screen, and draws a curtain over changes within a scene.</summary>
public class LoadSceneManager : KeptService<LoadSceneManager>, IPauseHolder
{
    public const float LoadFadeTime = 0.5f;

    /// <summary>The longest the loading screen stays closed for pictures still being made, in seconds.</summary>
    private const float MostTimeForPictures = 1;

    /// <summary>What the night brings and what the torch is for, which a new player is also told at dusk.</summary>
    public const string NightTip = "Night falls for the last quarter of each day. Watch the dial.",
        TorchTip = "Day animals sleep at night. A torch wakes them.",
        EliteTip = "Elite packs sometimes roam after dark.";

    public static readonly IReadOnlyList<string> NightTips = [NightTip, EliteTip, TorchTip];

    /// <summary>The keys of the loading tips; "&lt;br&gt;" in one stands for a line break.</summary>
    public static readonly IReadOnlyList<string> tipString =
    [
        "Steer with the stick, WASD or the arrow keys.",
        "An animal that stays down, dazed, can be tamed.",
        "Turn a dazed animal down and it leaves you materials.",
        "If the druid falls, the tamed animals are lost. Pets stay with you.",
        NightTip,
        TorchTip,
        EliteTip,
        "A well heals the druid and the whole party.",
        "Fallen pets come back by themselves after a while.",
        "Materials buy weapons and armour. Gold upgrades them.",
        "Sell spare animals at the farm to make room for stronger ones.",
        "The map remembers every place you have explored.",
    ];

    private readonly LoadingScreen fadeAnimImage = new();
    private readonly Curtain fadeScaleImage = new();

    /// <summary>True from the request for a scene until the loading screen has gone.</summary>
    public bool IsLoading => fadeAnimImage.Owner.IsActive;

    public bool IsCurtainDrawn => fadeScaleImage.Owner.IsActive;

    /// <summary>From the request until the new scene stands, and again while it waits, unseen, for its pictures.</summary>
    public bool HoldsPause { get; private set; }

    /// <summary>Saves and changes scene, abandoning any load or fade in progress.</summary>
    /// <param name="loadCompleteEvent">Runs once the new scene stands, while it is still covered.</param>
    /// <param name="completeEvent">Runs once it can be seen.</param>
    public void LoadScene(string sceneName, Action? loadCompleteEvent = null, Action? completeEvent = null)
    {
        StopAllRoutines();
        fadeScaleImage.Owner.SetActive(false);
        StartRoutine(Load(sceneName, loadCompleteEvent, completeEvent));
        TongJi.instance?.SendEvent("loading");
    }

    /// <summary>
    /// Replaces the scene at once, with no save and no loading screen. The old scene's holders go with it, so the new one's
    /// time runs unless a holder kept across loads still holds it.
    /// </summary>
    public void LoadAtOnce(string sceneName) => StartRoutine(Recount(Scene.Load(sceneName)));

    /// <summary>Closes the curtain over <paramref name="delay"/> seconds, calls back, and opens it again.</summary>
    public void Fade(float delay, Action? completeEvent) => fadeScaleImage.Draw(delay, completeEvent, null);

    /// <summary>Closes the curtain and holds it until a running routine has finished.</summary>
    public void FadeProc(float delay, Routine? completeProc) => fadeScaleImage.Draw(delay, null, completeProc);

    public static string GetTipString() => Rng.Pick(tipString).Replace("<br>", "\n");

    protected override void LateUpdate() =>
        App.Current.IsCovered = (IsLoading && fadeAnimImage.Host.Alpha >= 1) || fadeScaleImage.IsClosed;

    protected override void OnRegistered()
    {
        Owner.Add(new Canvas(UiOrder.Loading) { fadeScaleImage, fadeAnimImage });
        fadeScaleImage.Owner.SetActive(false);
        fadeAnimImage.Owner.SetActive(false);
    }

    /// <summary>
    /// A tween of the loading screen on the wall clock that ends in the frame that draws its last step, not the frame after:
    /// the screen closed or gone, what follows need not wait another frame to begin.
    /// </summary>
    private static IEnumerator<Wait> Fade(Action<float> step)
    {
        var progress = 0f;
        while (true)
        {
            step(progress = MathF.Min(1, progress + (Time.ClockDelta / LoadFadeTime)));
            if (progress >= 1)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Lets what has just been built behind a cover be drawn once unseen, and waits until its pictures are made, a second at
    /// most, so that the first frames in sight neither stall nor lack a picture.
    /// </summary>
    internal static IEnumerator<Wait> WhilePicturesCome()
    {
        // Frames under the cover may be slow, as pictures go up all at once: it is the clock that bounds the wait.
        var held = 0f;
        do
        {
            yield return Wait.Frame;
        }
        while (App.Current.PicturesComing > 0 && (held += Time.ClockDelta) < MostTimeForPictures - (Time.RealDelta / 2));
    }

    private IEnumerator<Wait> Load(string sceneName, Action? loadCompleteEvent, Action? completeEvent)
    {
        Scenes.Foresee(sceneName);
        Profile.SaveData();
        Hold(true);
        fadeAnimImage.Open(GetTipString());
        SoundManager.Instance.Stop();
        LocalizingDataManager.Instance.LabelClear();
        yield return Wait.For(Fade(progress => fadeAnimImage.Host.Alpha = progress));

        // The box that asked for this load may have let go of its pause by now: the loader's own hold keeps the new scene frozen.
        var load = Scene.Load(sceneName);
        while (!load.IsDone)
        {
            fadeAnimImage.SetProgress(load.Progress);
            yield return Wait.Frame;
        }

        fadeAnimImage.SetProgress(1);
        Hold(false);
        loadCompleteEvent?.Invoke();

        // The new scene stays still as well as hidden until its pictures are made. What its manager stopped as it began stays
        // stopped after.
        Hold(true);
        yield return Wait.For(WhilePicturesCome());
        Hold(false);

        SoundManager.Instance.Stop();
        yield return Wait.For(Fade(progress => fadeAnimImage.Host.Alpha = 1 - progress));
        SoundManager.Instance.Play();
        fadeAnimImage.Owner.SetActive(false);
        completeEvent?.Invoke();
    }

    private static IEnumerator<Wait> Recount(SceneLoad load)
    {
        while (!load.IsDone)
            yield return Wait.Frame;

        GamePause.Recount();
    }

    private void Hold(bool holds)
    {
        HoldsPause = GamePause.Turn(this, holds);
    }
}
