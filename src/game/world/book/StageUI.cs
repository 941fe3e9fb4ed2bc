/*
 * Shows the stage book and unlocks stages that have been earned. The constructor builds both
 * pages, Show redraws them from the profile and sets CheckNewStage to run when the opening
 * completes, and that either plays Unlock for one stage or starts the tutorial. A single stage
 * index, counted from zero, links the chapters, stageInfo, the sheets of the book and the profile.
 * Init is the common redraw, called after anything that changes the profile's stages or lives
 * here.
 */
namespace Thornkeep.Game;

/// <summary>The stage book: one page chooses an adventure, the other leads to the tower.</summary>
public partial class StageUI : UIScale
{
    private const int AdventurePage = 0, TowerPage = 1;
    private const float ShakeReach = 80, ShakeBeat = 0.02f;
    private const float ChosenScale = 1.15f;
    private const float SecondsPerPage = 0.2f;

    /// <summary>
    /// Indexed by stage, from zero, in the order of StageChapter.All.
    /// </summary>
    private readonly StageInfo[] stageInfo;
    /// <summary>
    /// Indexed by AdventurePage and TowerPage, as are the tabs; OnSelectMap relies on the two
    /// arrays matching.
    /// </summary>
    private readonly Widget[] stagePanel;
    private readonly Tab[] tabs;
    private readonly Book bookPro = new Book().Sized(900, 520);
    private readonly Cover BackObject = Cover.Clear().Hidden();

    public StageUI()
    {
        // Comes first, because the book's spreads and the chart in BuildAdventurePage are both
        // taken from these entries.
        stageInfo = [.. StageChapter.All.Select((chapter, index) => new StageInfo(chapter, () => OnStageClick(index)))];
        bookPro.Holding([.. stageInfo.Select(stage => stage.Spread)]);
        stagePanel = [BuildAdventurePage(), BuildTowerPage()];
        tabs = [Tab.WithText("Adventure", () => OnSelectMap(AdventurePage)), Tab.WithText("Dungeon", UnlimitedMap)];
        Content = new Window("Stage Book", onClose: Hide)
        {
            new Row { tabs },
            new Widget { stagePanel }.Sized(height: 1320),
        }.Sized(1020);
    }

    public override void Show()
    {
        OnSelectMap(AdventurePage);
        // Set before base.Show, so that the check is in place when the opening begins.
        completeEvent = CheckNewStage;
        Init();
        TutorialManager.Instance?.EndTutorial("click_stage");
        ChangeStage();
        base.Show();
        SoundManager.Instance.Play(Sounds.MapOpen, 0.5f);
    }

    public override void Hide()
    {
        // Dropped before closing, so that a book shut early does not go on to unlock a stage.
        completeEvent = null;
        base.Hide();
        SoundManager.Instance.Play(Sounds.MapClose);
        MyHelper.Instance.StopCoroutine(this, LifeCountdown);
    }

    /// <summary>Redraws the book from the profile.</summary>
    public void Init()
    {
        foreach (var (index, stage) in stageInfo.Index())
        {
            stage.Show(Profile.IsOpenStage(index), Profile.IsNoticeStage(index));
        }

        UpdateLives();
        UpdateParty();
    }

    public void OnStageClick(int stageIndex)
    {
        // The button stays enlarged until the next Init, where StageInfo.Show sets its scale back
        // to one.
        stageInfo[stageIndex].Button.LocalScale = new Vector2(ChosenScale);
        Profile.SetNoticeStage(stageIndex, false);
        GameManager.Enter(stageIndex);
        SoundManager.Instance.Play(Sounds.Fanfare);
        TutorialManager.Instance?.EndTutorial("click_start");
        Profile.SaveData();
    }

    public void OnSelectMap(int index)
    {
        foreach (var (page, panel) in stagePanel.Index())
        {
            panel.SetActive(page == index);
            tabs[page].Selected = page == index;
        }
    }

    /// <summary>Turns to the spread that holds a page; stage n has the pages 2n - 1 and 2n.</summary>
    public void GotoPage(int num) => bookPro.FlipTo((Math.Max(0, num) + 1) / 2, SecondsPerPage);

