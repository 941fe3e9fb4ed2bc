/*
 * Offers the use of one world object at a time through a bubble that is refilled for each. Init
 * stores the object's kind, position and action and clears what the last object left behind; the
 * caller then shows the bubble and may add greying, a countdown, a notice or the video mark. A
 * press runs the stored action, and for farms and eggs also ends a tutorial step. Healing has a
 * second button, which asks before it spends diamonds. LateUpdate keeps the bubble below the HUD's
 * buttons.
 */
namespace Thornkeep.Game;

/// <summary>The scene's one bubble over whatever the druid has walked up to; pressing it uses that thing.</summary>
public class InteractionUI : WorldBubble
{
    private const int HealPrice = 50;
    /// <summary>
    /// The tickets of the three boss gates have consecutive item IDs, in the order of the stages.
    /// </summary>
    private const int FirstBossTicket = 10002;
    private const float JumpHeight = 10;
    private const float DiamondsRise = 124;

    /// <summary>The HUD's first rows of buttons reach this far down the screen, and would take the bubble's presses.</summary>
    private const float HudDepth = 300;

    private readonly Cover interactionGrayImage;
    private readonly Label inteactionTimeText = Label.Literal("", TextStyle.Number).Margins(bottom: 32).Hidden();
    private readonly Image adsObject = new Image(Icons.Video, 76).Floated(Anchor.TopLeft, -22, -18).Hidden();
    private readonly Button diamondobj;
    private Action? interactionEvent;
    /// <summary>
    /// Taken once in Init and returned by Tip, so the bubble does not follow an object that moves
    /// later.
    /// </summary>
    private Vector2 fixedPos;

    public InteractionUI()
    {
        Button.Clicked += OnInteractionButton;
        diamondobj = new Button(null, SpendDiamond) { Name = "Diamonds", Tone = Tone.Magic, PriceIcon = Icons.Diamond, Price = HealPrice };
        interactionGrayImage = new Cover().Margins(12, 12, 12, 44).Hidden();
        Content.Holding(diamondobj.Sized(220).Floated(Anchor.Top, 0, -DiamondsRise), adsObject, interactionGrayImage, inteactionTimeText);
    }

    public static InteractionUI? Instance => Statics.Get<InteractionUI>();

    public InteractionType interactionType { get; private set; }

    /// <summary>What the bubble belongs to.</summary>
    public SceneObject? interactionObject { get; private set; }

    protected override Vector2 Tip => fixedPos;

    /// <summary>The picture for a kind of use; a boss gate's depends on whether its ticket is held. Null for no known kind.</summary>
    public static string? IconOf(InteractionType type) => type switch
    {
        InteractionType.In => "use-in",
        InteractionType.Out => "use-out",
        InteractionType.HomeIn => "use-home-in",
        InteractionType.HomeOut => "use-home-out",
        InteractionType.Status => "use-status",
        InteractionType.Upgrade => "use-upgrade",
        InteractionType.Store => "use-store",
        InteractionType.Trade => "use-trade",
        InteractionType.Farm => "use-farm",
        InteractionType.HuntShop => "use-hunt",
        InteractionType.GemBox => "use-gem-box",
        InteractionType.Heal => "use-heal",
        InteractionType.Tribe => "use-tribe",
        InteractionType.T_Rex => "t-rex",
        InteractionType.FishShop => "use-fish-shop",
        InteractionType.Pet => "use-pet",
        InteractionType.Egg => "use-egg",
        InteractionType.Pata => "use-tower",
        InteractionType.PVP => "use-arena",
        >= InteractionType.Stage1Boss and <= InteractionType.Stage3Boss => BossGateIcon(type - InteractionType.Stage1Boss),
        _ => null,
    };

    /// <summary>Prepares the bubble for an object; the caller then shows it.</summary>
    public void Init(InteractionType type, SceneObject target, Action? action, bool isSound = true, string? picture = null)
    {
        (interactionType, interactionObject, interactionEvent, fixedPos) = (type, target, action, target.Position);
        // The caller's own picture wins, then the one for the kind; if there is neither, the
        // previous picture stays.
        Picture.Picture = picture ?? IconOf(type) ?? Picture.Picture;
        diamondobj.SetActive(type == InteractionType.Heal);
        CloseAds();

        // The last object's countdown must not lift this one's cover.
        MyHelper.Instance.StopCoroutine("Interaction", "CoolTime");
        // Lifts the cover and hides the time. It follows the stop, so the old countdown cannot
        // write to the bubble again.
        EndRest();
        if (isSound)
            SoundManager.Instance.Play(Sounds.Bubble);

        if (!Profile.IsTutorial)
            ArmTutorialStep();
    }

    public void SetAds() => adsObject.SetActive(true);

    public void CloseAds() => adsObject.SetActive(false);

