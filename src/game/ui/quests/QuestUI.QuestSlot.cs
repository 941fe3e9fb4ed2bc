/*
 * Builds one quest row and turns plain values into what it shows, while QuestUI decides which
 * quest it stands for. The constructor lays the row out once; QuestUI then fills it through the
 * setters on each refresh, and SetState drives the mark, dot, buttons and bobbing together.
 * Pressing the reward button only runs the callback it was given. The tick animation is separate
 * from the state: SetAnim fires it and Clear withdraws it.
 */
namespace Thornkeep.Game;

public sealed partial class QuestUI
{
    /// <summary>One row of the panel: what the quest is about, its name and progress, and its reward.</summary>
    public sealed class QuestSlot : Card
    {
        private const string ShowTrigger = "show";
        private const float RewardWidth = 195;
        private static readonly Vector2 BobSpeed = new(0, 0.8f);
        /// <summary>
        /// Indexed by a quest type's distance from QuestType.ATKBuff, so the order must follow that
        /// enum: ATKBuff itself gives 0, the attack icon.
        /// </summary>
        private static readonly string[] buffObects = [Icons.Attack, Icons.Speed, "hud-haste"];

        private readonly Image subject, checkOn;
        private readonly Label questName = Label.Literal("");
        /// <summary>
        /// SetComplete drives the fill. CompleteCoroutine stops only once its value has passed 1,
        /// so the last amount set is slightly above 1.
        /// </summary>
        private readonly Image completeImage = new("quest-stroke") { Fit = ImageFit.Stretch, Fill = ImageFill.Horizontal, FillAmount = 0 };
        private readonly Button rewardButton;
        private readonly NoticeDot noticeObject = new();
        private readonly MyDefaultAnim checkAnim = new() { speed = BobSpeed, DisY = 4, Enabled = false };
        private readonly MyDefaultAnim rewardAnim = new() { speed = BobSpeed, DisY = 5, Enabled = false };
        private readonly Animator checkAnimator;
        private readonly Widget? resetButton;

        /// <param name="height">The height of the row's picture, which the rest follows.</param>
        /// <param name="resetButton">Offered while the quest is open.</param>
        public QuestSlot(float height, Action onCollect, Widget? resetButton = null)
        {
            this.resetButton = resetButton;
            subject = new Image(null, height);
            checkOn = new Image(Icons.Check, height * 0.7f) { Name = "Done" };
            // The sine swells the mark from its own size at t = 0 to 1.7 times at 0.5 and back at
            // 1, so "rest" needs no pose.
            checkAnimator = new Animator
            {
                new AnimatorState("rest"),
                new AnimatorState("tick", 0.3f, t => checkOn.LocalScale = new Vector2(1 + MathF.Sin(t * MathF.PI) * 0.7f))
                {
                    Trigger = ShowTrigger,
                    Next = "rest",
                },
            };
            // Keeps the tick running even while GamePause holds the time scale at 0.
            checkAnimator.UseRealTime = true;
            rewardButton = new Button(null, onCollect).Named("Reward").Sized(RewardWidth, MathF.Min(height, Theme.ButtonHeight));
            rewardButton.Add(noticeObject);
            questName.TextAlign = Align.Start;

            var check = new Widget { checkOn, checkAnim, checkAnimator }.Anchored(Anchor.BottomRight, -10, -8);
            var row = new Row(16)
            {
                new Widget { subject, check }.Sized(height, height),
                new Widget { questName.Sized(height: height), completeImage.Sized(height: 32).Anchored(Anchor.FillWidth) }.Growing(),
            };
            if (resetButton is not null)
                row.Add(resetButton);
            row.Add(new Widget { rewardButton, rewardAnim }.Sized(RewardWidth));
            Add(row);
        }

        public void ClearIcon() => subject.Picture = null;

        /// <summary>
        /// Counts from MoneyKind.Mammal: index 0 gives that kind's icon, 2 the one two places on.
        /// </summary>
        public void SetMaterial(int index) => subject.Picture = MoneyKind.IconOf(MoneyKind.Mammal + index);

        public void SetBuff(int index) => subject.Picture = buffObects[index];

        public void SetPicture(Sprite picture) => subject.Sprite = picture;

        public void SetQuestName(string text) => questName.Text = text;

        /// <summary>How far the pencil has struck the name through, from 0 to 1.</summary>
        public void SetComplete(float value) => completeImage.FillAmount = value;

        public void SetReward(string? rewardIconSprite, int rewardValue) =>
            (rewardButton.PriceIcon, rewardButton.Price) = (rewardIconSprite, rewardValue);

        /// <summary>Shows a <see cref="QuestState"/>.</summary>
        public void SetState(int stateNumber)
        {
            // Only Complete, earned but not yet collected, lights the dot and the bobbing; the
            // check mark stays on for Rewarded too.
            var isReady = stateNumber == QuestState.Complete;
            checkOn.SetActive(stateNumber != QuestState.Open);
            noticeObject.SetActive(isReady);
            resetButton?.SetActive(stateNumber == QuestState.Open);
            questName.Alpha = stateNumber == QuestState.Rewarded ? 0.5f : 1;
            rewardButton.Tone = isReady ? Tone.Confirm : Tone.Wood;
            // The button can still be pressed while the quest is open; QuestUI.SetReward pays only
            // if the state is Complete.
            rewardButton.Interactable = stateNumber != QuestState.Rewarded;
            Bob(checkAnim, isReady);
            Bob(rewardAnim, isReady);
        }

        /// <summary>
        /// QuestUI.SetComplete calls this on each quest row first, so a trigger left waiting does
        /// not play when the row is shown again.
        /// </summary>
        public void Clear() => checkAnimator.ResetTrigger(ShowTrigger);

        public void SetAnim() => checkAnimator.SetTrigger(ShowTrigger);

        /// <summary>
        /// Stop is called only when switching off, so a refresh that finds the quest still Complete
        /// does not stop a bob under way.
        /// </summary>
        private static void Bob(MyDefaultAnim motion, bool isOn)
        {
            motion.Enabled = isOn;
            if (!isOn)
                motion.Stop();
        }
    }
}
