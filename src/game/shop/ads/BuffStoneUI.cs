/*
 * Offers the buff video over a stone and takes its state from the buff timer in the profile.
 * Showing the bubble registers it with Ads, so that the HUD's buff button can refresh it too.
 */
namespace Thornkeep.Game;

/// <summary>The bubble over a buff stone: the offer of a video, greyed while the buff runs.</summary>
public sealed class BuffStoneUI : WorldBubble
{
    private readonly Image atkAndSpdAdsObject = new Image(Icons.Video, 64).Floated(Anchor.TopRight, -10, -10);

    public BuffStoneUI()
    {
        Picture.Picture = "hud-haste";
        Button.OnClick(OnATKAndSPDAdsBuff).Add(atkAndSpdAdsObject);
    }

    /// <summary>The point above the stone.</summary>
    public SceneObject? targetTrans { get; set; }

    protected override Vector2 Tip => targetTrans?.Position ?? Vector2.Zero;

    private static UserDataManager1.AdsBuff Timer => Profile.ATKAndSPDBuff;

    public override void Show()
    {
        Ads.instance?.buffStoneUI = this;
        // Init reads the timer only at the moment it is called, so the timer is given it to run
        // again on completion.
        Timer.SetCompleteEvent(Init);
        Init();
        base.Show();
        SoundManager.Instance.Play(Sounds.Bubble);
    }

    public void Init()
    {
        Button.Interactable = !Timer.IsCooltime();
        atkAndSpdAdsObject.SetActive(Button.Interactable);
    }

    public void OnATKAndSPDAdsBuff() => Ads.OfferBuff(() =>
    {
        // OfferBuff has started the buff by now, so this greys the button and hides its video
        // mark.
        Init();
        ActivityTanchu.instance?.Show_BuffADs();
    });
}
