/*
 * Waits for the system's tracking setting to reach the state the player was asked for.
 * PrivacyPopup opens it in one of two modes, kept in index, which selects the texts and the state
 * that counts as a match. A routine then compares the setting at intervals; a match closes the
 * window, records the agreement and has the popup play out. The Back button stops the polling and
 * returns to the window that the mode belongs to.
 */
using Quillan.Tween;
using Thornkeep.Game;

namespace Quillan.View;

/// <summary>Asks the player to flip the system's tracking switch, and closes the privacy step once they have.</summary>
public sealed class TurnOnOffWindow : Thornkeep.Platform.View
{
    private const float PollSeconds = 0.5f;
    /// <summary>
    /// These index both text arrays, so the arrays' order must follow them.
    /// </summary>
    private const int TurnOn = 0, TurnOff = 1;

    private static readonly string[] titleTexts = ["TURN ON", "TURN OFF"];

    private static readonly string[] instructionTexts =
    [
        "Google Setting > Ads > Disable opt out of interest based ads",
        "Google Setting > Ads > Enable opt out of interest based ads",
    ];

    private readonly PrivacyPopup privatyPopup;
    private readonly PopWindow window;
    private readonly Label instruction = new(style: TextStyle.Small);
    private readonly RotateTween loading = new();
    private int index;

    public TurnOnOffWindow(PrivacyPopup popup)
    {
        privatyPopup = popup;
        Content = window = new PopWindow(titleTexts[TurnOn])
        {
            new Label("You can agree or disagree on our privacy policy. You can change the status anytime if you need to change it."),
            new Panel { instruction },
            new Image(Icons.Refresh, 100) { loading },
            new Button("Back", backToPreviousWindow),
        };
    }

    public void showTurnOnWindow() => showWindow(isOn: true);

    public void showTurnOffWindow() => showWindow(isOn: false);

    public void backToPreviousWindow()
    {
        hideWindow(hasFinished: false);
        if (index == TurnOn) privatyPopup.showFrameWindow();
        else privatyPopup.showWaitWindow();
    }

    private void showWindow(bool isOn)
    {
        index = isOn ? TurnOn : TurnOff;
        (window.Title, instruction.Key) = (titleTexts[index], instructionTexts[index]);
        // Needs index to be set already, as the match depends on it. If the setting is right from
        // the start, the window never opens and no polling begins.
        if (checkAdvertisingId()) return;

        loading.enableRotation(true);
        window.Open();
        StartRoutine(Poll());
    }

    private IEnumerator<Wait> Poll()
    {
        // Waits first, because showWindow has only just checked.
        do yield return Wait.RealSeconds(PollSeconds);
        while (!checkAdvertisingId());
    }

    private bool checkAdvertisingId()
    {
        UUIDLoader.requestAdvertisingId();
        return hideOnMatch();
    }

    private bool hideOnMatch()
    {
        // In TurnOff mode with tracking disabled, both sides are false, so they are equal and the
        // step ends.
        if (UUIDLoader.isTrackingEnabled != (index == TurnOn)) return false;

        Log.Info(index == TurnOn ? "is on, good to go" : "is off, good to go");
        hideWindow(hasFinished: true);
        return true;
    }

    private void hideWindow(bool hasFinished)
    {
        // Also ends the polling when Back is pressed, so a later change of the setting cannot
        // close the step from behind another window.
        StopAllRoutines();
        loading.enableRotation(false);
        window.Close();
        if (!hasFinished) return;

        // Marks the privacy step as done, not tracking as accepted: CrossPromotion.hasAgreed is
        // left alone and stays false after Disagree. The popup's hideSelf saves the preferences
        // when its closing tween ends.
        Preferences.SetInt(CrossPromotion.PREF_AGREEMENT, 1);
        privatyPopup.invokeHide();
    }
}
