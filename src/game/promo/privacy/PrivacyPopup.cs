using System.Text.Json;
using System.Text.RegularExpressions;
using Quillan.Http;
using Quillan.Tween;
using Thornkeep.Game;

namespace Quillan.View;

/// <summary>
/// The step before the session: shows the privacy text if the backend asks for that, and starts the session as it closes.
/// </summary>
public sealed class PrivacyPopup : Thornkeep.Platform.View
{
    public const string PRIVACY_POLICY_VERSION = "PrivacyPolicyVersion";
    public const string PRIVACY_POLICY = "privacyPolicy";

    private const float InactivateDelay = 0.5f;

    public static readonly IReadOnlyList<string> EU_CODES =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV",
        "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "AE", "BGN", "HRK", "EUR", "RON",
    ];

    private readonly ColorTween showBackgroundColorTweener = new();
    private readonly PopWindow frame, waitPopupGO;
    private readonly TurnOnOffWindow turnOnOffWindow;
    private readonly Cover backdrop = Cover.Dim();
    private readonly Label descriptionText = new() { TextAlign = Align.Start, HasMarkup = false };
    private readonly ScrollView scrollMe;
    private readonly TextLoader textLoader;
    private readonly SceneObject thirdParties;

    /// <param name="thirdParties">What may run only after the privacy step.</param>
    public PrivacyPopup(SceneObject thirdParties)
    {
        this.thirdParties = thirdParties;
        textLoader = new TextLoader(this);
        turnOnOffWindow = new TurnOnOffWindow(this);
        backdrop.Add(showBackgroundColorTweener);
        frame = new PopWindow("Privacy Policy")
        {
            (scrollMe = new ScrollView { descriptionText }.Sized(height: 560)),
            new Row
            {
                new Button("Disagree", showWaitWindow) { Tone = Tone.Refuse }.Growing(),
                new Button("Agree", hideWindowWithAgreement) { Tone = Tone.Confirm }.Growing(),
            },
        };
        waitPopupGO = new PopWindow("Ad tracking")
        {
            new Label("You can play with ad tracking off. Promotions are then counted under a random id only."),
            new Row
            {
                new Button("Back", showFrameWindow).Growing(),
                new Button("TURN OFF", TurnTrackingOff) { Tone = Tone.Refuse }.Growing(),
            },
        };
        Content = new Widget { backdrop.Hidden(), frame, waitPopupGO, turnOnOffWindow };
    }

    public int privacyPolicyVersion { get; private set; }

    private TextTool textTool => field ??= new TextTool();

    /// <summary>Asks the backend whether there is anything to show.</summary>
    public void showWindow() => textLoader.request(onReceieveText);

    public void parseData(JsonElement json)
    {
        CrossPromotion.isEURegion = !IsDenied("success") && !IsDenied("accepted");
        if (CrossPromotion.isEURegion) extractDescription(json);
        else hideSelf();

        bool IsDenied(string flag) => json.Optional(flag) is { ValueKind: not JsonValueKind.True };
    }

    /// <summary>The Agree button.</summary>
    public void hideWindowWithAgreement()
    {
        UUIDLoader.requestAdvertisingId();
        CrossPromotion.hasAgreed = true;
        invokeHide();
    }

    /// <summary>An Agree button for backends that insist on tracking: it waits until the system allows that.</summary>
    public void checkTrackability()
    {
        if (UUIDLoader.isTrackingEnabled)
        {
            hideWindowWithAgreement();
            return;
        }

        frame.Close();
        turnOnOffWindow.showTurnOnWindow();
    }

    public void showWaitWindow()
    {
        CrossPromotion.hasAgreed = false;
        frame.Close();
        waitPopupGO.Open();
    }

    public void showFrameWindow()
    {
        waitPopupGO.Close();
        frame.Open();
    }

    /// <summary>Plays the popup out, and closes it at the end.</summary>
    public void invokeHide()
    {
        frame.Close();
        showBackgroundColorTweener.onEnd -= hideSelf;
        showBackgroundColorTweener.onEnd += hideSelf;
        showBackgroundColorTweener.playReverseTween();
    }

    /// <summary>Stores the agreement and starts the session.</summary>
    public void hideSelf()
    {
        Preferences.SetInt(CrossPromotion.PREF_AGREEMENT, 1);
        Preferences.Save();
        CloseAndStartSession();
    }

    protected override void OnMount()
    {
        Owner.Add(textLoader);
        Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        UUIDLoader.requestAdvertisingId();
        privacyPolicyVersion = Preferences.GetInt(PRIVACY_POLICY_VERSION);
        replaceDescription(TextLoader.readDeafultDescription());
    }

    private void onReceieveText(bool isSuccess)
    {
        // Nobody agreed to anything when the request failed, so the next run asks again.
        if (!isSuccess) CloseAndStartSession();
        else if (CrossPromotion.isEURegion) playShowWindow();
    }

    private void extractDescription(JsonElement json)
    {
        if (json.Optional("version")?.AsInt() is not { } version) return;
        if (version == privacyPolicyVersion)
        {
            if (textTool.loadTextFromCache(PRIVACY_POLICY) is { Length: > 0 } cached) replaceDescription(cached);
            return;
        }

        privacyPolicyVersion = version;
        if (json.Optional(PRIVACY_POLICY)?.AsText() is not { } text) return;
        if (text.Length > 0)
        {
            replaceDescription(text);
            textTool.saveText(PRIVACY_POLICY, text);
        }

        // Version 0 makes the next answer bring the text again.
        Preferences.SetInt(PRIVACY_POLICY_VERSION, text.Length > 0 ? version : 0);
    }

    // As a key: the default and our own backend's sample have rows in the table, so they read in the player's language.
    private void replaceDescription(string newDescription)
    {
        try
        {
            descriptionText.Key = Regex.Unescape(newDescription);
        }
        catch (ArgumentException)
        {
            descriptionText.Key = newDescription;
        }
    }

    private void playShowWindow()
    {
        StopAllRoutines();
        CrossPromotion.hasAgreed = true;
        backdrop.SetActive(true);
        showBackgroundColorTweener.play();
        frame.Open();
        scrollMe.ScrollToTop();
        HoldBackKey();
    }

    /// <summary>The question needs an answer: the back key leads back to it, and never to what lies under the backdrop.</summary>
    private void HoldBackKey() => BackButtonManager.Instance.AddBackButtonUI(backdrop, () =>
    {
        HoldBackKey();
        if (waitPopupGO is { IsActive: true, PassesPointer: false }) showFrameWindow();
    });

    private void TurnTrackingOff()
    {
        waitPopupGO.Close();
        turnOnOffWindow.showTurnOffWindow();
    }

    private void CloseAndStartSession()
    {
        hideSelfWithoutThirdparties();
        thirdParties.SetActive(true);
        SessionLifeCycle.initializeCrossPromotionSession();
        After(InactivateDelay, inactivateSelf);
    }

    private void hideSelfWithoutThirdparties()
    {
        showBackgroundColorTweener.onEnd -= hideSelf;
        backdrop.SetActive(false);
    }

    private void inactivateSelf() => Owner.SetActive(false);
}

/// <summary>A window of the privacy step: off until it pops up, and deaf while it shrinks away.</summary>
internal sealed class PopWindow : Window
{
    private readonly ScaleTween scaleTweener = new() { animCurve = Curve.Overshoot };

    public PopWindow(string title) : base(title)
    {
        Add(scaleTweener).onEnd += () => SetActive(!PassesPointer);
        SetActive(false);
    }

    public void Open()
    {
        PassesPointer = false;
        SetActive(true);
        scaleTweener.playTween();
    }

    public void Close()
    {
        if (!IsActive) return;
        PassesPointer = true;
        scaleTweener.playReverseTween();
    }
}
