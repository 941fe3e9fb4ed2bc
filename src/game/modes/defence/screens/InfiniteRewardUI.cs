/*
 * Runs the closing draw as a chain of coroutines. Show starts RewardProc, which deals a hand,
 * shows it face up, stacks and shuffles the cards, spreads them face down and then lets them be
 * pressed. A press goes through OnClickReward to ClickProc, which draws and saves the reward
 * before it turns any card, then reveals the rest and opens the reward panel. OnResultButton leads
 * on from there, and uses currentRewardInfo to tell whether a box has to be opened first. The
 * order of the stack is kept as the sibling order of the cards in cardPanel.
 */
namespace Thornkeep.Game;

/// <summary>
/// The draw that ends a defence: five rewards are shown, shuffled and dealt face down. The one that is given is drawn by weight,
/// whichever card is pressed.
/// </summary>
public sealed class InfiniteRewardUI : PausingScreen
{
    private const float MoveSeconds = 0.25f, Stagger = 0.1f;

    /// <summary>
    /// Its length sets how many cards are built, and RewardProc reads Hand by the same index, so it
    /// must match the five rewards that Deal returns.
    /// </summary>
    private static readonly Vector2[] selectPosArray = [new(-310, 230), new(0, 230), new(310, 230), new(-155, -190), new(155, -190)];
    private static readonly Vector2 cardCenterPanel = new(0, 130);

    private readonly NecroInfiniteManager manager;
    private readonly RewardCard[] cardObjectList;
    private readonly Widget cardPanel, rewardPanel;
    private readonly Label prompt = new Label("", TextStyle.Title).Anchored(Anchor.Center, 0, 520).Sized(960);
    private readonly Label cardRewardText = Label.Literal("", TextStyle.Heading).Named("RewardName");
    private readonly Image rays = new Image(Frames.Rays, 900) { Color = Theme.Gold }.Anchored(Anchor.Center, 0, cardCenterPanel.Y).Hidden();
    /// <summary>
    /// Filled by ClickProc with the artifacts from a box. It stays empty for other rewards, for
    /// which OnResultButton does not read it.
    /// </summary>
    private List<int> artifactRewardList = [];

    public InfiniteRewardUI(NecroInfiniteManager manager)
    {
        (this.manager, isActiveBackbutton) = (manager, false);
        cardObjectList = [.. selectPosArray.Select((_, index) => new RewardCard(OnClickReward).At(StackPlace(index)))];
        cardPanel = new Widget("Cards") { cardObjectList };
        rewardPanel = new Window { cardRewardText, new Button("OK", OnResultButton) { Tone = Tone.Confirm }.Sized(340) }
            .Sized(640).Anchored(Anchor.Center, 0, -330).Hidden();
        Content = new Widget { rays, prompt, cardPanel, rewardPanel };
        // After a box the way to the result is this hide event, because OnResultButton calls
        // ShowResultUI itself just for rewards that are not boxes.
        artifactBoxUI.artifactUI.SetHideEvent(manager.ShowResultUI);
    }

    public ArtifactBoxUI artifactBoxUI { get; } = new();

    /// <summary>The five rewards on offer.</summary>
    public List<InfiniteRewardInfo> Hand { get; set; } = [];

    /// <summary>The reward that was given; null until a card is pressed.</summary>
    public InfiniteRewardInfo? currentRewardInfo { get; private set; }

    /// <summary>The cards from the bottom of the stack to its top.</summary>
    private RewardCard[] Stack => [.. cardPanel.Children.OfType<RewardCard>()];

    public static string GetGradeIntToText(int grade) => ArtifactSlot.Grades.ElementAtOrDefault(grade).Letter ?? "NULL";

    public override void Show()
    {
        // A second call while the screen is up would start RewardProc again and deal another hand
        // over the first.
        if (isShow)
            return;
        base.Show();
        StartRoutine(RewardProc());
    }

    public void OnClickReward(RewardCard card)
    {
        // ClickProc sets currentRewardInfo before its first wait, and from then on further presses
        // are ignored, so one draw gives one reward.
        if (currentRewardInfo is null)
            StartRoutine(ClickProc(card));
    }

    /// <summary>Leads to the result, by way of the box's opening if a box was won.</summary>
    public void OnResultButton()
    {
        if (currentRewardInfo?.BoxKind is not { } kind)
        {
            manager.ShowResultUI();
            return;
        }
        Content.SetActive(false);
        artifactBoxUI.Init(kind, artifactRewardList);
        artifactBoxUI.Show();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(artifactBoxUI);
    }

    /// <summary>
    /// Uses real time, as the waits and tweens here do, so that the rays do not depend on the
    /// game's own clock while the screen pauses it.
    /// </summary>
    protected override void Update() => rays.Rotation += 20 * Time.RealDelta;

    /// <summary>
    /// Each card lies 7 further left and 7 higher than the one below it: height 2 gives (-14, 14).
    /// </summary>
    private static Vector2 StackPlace(int height) => new Vector2(-7, 7) * height;

