/*
 * Carries one cross promotion from loading to closing, and gives the rest of the framework static
 * access to it and to the consent flags. onPromotionDataLoad starts the picture loading, whose
 * result comes back through onTextureLoad; that sets the state, raises onLoadData and then shows
 * or hides the promotion. Only LOAD_SUCCESS can lead to SHOW, so show does nothing before loading
 * ends or after the promotion was shown or hidden. The first instance created registers itself in
 * Statics, and the static members go through it.
 */
using System.Text.Json;
using Quillan.Event;
using Quillan.View;

namespace Quillan;

/// <summary>Whose privacy text is the default.</summary>
public enum Company { Quillan, Partner }

/// <summary>The advertisement for another of the maker's games: shown at most once a run, when its pictures are in.</summary>
public sealed class CrossPromotion : LifeCycle<CrossPromotion.Status>
{
    public const string PREF_AGREEMENT = "GDPRAgreement";

    private readonly SceneChecker sceneChecker = new();

    /// <summary>
    /// Built here and not in an initializer, because the callback is a method of this instance.
    /// </summary>
    public CrossPromotion() => textureLifeCycle = new TextureLifeCycle(onTextureLoad);

    public event Action? onShow;

    public event Action? onClose;

    public event Action? onDestroy;

    /// <summary>Raised when loading ends, with whether the pictures are in.</summary>
    public event Action<bool>? onLoadData;

    public enum Status { INIT, LOAD_SUCCESS, LOAD_FAIL, SHOW, HIDE, DESTROY }

    public static CrossPromotion? instance => Statics.Get<CrossPromotion>();

    /// <summary>Whether the backend asked for the consent screen.</summary>
    public static bool isEURegion
    {
        get => Statics.Shared<Consent>().IsAsked;
        set => Statics.Shared<Consent>().IsAsked = value;
    }

    public static bool hasAgreed
    {
        get => Statics.Shared<Consent>().IsGiven;
        set => Statics.Shared<Consent>().IsGiven = value;
    }

    public static JsonElement? ExtraData => PromotionData.extraData;

    public Company company { get; init; }

    public PrivacyPopup? privacyPopup { get; set; }

    public TextureLifeCycle textureLifeCycle { get; }

    public Interstitial interstitial { get; } = new();

    /// <summary>Has the promotion shown as soon as its loading ends.</summary>
    public static void addShowAdsToQueue() => instance?.onLoadData += showAds;

    /// <summary>
    /// The parameter only makes the method fit onLoadData and is ignored. After a failed load the
    /// state check in show keeps the promotion away.
    /// </summary>
    public static void showAds(bool placeHolder)
    {
        if (instance is { } promotion) promotion.show();
        else Logger.error("Null Instance. showAds() will NOT be executed.");
    }

    /// <summary>
    /// Without an instance there is no interval to respect, so the answer is true.
    /// </summary>
    public static bool isInterstitialShowable()
    {
        if (instance is { } promotion) return promotion.interstitial.isShowable();
        Logger.error("CrossPromotion is null. isInterstitialShowable return true.");
        return true;
    }

    public static void reportShowInterstitial() => instance?.interstitial.stampLastShowTime();

    public static Company getCompany() => instance?.company ?? Company.Quillan;

    public static bool isNOTEURegion() => !PrivacyPopup.EU_CODES.Contains(Util.getRegion());

    /// <summary>Starts the framework by its privacy step, which the first screen skips once it has been agreed to.</summary>
    public static void showPrivacyWindow(bool isFirstScreen)
    {
        if (instance?.privacyPopup is not { } popup) return;

        // PrivacyPopup turns its owner off when it mounts, so it has to be on again before either
        // path runs. hideSelf also starts the session, so skipping the window does not skip that.
        popup.Owner.SetActive(true);
        if (isFirstScreen && Preferences.HasKey(PREF_AGREEMENT)) popup.hideSelf();
        else popup.showWindow();
    }

    public void show()
    {
        // Recorded before the state check, so that a call made while loading still leaves its
        // level with sceneChecker, which onTextureLoad asks once the pictures are in.
        sceneChecker.levelOfCallShow = sceneChecker.currentLevel;
        if (state != Status.LOAD_SUCCESS) return;

        state = Status.SHOW;
        Owner.Add(new ExposeTracker()).trigger(PromotionData.crossPromotionData.type, PromotionData.crossPromotionData.gameId);
        onShow?.Invoke();
    }

    public void hide()
    {
        // onClose is raised only for a promotion that was on show, and its handlers still see
        // SHOW. The state becomes HIDE in either case, which rules out a later show.
        if (state == Status.SHOW) onClose?.Invoke();
        state = Status.HIDE;
    }

    public void onPromotionDataLoad(bool isSuccess)
    {
        if (isSuccess)
        {
            textureLifeCycle.load();
            return;
        }

        Logger.error("Could NOT Load Promotion Data.");
        // Takes the same way out as failed pictures, so onLoadData listeners hear false once and
        // the state ends as HIDE.
        onTextureLoad(false);
    }

    public void onTextureLoad(bool isSuccess)
    {
        // Must come before the event, since a queued showAds needs LOAD_SUCCESS. If that listener
        // shows the promotion, the call of show below finds SHOW and returns.
        state = isSuccess ? Status.LOAD_SUCCESS : Status.LOAD_FAIL;
        onLoadData?.Invoke(isSuccess);
        if (!isSuccess) hide();
        else if (sceneChecker.isShowableScene()) show();
    }

    protected override void OnAttach()
    {
        Owner.Add(sceneChecker);
        Owner.Add(new SceneObject(nameof(TextureLifeCycle)) { textureLifeCycle });
        Owner.Add(new SceneObject(nameof(Interstitial)) { interstitial });
    }

    protected override void OnCreate()
    {
        // The first instance wins; a later one destroys its owner and leaves the registered one in
        // place.
        if (instance is null) Statics.Set(this);
        else Owner.Destroy();
    }

    protected override void Start()
    {
        if (!Config.didCrossPromotionIDSet())
        {
            Logger.error("Please set cross promotion ID X(");
            return;
        }

        state = Status.INIT;
        Scene.KeepAcrossLoads(Owner);
    }

    protected override void OnDestroy()
    {
        state = Status.DESTROY;
        onDestroy?.Invoke();
    }

    private sealed class Consent
    {
        public bool IsAsked { get; set; }

        /// <summary>
        /// Starts as true, so consent counts as given until the player chooses Disagree in the
        /// popup.
        /// </summary>
        public bool IsGiven { get; set; } = true;
    }
}