    /// <summary>Greys the bubble. Unless it stays <paramref name="isUsable"/>, neither of its buttons can then be pressed.</summary>
    public void SetGray(bool isUsable = false) => SetResting(true, isUsable);

    public void SetNotice(bool isActive) => noticeObject.SetActive(isActive);

    /// <summary>Counts the seconds down on the bubble, then lifts its grey cover.</summary>
    public void SetCoolTime(int time)
    {
        // With no time left, the cover and the text stay as they are.
        if (time <= 0)
            return;

        // Reads the captured time, which the tick below lowers by one before each redraw.
        void ShowTime() => inteactionTimeText.Text = MyHelper.GetTimeString(time, 1);

        ShowTime();
        inteactionTimeText.SetActive(true);
        // The two names are the ones Init uses to stop the countdown, so they must change
        // together. This method does not grey the bubble itself; SetGray does.
        MyHelper.Instance.SecondCallEvent("Interaction", "CoolTime", time, EndRest, () =>
        {
            time--;
            ShowTime();
        });
    }

    /// <summary>Makes the picture jump once.</summary>
    public void SetBounds()
    {
        void Lift(float share) => Picture.LocalPosition = new Vector2(0, JumpHeight * Maths.Clamp01(share));

        // Rises for 0.1 seconds, then falls for 0.05 with the share reversed: a quarter of the way
        // down, the picture is still lifted by 7.5.
        MyHelper.Instance.WaitCallEvent(0.1f, () => MyHelper.Instance.WaitCallEvent(0.05f, null, progress => Lift(1 - progress)), Lift);
    }

    /// <summary>
    /// The amount is written into the text's key, so a new HealPrice also needs a new key and
    /// translation.
    /// </summary>
    public void SpendDiamond() => MessageBoxManager.Instance.Show("是否消耗50钻石来恢复生命值？", BuyHeal, null, isTime: true);

    public void OnInteractionButton()
    {
        interactionEvent?.Invoke();
        if (interactionType == InteractionType.Farm)
            TutorialManager.Instance?.EndTutorial("click_farm");
        else if (interactionType == InteractionType.Egg)
            TutorialManager.Instance?.EndTutorial("click_treasure");
    }

    protected override void OnMount()
    {
        base.OnMount();
        Statics.Set(this);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The highest position that keeps the bubble under the HUD, counted from the bottom of the
        // screen. On a screen 1920 high, a bubble of 200 with the heal button may reach 1920 - 300
        // - 200 - 124 = 1296. It is applied after the base has run, so that it has the last word
        // on the position.
        var highest = Screen.Size.Y - HudDepth - BubbleSize.Y - (diamondobj.IsActive ? DiamondsRise : 0);
        Content.Position = Content.Position with { Y = MathF.Min(Content.Position.Y, highest) };
    }

    /// <summary>
    /// Pictures count from 1 and tickets from 10002: index 1 looks for item 10003 and gives
    /// "use-boss-2", or "use-boss-2-locked" when none is held.
    /// </summary>
    private static string BossGateIcon(int stageIndex) =>
        $"use-boss-{stageIndex + 1}{(Profile.GetItem(FirstBossTicket + stageIndex) > 0 ? "" : "-locked")}";

    private static void BuyHeal()
    {
        // Both checks come before the spending, so a well that has gone by the time of the answer
        // costs nothing.
        if (HealObject.instance is not { } well || !Profile.IsJewel(HealPrice))
            return;

        Profile.AddJewel(-HealPrice, true);
        GameSever.instance?.Record_Diamond(-HealPrice, DiamondReason.Heal);
        well.Heal();
    }

    private void EndRest()
    {
        SetResting(false);
        inteactionTimeText.SetActive(false);
    }

    private void SetResting(bool isResting, bool isUsable = false)
    {
        interactionGrayImage.SetActive(isResting);
        // A usable grey bubble must let the press through its cover to the buttons beneath.
        interactionGrayImage.BlocksPointer = !isUsable;
        // Both buttons work when the bubble is not resting, or when it rests but stays usable.
        Button.Interactable = diamondobj.Interactable = !isResting || isUsable;
    }

    private void ArmTutorialStep()
    {
        // Kind and tutorial key must match together, and an egg also needs a treasure in the list.
        // Any other pair arms nothing. The farm and egg steps are the ones that
        // OnInteractionButton ends.
        var next = (interactionType, Profile.TutorialKey) switch
        {
            (InteractionType.HuntShop, "open_pet") => "click_pet",
            (InteractionType.Farm, "open_farm") => "click_farm",
            (InteractionType.Egg, "open_egg") when Profile.TreasureList.Count > 0 => "click_treasure",
            _ => null,
        };
        if (next is not null)
            ArmTutorial(Profile.TutorialKey, next);
    }
}
