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

    /// <summary>Room between the buttons and what they keep clear of, for the tail.</summary>
    private const float Gap = 34;

    private const float Margin = 12;

    /// <summary>The tail keeps this far from the buttons' corners.</summary>
    private const float TailRoom = 40;

    /// <summary>How many rows of places are tried on each side of the animal.</summary>
    private const int Rows = 3;

    /// <summary>An animal this low on the screen has its pop-up above it, clear of the edge and of the player's thumb.</summary>
    private const float LowOnScreen = 0.3f;

    /// <summary>The places tried in a row, in the buttons' widths from the nearest.</summary>
    private static ReadOnlySpan<float> Shifts => [0, 0.5f, -0.5f, 1, -1, 1.5f, -1.5f];

    private static readonly Color graycolor = Color.FromBytes(130, 106, 106);

    private readonly Widget tamingPanel;
    private readonly Button yesObject, noObject;
    private readonly Cover tamingDisableObject, buyDisableImg;
    private readonly Image tail;

    /// <summary>The buttons' middle from the animal's feet, on the screen.</summary>
    private Vector2 offset;

    private bool isAbove;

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

    /// <summary>The animal's figure on the screen.</summary>
    public Rect BodyArea => unitObject?.renderer?.Bounds.OnScreen() ?? default;

    /// <summary>What the buttons cover on the screen, as drawn.</summary>
    public Rect Area => tamingPanel.ScreenRect;

    /// <summary>Hangs the buttons above the animal instead of below it.</summary>
    public void SetFlip(bool on)
    {
        isAbove = on;
        Hang(new(Lean(), on ? AboveBody : BelowBody));
    }

    /// <summary>
    /// Follows the animal, and hangs the buttons nearest to it where they cover neither the animal nor what
    /// <paramref name="mustAvoid"/> holds, and if they can, nothing of <paramref name="ratherAvoid"/> either. A place that
    /// still fits is kept, so that the buttons do not hop about under the player's finger. Returns the place at full size.
    /// </summary>
    public Rect Place(ReadOnlySpan<Rect> mustAvoid, ReadOnlySpan<Rect> ratherAvoid)
    {
        FollowUnit();
        var (feet, size, body) = (Content.Position, tamingPanel.Size, BodyArea);
        bool isFair = Fits(offset, mustAvoid);
        if (isFair && Fits(offset, ratherAvoid))
            return Rect.FromCenter(feet + offset, size);
        if (Nearest(mustAvoid, ratherAvoid) is { } clear)
            Hang(clear);
        else if (!isFair && Nearest(mustAvoid, []) is { } fair)
            Hang(fair);
        return Rect.FromCenter(feet + offset, size);

        Vector2? Nearest(ReadOnlySpan<Rect> must, ReadOnlySpan<Rect> rather)
        {
            float lean = Lean();
            float below = body.Bottom - feet.Y - Gap - size.Y / 2, above = body.Top - feet.Y + Gap + size.Y / 2;
            var (first, second, step) = isAbove ? (above, below, size.Y + Gap) : (below, above, -size.Y - Gap);
            for (int row = 0; row < Rows; row++)
            {
                foreach (float y in (ReadOnlySpan<float>)[first + row * step, second - row * step])
                {
                    foreach (float shift in Shifts)
                    {
                        var place = new Vector2(lean + shift * size.X, y);
                        if (Fits(place, must) && Fits(place, rather))
                            return place;
                    }
                }
            }
            float level = body.Center.Y - feet.Y;
            foreach (var place in (ReadOnlySpan<Vector2>)[new(body.Left - feet.X - Gap - size.X / 2, level), new(body.Right - feet.X + Gap + size.X / 2, level)])
            {
                if (Fits(place, must) && Fits(place, rather))
                    return place;
            }
            return null;
        }

        bool Fits(Vector2 place, ReadOnlySpan<Rect> others)
        {
            var area = Rect.FromCenter(feet + place, size);
            if (area.Left < Margin || area.Bottom < Margin || area.Right > Screen.Width - Margin || area.Top > Screen.Height - Margin
                || area.Overlaps(body))
                return false;
            foreach (var other in others)
            {
                if (area.Overlaps(other))
                    return false;
            }
            return true;
        }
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

    /// <summary>Puts the buttons' middle this far from the animal's feet, with the tail pointing back at it where it can.</summary>
    private void Hang(Vector2 place)
    {
        offset = place;
        tamingPanel.LocalPosition = place;
        bool isOver = place.Y > 0;
        tail.SetActive(MathF.Abs(place.X) <= tamingPanel.Size.X / 2 - TailRoom);
        tail.Floated(isOver ? Anchor.Bottom : Anchor.Top, -place.X, -28).Rotation = isOver ? 0 : 180;
    }

    /// <summary>How far the buttons hang to the right of their animal.</summary>
    private float Lean()
    {
        float gap = unitObject?.Position.OnScreen().X - PlayerObject.Instance?.Position.OnScreen().X ?? BesideDruid;
        return Maths.Clamp(MathF.CopySign(BesideDruid, gap) - gap, -MaxLean, MaxLean);
    }
}
