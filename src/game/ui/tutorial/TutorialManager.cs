namespace Thornkeep.Game;

/// <summary>
/// Shows a scene's tutorial steps. Which step is due is the profile's <c>TutorialKey</c>, and a call for any other step does
/// nothing, so screens may call freely.
/// </summary>
public sealed partial class TutorialManager : Component, IPauseHolder
{
    private const string EndKey = "End";
    private const string GoHomeKey = "pet_first";
    private const float LongestGap = 0.5f;

    private readonly Dictionary<string, TutorialInfo> tutorialDic;
    private readonly WorldHint interactonPanel = new(), backCursourObject = new();
    private readonly LessonPanel uiPanel = new(), touchPanel, dscPanel;
    private readonly Cover gapBlocker = Cover.Clear().Hidden();
    private readonly List<Widget> lifted = [];
    private bool flag;

    public TutorialManager(IReadOnlyList<TutorialInfo> tutorialList)
    {
        touchPanel = new LessonPanel(OnTouch);
        dscPanel = new LessonPanel(OnTouch);
        tutorialDic = tutorialList.ToDictionary(step => step.tutorialKey);
        foreach (var (step, next) in tutorialList.Zip(tutorialList.Skip(1)))
        {
            step.nextTutorial = next;
        }
    }

    public static TutorialManager? Instance => Statics.Get<TutorialManager>();

    /// <summary>A step covers the screen.</summary>
    public bool IsUITutorial { get; private set; }

    /// <summary>A step points at a place in the world, and the player is free to act.</summary>
    public bool IsInteractionTutorial { get; private set; }

    /// <summary>A step has stopped the game, until it or a later step lets it run again.</summary>
    public bool HoldsPause { get; private set; }

    /// <summary>What the step on show points at.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The way home, which the back pointer shows. Only the first stage has one.</summary>
    public Func<SceneObject?>? backCursourPosObject { get; init; }

    public TutorialInfo? GetTutorialInfo(string tutorialKey) => tutorialDic.GetValueOrDefault(tutorialKey);

    /// <summary>Gives a step a target that did not exist when the scene was built.</summary>
    public void PointAt(string tutorialKey, Widget target) => GetTutorialInfo(tutorialKey)?.CursorTargetObject = () => target;

    public void StartTutorial(string tutorialKey)
    {
        if (StepIfDue(tutorialKey) is not { } step)
        {
            return;
        }

        if (step.IsDone?.Invoke() == true)
        {
            EndTutorial(tutorialKey);
            return;
        }

        Clear();
        Profile.TutorialSaveKey = step.saveKey;
        Target = step.CursorTargetObject?.Invoke();
        if (step.TutorialType == TutorialType.Interaction)
        {
            IsInteractionTutorial = true;
            interactonPanel.Show(Target, step.TutorialText);
        }
        else
        {
            ShowOnScreen(step);
        }

        PlayerObject.Instance?.IsStun = false;
        step.StartEvent?.Invoke();
        ShowWayHomeIfDue();
    }

    public void EndTutorial(string tutorialKey)
    {
        if (StepIfDue(tutorialKey) is not { } step)
        {
            return;
        }

        Clear();
        Profile.TutorialKey = step.nextTutorial?.tutorialKey ?? EndKey;
        step.EndEvent?.Invoke();
        if (step.LeadsOn)
        {
            StartTutorial(Profile.TutorialKey);
        }
        else if (step.TutorialType == TutorialType.UI && step.nextTutorial is not null && !IsUITutorial && !IsInteractionTutorial)
        {
            StartRoutine(BridgeGap());
        }

        if (Profile.TutorialKey.Contains(EndKey, StringComparison.Ordinal))
        {
            OnFinish();
        }
    }

    public void SetTutorialKey(string tutorialKey)
    {
        Profile.TutorialKey = tutorialKey;
        ShowWayHomeIfDue();
    }

    /// <summary>Screens hide the running step while they lie over it (false), and show it again (true).</summary>
    /// <remarks>Only the step's own panel returns: another, empty one would cover the screen and swallow its touches.</remarks>
    public void PauseTutorial(bool active)
    {
        if (IsUITutorial && GetTutorialInfo(Profile.TutorialKey) is { } step)
        {
            PanelOf(step).SetActive(active);
        }
        else if (IsInteractionTutorial)
        {
            interactonPanel.Owner.SetActive(active);
        }
    }

    /// <summary>Keeps the goal in sight while the next step waits for the player to reach it.</summary>
    public void Remind(Func<string> textKey, Func<SceneObject?> findPlace) => backCursourObject.Follow(findPlace, textKey);

    public void OnTouch() => EndTutorial(Profile.TutorialKey);

    protected override void OnAttach()
    {
        Owner.Add(new Canvas("TutorialHints", UiOrder.Hud + 1) { interactonPanel, backCursourObject });
        Owner.Add(new Canvas("Tutorial", UiOrder.Tutorial) { gapBlocker, uiPanel, touchPanel, dscPanel });
    }

    protected override void OnCreate() => Statics.Set(this);

    /// <summary>The next step waits for a screen to open or close. A quick tap meanwhile could close what it will point at.</summary>
    private IEnumerator<Wait> BridgeGap()
    {
        gapBlocker.SetActive(true);
        yield return Wait.RealSeconds(LongestGap);
        gapBlocker.SetActive(false);
    }

    private TutorialInfo? StepIfDue(string key) => !Profile.IsTutorial && key == Profile.TutorialKey ? GetTutorialInfo(key) : null;

    private LessonPanel PanelOf(TutorialInfo step) => step.TutorialType switch
    {
        TutorialType.UI => uiPanel,
        TutorialType.Touch => touchPanel,
        _ => dscPanel,
    };

    private void ShowOnScreen(TutorialInfo step)
    {
        IsUITutorial = true;
        var panel = PanelOf(step);
        var target = Target as Widget;
        target?.GetInParent<ScrollView>()?.Reveal(target);
        if (step.isAuto)
        {
            target?.SelfAndDescendants().OfType<Button>().First().Clicked += () => EndTutorial(step.tutorialKey);
        }

        lifted.AddRange(step.ShowObjectList.Select(find => find()).Append(target).OfType<Widget>());
        lifted.ForEach(widget => widget.LiftInto(widget == target ? panel.Stage : panel.Exhibits));
        panel.Show(step.TutorialText, target, takesTouch: step.TutorialType != TutorialType.UI && !step.isAuto);
    }

    private void Clear()
    {
        (IsUITutorial, IsInteractionTutorial, Target) = (false, false, null);
        for (var i = lifted.Count - 1; i >= 0; i--)
        {
            lifted[i].PutBack();
        }

        lifted.Clear();
        StopRoutine(nameof(BridgeGap));
        gapBlocker.SetActive(false);
        foreach (var overlay in (SceneObject[])[interactonPanel.Owner, backCursourObject.Owner, uiPanel, touchPanel, dscPanel])
        {
            overlay.SetActive(false);
        }
    }

    private void ShowWayHomeIfDue()
    {
        if (Profile.TutorialKey != GoHomeKey || backCursourPosObject?.Invoke() is not { } exit)
        {
            return;
        }

        backCursourObject.Show(exit, "TUTORIAL_go_home");
        if (!flag)
        {
            flag = true;
            PlaySound(Sounds.GoHome);
            Tongji("guide36");
        }
    }
}