    /// <summary>Opens the book at the stage after the furthest that has been cleared.</summary>
    public void ChangeStage() =>
        bookPro.CurrentSheet = Enumerable.Range(1, stageInfo.Length - 1).LastOrDefault(stage => Profile.IsFristClearStage(stage - 1));

    protected override void OnMount()
    {
        base.OnMount();
        // The cover and both popups are added to the host, not to a page, so OnSelectMap does not
        // hide them with one.
        Host.Add(BackObject);
        Host.Add([floorSelectUI, zombiePartyUI]);
    }

    private static IEnumerator<Wait> Shake(Widget button)
    {
        // Progress grows by twice the frame time on each pass and leaves out the pause between
        // beats, so the shake lasts longer than half a second.
        for (var progress = 0f; progress <= 1;)
        {
            progress += 2 * Time.RealDelta;
            // The reach shrinks as progress grows: at 0.25 the button strays by up to 60.
            button.LocalPosition = Rng.InsideUnitCircle * (1 - progress) * ShakeReach;
            yield return Wait.RealSeconds(ShakeBeat);
            // Returns to its anchored place after each beat, so the loop ends with no offset left.
            button.LocalPosition = Vector2.Zero;
            yield return Wait.Frame;
        }
    }

    private Widget BuildAdventurePage() => new Column
    {
        new Image("stage-chart") { Fit = ImageFit.Stretch }.Sized(900, 780).Holding([.. stageInfo.Select(stage => stage.Button)]),
        bookPro.Holding(
            Button.WithIcon(Icons.ArrowLeft, () => bookPro.FlipTo(bookPro.CurrentSheet - 1), size: 84).Floated(Anchor.Left, -80),
            Button.WithIcon(Icons.ArrowRight, () => bookPro.FlipTo(bookPro.CurrentSheet + 1), size: 84).Floated(Anchor.Right, -80)),
    }.Named("AdventurePage");

    /// <summary>Opens the first stage that has been earned, if there is one.</summary>
    private void CheckNewStage()
    {
        // Cleared so that the check runs once for each Show.
        completeEvent = null;
        // Stage 0 is not a candidate, which leaves the default of 0 free to mean that nothing was
        // earned. With index 0 cleared and index 1 still closed, the result is 1. Only the first
        // match is unlocked; a further one waits until the book is next opened.
        var earned = Enumerable.Range(1, stageInfo.Length - 1)
            .FirstOrDefault(stage => Profile.IsFristClearStage(stage - 1) && !Profile.IsOpenStage(stage));
        if (earned > 0)
        {
            StartRoutine(Unlock(earned));
        }
        else
        {
            TutorialManager.Instance?.StartTutorial("click_start");
        }
    }

    /// <summary>
    /// Plays the unlocking in order: shake, turn of the page, lock, closing effect. The profile is
    /// changed only in the last callback, so a run that is cut short leaves the stage closed and
    /// CheckNewStage finds it again.
    /// </summary>
    private IEnumerator<Wait> Unlock(int index)
    {
        var stage = stageInfo[index];
        SetBlocked(true);

        // The other page may have been chosen while the book was opening, and nothing animates on a hidden page.
        OnSelectMap(AdventurePage);
        // Starts at the spread before the new one, so that there is a page to turn.
        bookPro.CurrentSheet = index - 1;
        yield return Wait.For(Shake(stage.Button));

        stage.Button.SiblingIndex = int.MaxValue;
        // For index 2 this asks for page 4, and (4 + 1) / 2 rounds down to sheet 2, the stage's
        // own spread.
        GotoPage(2 * index);
        SoundManager.Instance.Play(Sounds.NewArea);
        yield return Wait.For(Tween.Real(0.4f, stage.PoseLock));

        stage.UIButtonEffect.Show(() =>
        {
            SetBlocked(false);
            Profile.OpenStage(index);
            Init();
        });
    }

