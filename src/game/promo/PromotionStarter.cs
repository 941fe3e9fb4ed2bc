namespace Thornkeep.Game;

/// <summary>Starts the promotion framework, once a run, when the player is at home with nothing else asking for their attention.</summary>
public sealed class PromotionStarter : Component
{
    // Longer than the home's own pop-ups wait, so that they come first.
    private const float QuietSeconds = 2;
    private const float PollSeconds = 0.25f;

    protected override void Start()
    {
        Scene.KeepAcrossLoads(Owner);
        if (App.Current.Services.Get<Endpoints>().Promotion.Length > 0) StartRoutine(WaitForQuiet());
    }

    private static bool IsQuiet() =>
        Scene.Name == Scenes.Home
        && !GamePause.IsHeld
        && TutorialManager.Instance is null or { IsUITutorial: false, IsInteractionTutorial: false }
        && !Scene.FindAll<UIBase>().Any(screen => screen is { isUI: true, isActiveBackbutton: true, isShow: true });

    private static IEnumerator<Wait> WaitForQuiet()
    {
        for (var quiet = 0f; quiet < QuietSeconds; quiet = IsQuiet() ? quiet + PollSeconds : 0)
            yield return Wait.RealSeconds(PollSeconds);

        Quillan.CrossPromotion.showPrivacyWindow(isFirstScreen: true);
    }
}