    private static IEnumerator<Wait> Glide(RewardCard card, Vector2 goal, float seconds, float delay, Action<float>? along)
    {
        yield return Wait.RealSeconds(delay);
        // Read after the delay, so that the card sets out from wherever it is by then. The
        // position is eased, but the callback gets the plain progress.
        var start = card.LocalPosition;
        yield return Wait.For(Tween.Real(seconds, progress =>
        {
            card.LocalPosition = Vector2.Lerp(start, goal, Ease.Out(progress));
            along?.Invoke(progress);
        }));
    }

    /// <summary>
    /// Starts the glide and returns at once. Callers that need the cards at rest must wait for the
    /// longest delay plus the seconds themselves.
    /// </summary>
    private void Send(RewardCard card, Vector2 goal, float seconds = MoveSeconds, float delay = 0, Action<float>? along = null) =>
        StartRoutine(Glide(card, goal, seconds, delay, along));

    private void AllowPick(bool isAllowed)
    {
        foreach (var card in cardObjectList)
            (card.PassesPointer, card.Bobbing.Enabled) = (!isAllowed, isAllowed);
    }

    private IEnumerator<Wait> RewardProc()
    {
        BackButtonManager.Instance.IsBack = false;
        Hand = InfiniteRewardInfo.Deal(manager.CurrentWave);
        prompt.Key = "One of these is yours";
        yield return Wait.RealSeconds(0.5f);

        foreach (var (index, card) in cardObjectList.Index())
        {
            card.Print(Hand[index], manager.CurrentWave);
            Send(card, selectPosArray[index], delay: index * Stagger, along: card.Turn);
        }
        // The last card sets out after 0.4 seconds and lands at 0.65, which leaves about 1.35
        // seconds to read all five faces.
        yield return Wait.RealSeconds(2);
        foreach (var (index, card) in cardObjectList.Index())
            Send(card, StackPlace(index), along: progress => card.Turn(1 - progress));
        yield return Wait.RealSeconds(MoveSeconds + Stagger);
        yield return Wait.For(Shuffle());

        SoundManager.Instance.Play(Sounds.CardDeal);
        // Reversed so that the top card leaves first. The places are filled in the shuffled order,
        // not in that of cardObjectList.
        foreach (var (index, card) in Stack.Reverse().Index())
            Send(card, selectPosArray[index], delay: index * Stagger);
        yield return Wait.RealSeconds(0.55f);
        prompt.Key = "Pick a card";
        AllowPick(true);
    }

    private IEnumerator<Wait> Shuffle()
    {
        SoundManager.Instance.Play(Sounds.CardShuffle);
        for (int round = 0; round < cardObjectList.Length; round++)
        {
            var top = Stack[^1];
            yield return Wait.For(Glide(top, top.LocalPosition + new Vector2(190, 0), 0.1f, 0, null));
            // The upper bound is exclusive, so with five cards the index is 0 to 3 and the top
            // card always goes beneath at least one other.
            top.SiblingIndex = Rng.Range(0, cardObjectList.Length - 1);
            foreach (var (height, card) in Stack.Index())
                Send(card, StackPlace(height), 0.05f);
            yield return Wait.RealSeconds(0.08f);
        }
    }

    private IEnumerator<Wait> ClickProc(RewardCard picked)
    {
        AllowPick(false);
        // The pressed card has no part in the draw. With ratios of 80, 110, 80, 30 and 5 the last
        // reward comes in about 1.6% of draws (5 of 305).
        var given = currentRewardInfo = InfiniteRewardInfo.Pick(Hand);
        artifactRewardList = given.Reward(manager.CurrentWave);
        Profile.SaveData();
        (prompt.Text, cardRewardText.Text) = ("", given.GetRewardText());

        SoundManager.Instance.Play(Sounds.CardFlip);
        // Replaces what was printed before the shuffle, so the pressed card shows the reward that
        // was really given.
        picked.Print(given, manager.CurrentWave);
        yield return Wait.For(Tween.Real(MoveSeconds, picked.Turn));
        yield return Wait.RealSeconds(0.5f);
        // Pairs the four other cards with the four other rewards. Records compare by value, but
        // Deal removes each reward it deals, so no two in the hand are equal and exactly one is
        // left out.
        foreach (var (card, missed) in cardObjectList.Where(card => card != picked).Zip(Hand.Where(reward => reward != given)))
        {
            card.Print(missed, manager.CurrentWave);
            StartRoutine(Tween.Real(MoveSeconds, card.Turn));
        }
        yield return Wait.RealSeconds(1);

        // Puts the pressed card on top before all five glide to the same spot, where the others
        // fade out beneath it.
        picked.SiblingIndex = cardObjectList.Length - 1;
        SoundManager.Instance.Play(Sounds.CardDeal);
        foreach (var card in cardObjectList)
            Send(card, cardCenterPanel, along: progress => card.Alpha = card == picked ? 1 : 1 - progress);
        yield return Wait.RealSeconds(MoveSeconds + Stagger);

        rays.SetActive(true);
        rewardPanel.SetActive(true);
        yield return Wait.For(Tween.Real(0.3f, progress => rewardPanel.LocalScale = new(1 + 0.2f * Curve.Overshoot.Evaluate(progress))));
    }
}
