/*
 * Puts three video buttons among the HUD's action buttons and, in Init, shows those whose wait is
 * over. The buff button and the bubble over a buff stone both go through OfferBuff, whose reward
 * runs in the callback handed to ShowRewardAds. The object enters itself in Statics on creation,
 * so callers of instance must allow for null.
 */
namespace Thornkeep.Game;

/// <summary>The home HUD's buttons for rewarded videos.</summary>
public sealed class Ads : Component
{
    private readonly PlayerGUIManager hud;

    public Ads(PlayerGUIManager hud)
    {
        this.hud = hud;
        jinbiBtn = VideoButton("GoldVideo", Icons.GoldPile, Jinbi);
        cailiaoBtn = VideoButton("MaterialVideo", "shop-jars", CaiLiao);
        jisauBtn = VideoButton("BuffVideo", "hud-haste", Jiasu);
        hud.ActionButtons.AddRange([jinbiBtn, cailiaoBtn, jisauBtn]);
    }

    public static Ads? instance => Statics.Get<Ads>();

    public HudButton jinbiBtn { get; }

    public HudButton cailiaoBtn { get; }

    public HudButton jisauBtn { get; }

    /// <summary>The button that revives the party; it stands beside the pets.</summary>
    public HudButton fuhuoBtn => hud.ReviveAllButton;

    public BuffStoneUI? buffStoneUI { get; set; }

    /// <summary>Plays the video for the attack-and-speed buff, and after it <paramref name="then"/>.</summary>
    public static void OfferBuff(Action? then) => MyHelper.Instance.ShowRewardAds("buff", () =>
    {
        // Raised before the continuation runs, because the bubble's one leads to Show_BuffADs,
        // which reads this number: videos 1, 3 and 6 bring a mount offer, video 2 does not.
        Profile.BuffAds_num++;
        Profile.SaveData();
        Profile.ATKAndSPDBuff.StartAdsBuff();
        Profile.SetQuestCount(QuestType.ATKAndSPDBuff, 0);
        SoundManager.Instance.Play(Sounds.Buff);
        then?.Invoke();
        instance?.jisauBtn.SetActive(false);
    });

    public void Init()
    {
        jisauBtn.SetActive(!Profile.ATKAndSPDBuff.IsCooltime());
        // The stored time is the end of the wait, so the button shows only once that moment has
        // passed.
        cailiaoBtn.SetActive(Profile.TrophyAdsCoolTime < Clock.Now);
        jinbiBtn.SetActive(Profile.AdsCoolTime < Clock.Now);
        hud.CheckReviveButton();
    }

    /// <summary>
    /// The bubble must be greyed as well when the buff starts from the HUD; it is null until one
    /// has been shown.
    /// </summary>
    public void Jiasu() => OfferBuff(() => buffStoneUI?.Init());

    public void Fuhou() => hud.OnReviveAll();

    public void CaiLiao() => hud.inAppUI.OnTrophyPackage();

    public void Jinbi() => hud.inAppUI.OnAdsGold();

    protected override void OnCreate() => Statics.Set(this);

    protected override void Start() => Init();

    private static HudButton VideoButton(string name, string icon, Action onClick) => new(name, icon, onClick) { HudButton.VideoMark() };
}
