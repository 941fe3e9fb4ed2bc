namespace Thornkeep.Game;

/// <summary>The two buttons beside a downed animal: Yes tames it, No finishes it for its material.</summary>
public sealed class TamingTryUI : UIScale
{
    private const float ButtonSize = 140;
    private const float BelowBody = -140;
    private const float AboveBody = 290;

    /// <summary>This far to the druid's side the buttons neither cover it nor leave the screen.</summary>
    private const float BesideDruid = 240;

    private const float MaxLean = 110;

    /// <summary>An animal this low on the screen has its pop-up above it, clear of the edge and of the player's thumb.</summary>
    private const float LowOnScreen = 0.3f;

    private static readonly Color graycolor = Color.FromBytes(130, 106, 106);

    private readonly Widget tamingPanel;
    private readonly Button yesObject, noObject;
    private readonly Cover tamingDisableObject, buyDisableImg;
    private readonly Image tail;

    public TamingTryUI()
    {
        backPanel = null;
        isActiveBackbutton = false;
        animSpeed = 0.2f;
        tamingPanel = new Card
        {
            new Row(14)
            {
                (yesObject = Button.WithIcon(Icons.Heart, OnYesButton, Tone.Confirm, ButtonSize).Named("Yes")),
                (noObject = Button.WithIcon(Icons.MammalMaterial, OnNoButton, Tone.Refuse, ButtonSize).Named("No")),
            },
            (tail = new Image(Frames.BubbleTail)),
        }.Padded(18).Anchored(Anchor.Center);
        yesObject.Add(tamingDisableObject = new Cover { Icon = Icons.Lock });
        noObject.Add(buyDisableImg = new Cover());
        yesObject.IsSilent = noObject.IsSilent = true;
        Content = new Widget("TamingPopup") { tamingPanel }.Anchored(Anchor.Center);
    }

    public UnitObject? unitObject { get; private set; }

    /// <summary>The meerkat is about to answer, and the buttons wait for it.</summary>
    public bool isAuto { get; private set; }

    /// <summary>In this step of the tutorial the player must fill the party before declining anything.</summary>
    private static bool MustTame => Profile.IsTutorialAt(TamingUI.KillLesson) && !Profile.IsMaxTaming();

    public void Init(UnitObject unit)
    {
        unitObject = unit;
        isAuto = false;
        SetGray(Profile.IsMaxTaming());
        noObject.Icon = unit.UnitData.UnitType2 switch
        {
            UnitType.Mammalia => Icons.MammalMaterial,
            UnitType.Reptilia => Icons.ReptileMaterial,
            UnitType.Bug => Icons.BugMaterial,
            // Pop-ups are reused, so keeping the last icon would promise another animal's material.
            _ => Icons.Skull,
        };
        SetFlip(Camera.Main?.WorldToViewport(unit.Position).Y <= LowOnScreen);
        buyDisableImg.SetActive(MustTame);
        FollowUnit();
    }

    public void FollowUnit()
    {
        if (unitObject is { IsDestroyed: false })
            Content.Position = unitObject.Position.OnScreen();
    }

    /// <summary>Hangs the buttons above the animal instead of below it.</summary>
    public void SetFlip(bool on)
    {
        float lean = Lean();
        tamingPanel.LocalPosition = new(lean, on ? AboveBody : BelowBody);
        tail.Floated(on ? Anchor.Bottom : Anchor.Top, -lean, -28).Rotation = on ? 0 : 180;
    }

    /// <summary>Covers Yes, for a party that is full.</summary>
    public void SetGray(bool isActive) => tamingDisableObject.SetActive(isActive);

    public void SetMaterialGray() => noObject.Tint = MustTame ? graycolor : Color.White;

    public void SetAuto(bool isOn) => isAuto = isOn;

    public Button GetYesObject() => yesObject;

    public Button GetNoObject() => noObject;

    public void OnYesButton()
    {
        if (isAuto || unitObject is not { IsTaming: false } unit || Profile.IsMaxTaming())
            return;
        PlayerObject.Instance?.Taming(unit, isGet: true);
        GUIManager.Instance?.TamingUI.HideTaming(unit);
        TutorialManager.Instance?.EndTutorial(TamingUI.TameLesson);
        SoundManager.Instance.Play(Sounds.TameButton);
    }

    public void OnNoButton()
    {
        if (isAuto || MustTame || unitObject is not { IsTaming: false } unit)
            return;
        unit.IsTaming = true;
        if (Profile.IsEquipMeercat && MeercatObject.Instance is { } meercat)
            meercat.SetKill(unit);
        else
            unit.Kill(isMeercat: false);
        GUIManager.Instance?.TamingUI.HideTaming(unit);
        SoundManager.Instance.Play(Sounds.Finish);
    }

    /// <summary>How far the buttons hang to the right of their animal.</summary>
    private float Lean()
    {
        float gap = unitObject?.Position.OnScreen().X - PlayerObject.Instance?.Position.OnScreen().X ?? BesideDruid;
        return Maths.Clamp(MathF.CopySign(BesideDruid, gap) - gap, -MaxLean, MaxLean);
    }
}
