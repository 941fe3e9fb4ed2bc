namespace Thornkeep.Game;

/// <summary>A bubble over a place at home: small while the place has news, and a full-sized button while the druid stands near.</summary>
public class NoticeInteractionUI : WorldBubble
{
    private const float NoticeScale = 0.5f;

    private static readonly Vector2 Offset = new(0, 0.441f);

    public NoticeInteractionUI(string picture)
    {
        Picture.Picture = picture;
        Button.Clicked += OnClickButton;
        hideEvent = () => Owner.SetActive(IsNotice());
    }

    /// <summary>What the bubble floats over.</summary>
    public SceneObject? inventoryNoticeUIPos { get; set; }

    /// <summary>What pressing the open bubble does.</summary>
    public Action? interactionEvent { get; set; }

    public bool isOpen { get; private set; }

    protected override Vector2 Tip => (inventoryNoticeUIPos?.Position ?? Vector2.Zero) + Offset;

    public virtual void Init() => ShowNotice();

    public virtual bool IsNotice() => true;

    public void ShowNotice()
    {
        if (isOpen || !IsNotice())
            return;

        noticeObject.SetActive(true);
        SetTargetScale(NoticeScale, 0);
        Show();
    }

    /// <summary>The druid has come near.</summary>
    public void ShowInteraction()
    {
        Hide();
        isOpen = true;
        Log.Info("当前新手引导：" + Profile.TutorialKey);
        HandOnTutorial(Profile.TutorialKey);
        SoundManager.Instance.Play(Sounds.Bubble);
        Show();
    }

    /// <summary>The druid has left: the bubble shrinks to a mark if there is news, and otherwise to nothing.</summary>
    public override void Hide()
    {
        var hasNews = IsNotice();
        noticeObject.SetActive(hasNews);
        SetTargetScale(1, hasNews ? NoticeScale : 0);
        isOpen = false;
        base.Hide();
    }

    public void OnClickButton()
    {
        if (!isOpen || interactionEvent is null)
            return;

        interactionEvent();
        noticeObject.SetActive(false);
    }

    /// <summary>The bubble is about to open while this tutorial step is the current one.</summary>
    protected virtual void HandOnTutorial(string key)
    {
    }
}

/// <summary>The bubble of the equipment keeper, who never has news.</summary>
public class NoticeInventoryUI() : NoticeInteractionUI("use-inventory")
{
    public override bool IsNotice() => false;

    protected override void HandOnTutorial(string key)
    {
        if (key == "open_inven")
            ArmTutorial(key, "click_inven");
    }
}

/// <summary>The bubble of the stage book: there is news when a cleared stage has earned the next.</summary>
public class NoticeStageUI() : NoticeInteractionUI("use-stage")
{
    private const int SeaStage = 3;

    public override bool IsNotice()
    {
        if (Profile is { IsKillWhiteShark: true, IsKillOctopus: true, IsKillBlueWhwale: true } && !Profile.IsFristClearStage(SeaStage))
            Profile.SetFristClearStage(SeaStage);

        return Enumerable.Range(0, SeaStage + 1)
            .Any(stage => Profile.IsOpenStage(stage) && Profile.IsFristClearStage(stage) && !Profile.IsOpenStage(stage + 1));
    }

    protected override void HandOnTutorial(string key)
    {
        if (key == "open_stage")
        {
            ArmTutorial(key, "click_stage");
        }
        else if (key == "move_fuben")
        {
            TutorialManager.Instance?.EndTutorial(key);
            TutorialManager.Instance?.StartTutorial("click_fuben");
        }
    }
}

/// <summary>The bubble of the pet keeper: there is news when a pet has the souls to level up.</summary>
public class NoticePermanentAnimalUI() : NoticeInteractionUI("use-hunt")
{
    private const int maxLevel = 20;
    private const int FirstPet = 11002, LastPet = 11400;

    private static bool CanHireFirstPet => Profile.GetPermanentAnimal(FirstPet) is { CurrentExpCount: > 2 };

    public override bool IsNotice() => Profile.IsNoticePermanent;

    public override void Init() => MyHelper.Instance.WaitCallEvent(0.1f, () =>
    {
        Profile.IsNoticePermanent = Profile.IsNoticePermanent || Profile.GetPermanentAnimalIDs().Any(CanLevelUp);
        ShowNotice();
    });

    /// <summary>Lets the next opening lead the tutorial on to the first pet, once there are souls enough for it.</summary>
    public void OnTutorial()
    {
        if (CanHireFirstPet)
            ArmTutorial("open_pet", "click_pet");
    }

    protected override void HandOnTutorial(string key)
    {
        if (key == "open_pet")
            OnTutorial();
    }

    private static bool CanLevelUp(int id) =>
        id is >= FirstPet and <= LastPet && Profile.GetPermanentAnimal(id) is { Level: < maxLevel } pet
        && pet.CurrentExpCount >= Profile.LevelSoulTable[pet.Level];
}