    /// <summary>
    /// Blocks the back button and the pointer together. Each call with true needs a later one with
    /// false, which Unlock makes in its final callback.
    /// </summary>
    private void SetBlocked(bool isBlocked)
    {
        BackButtonManager.Instance.IsBack = !isBlocked;
        BackObject.SetActive(isBlocked);
    }

    /// <summary>One stage's button on the chart and its spread in the book.</summary>
    private sealed class StageInfo
    {
        private static readonly Color grayColor = new(0.3f, 0.3f, 0.3f);

        private readonly Image StageButtonImage;
        private readonly Image StageLockImageObject = new(Icons.Lock, 96);
        private readonly Label CenterObject;
        private readonly NoticeDot NoticeObject = new();
        private readonly (StageChapter.Boss Boss, Image BossImage, Image BossLockObject)[] badges;

        public StageInfo(StageChapter chapter, Action onClick)
        {
            StageButtonImage = new Image(chapter.Picture, 216);
            CenterObject = new Label(chapter.Name, TextStyle.Light) { FontSize = 34 }.Sized(290, 56).Floated(Anchor.Bottom, 0, -36);
            Button = Button.Bare($"Stage{chapter.Number}", onClick).Sized(216, 216)
                .Anchored(Anchor.Center, chapter.Place.X, chapter.Place.Y)
                .Holding(StageButtonImage, StageLockImageObject, CenterObject, NoticeObject);
            UIButtonEffect = Button.Add(new UIButtonEffect());

            // Sizes go with the columns of the grid below, to fit its width of 340: one boss gets
            // a single column of 260, three get two columns of 140, and seven get three columns of
            // 100.
            var size = chapter.Bosses.Length switch { 1 => 260, <= 4 => 140, _ => 100 };
            badges = [.. chapter.Bosses.Select(boss => (boss, new Image(boss.Figure, size), new Image(Icons.Lock, size * 0.36f)))];
            Spread = new Row(70)
            {
                new Column(8)
                {
                    new Label(style: TextStyle.Small).With(label => label.SetKey("Stage {0}", chapter.Number)),
                    new Label(chapter.Name, TextStyle.Heading),
                    new Divider(),
                    new Label(chapter.Description, TextStyle.Small).Sized(height: 210),
                }.Sized(340),
                new Grid(Math.Min(badges.Length, badges.Length > 4 ? 3 : 2))
                {
                    badges.Select(badge =>
                        new Widget { badge.BossImage, badge.BossLockObject.Anchored(Anchor.BottomRight) }.Sized(size, size)),
                }.Sized(340),
            }.Anchored(Anchor.Fill);
        }

        public Button Button { get; }

        public UIButtonEffect UIButtonEffect { get; }

        public Widget Spread { get; }

        /// <summary>
        /// Draws the stage from the profile. A closed stage lets the pointer pass through its
        /// button, turns grey and shows the padlock in place of its name.
        /// </summary>
        public void Show(bool isOpen, bool isNew)
        {
            (Button.PassesPointer, StageButtonImage.Color) = (!isOpen, isOpen ? Color.White : grayColor);
            Button.LocalScale = Vector2.One;
            StageLockImageObject.SetActive(!isOpen);
            CenterObject.SetActive(isOpen);
            NoticeObject.SetActive(isNew);
            foreach (var (boss, image, padlock) in badges)
            {
                // Asked again at each redraw, so a badge lights up at the first Init after its
                // boss has fallen.
                var isBeaten = boss.IsBeaten(Profile);
                image.Color = isBeaten ? Color.White : grayColor;
                padlock.SetActive(!isBeaten);
            }
        }

        /// <summary>The lock springs open and fades, as the colour comes into the picture.</summary>
        public void PoseLock(float progress)
        {
            (StageLockImageObject.Picture, StageLockImageObject.Alpha) = (Icons.Unlock, 1 - Ease.In(progress));
            // Grows to twice its size while it fades.
            StageLockImageObject.LocalScale = new Vector2(1 + progress);
            StageButtonImage.Color = Color.Lerp(grayColor, Color.White, progress);
        }
    }
}
