namespace Thornkeep.Game;

// How a unit shows itself: facing, scale, marks and animation.
public partial class UnitObject
{
    private const int SpriteAnimationCount = 3;

    /// <summary>How tall a unit is lying down, against standing.</summary>
    private const float LyingHeight = 0.6f;

    private Vector2 markPosition;

    public enum UnitStateType
    {
        IDLE,
        WALK,
        ATTACK,
        DIE,
        SKILL,
    }

    /// <summary>Always animated as if moving.</summary>
    public bool isFly { get; set; }

    /// <summary>Blinks in the hit colour when hurt.</summary>
    public bool isRenderer { get; set; } = true;

    /// <summary>What draws the unit: its skeleton, or the sprite renderer of a unit made of plain pictures.</summary>
    public Renderer? renderer { get; set; }

    public Skeleton? skeletonAnimation { get; set; }

    /// <summary>The walk, idle and attack frames of a unit that has no skeleton.</summary>
    public AnimatedSprite?[] animatedSprite { get; set; } = [];

    public Sprite? idleSprite { get; set; }

    public Sprite? walkSprite { get; set; }

    public Sprite? attackSprite { get; set; }

    public Sprite? dieSprite { get; set; }

    public HitFlash? material { get; set; }

    public SceneObject? tamingArrowObject { get; set; }

    public SceneObject? stunObject { get; set; }

    public SceneObject? sleepObject { get; set; }

    /// <summary>The ring under a unit that the druid has struck.</summary>
    public SceneObject? selectgameobject { get; set; }

    public Color startColor { get; protected set; } = Color.White;

    /// <summary>The scale of the template.</summary>
    public Vector2 SaveStartScale { get; set; }

    /// <summary>The scale of the unit when it faces left.</summary>
    public Vector2 StartScale { get; set; }

    private bool IsSwingShowing => skeletonAnimation is { ClipName: UnitClips.Attack or UnitClips.Skill, Puppet.NormalisedTime: < 1 };

    /// <summary>Turns the unit: the art faces left, and a unit heading right is mirrored.</summary>
    public virtual void LookDir(Vector2 dir)
    {
        if (!IsLife || IsStun || IsStop || dir == Vector2.Zero)
            return;
        float side = dir.X <= 0 ? 1 : -1;
        var scale = StartScale with { X = StartScale.X * side };
        if (Owner.LocalScale == scale)
            return;
        Owner.LocalScale = scale;
        tamingArrowObject?.LocalScale = new(-side, 1);
        sleepObject?.LocalScale = new(side, 1);
    }

    /// <summary>Resizes the unit at once, keeping the way it faces.</summary>
    public void ApplyScale(float scale)
    {
        SetScale(scale);
        Owner.LocalScale = StartScale with { X = MathF.CopySign(StartScale.X, Owner.LocalScale.X) };
    }

    /// <summary>Resizes the unit from the next time it turns.</summary>
    public void SetScale(float scale) => StartScale = SaveStartScale * scale;

    public virtual void SetAnimState(UnitStateType state)
    {
        if (state == UnitStateType.SKILL)
            return;
        if (skeletonAnimation is null)
            ShowPictures(state);
        else
            ChangeType(UnitClips.NumberOf(state));
    }

    /// <summary>Plays a skeletal clip by number: 0 move, 1 idle, 2 attack, 3 death.</summary>
    public void ChangeType(int num)
    {
        if (skeletonAnimation is not { } skeleton)
            return;
        switch (num)
        {
            case UnitClips.MoveNumber:
                skeleton.Play(UnitClips.Move, loop: true, UnitClips.StrollSpeed);
                break;
            case UnitClips.IdleNumber:
                skeleton.Play(UnitClips.Idle, loop: true, UnitClips.StrollSpeed);
                break;
            case UnitClips.AttackNumber:
                skeleton.Play(UnitClips.Attack, loop: true, skeleton.Duration(UnitClips.Attack) > 0.5f ? 15 : 8);
                break;
            case UnitClips.DeathNumber:
                skeleton.Play(UnitClips.Death, loop: false, 1);
                break;
        }
    }

    /// <summary>Plays one frame animation and stops the others.</summary>
    public void ChangeAnimate(int num)
    {
        for (int i = 0; i < animatedSprite.Length; i++)
        {
            if (i == num)
                animatedSprite[i]?.Play();
            else
                animatedSprite[i]?.Stop();
        }
    }

    /// <summary>Keeps the animation in step with what the unit is doing, and lets an attack play through.</summary>
    public virtual IEnumerator<Wait> MoveAnimProc()
    {
        while (true)
        {
            // A guard counts as asleep while it walks back to its post.
            if (IsSleep && (IsStun || !IsMove))
                SetAnimState(IsNightAnimal ? UnitStateType.IDLE : UnitStateType.DIE);
            else if (IsLife && !IsSwingShowing)
                SetAnimState(IsMove || isFly ? UnitStateType.WALK : UnitStateType.IDLE);
            yield return Wait.Frame;
        }
    }

    /// <summary>The hit frame of the attack clip, for species that strike on it.</summary>
    public virtual void OnAttack()
    {
    }

    /// <summary>A footfall of the move clip.</summary>
    public virtual void OnFootEvent()
    {
    }

    /// <summary>Receives the events of the skeleton's clips.</summary>
    public virtual void OnAnimationEvent(string name)
    {
        if (name == nameof(OnAttack))
            OnAttack();
        else if (name == nameof(OnFootEvent))
            OnFootEvent();
    }

    protected override void OnEnable() => RestartAnimation();

    protected void RestartAnimation()
    {
        StopRoutine(nameof(MoveAnimProc));
        StartRoutine(MoveAnimProc());
    }

    /// <summary>Shows an attack from its first frame, even when the last one has not played out.</summary>
    protected void ShowSwing()
    {
        isAttack = true;
        if (skeletonAnimation is { ClipName: UnitClips.Attack })
            skeletonAnimation.Puppet.NormalisedTime = 0;
        SetAnimState(UnitStateType.ATTACK);
    }

    private void CaptureLook()
    {
        startColor = renderer?.Color ?? Color.White;
        markPosition = stunObject?.LocalPosition ?? default;
        if (SaveStartScale == Vector2.Zero)
            SaveStartScale = Owner.LocalScale;
    }

    private void ResetLook()
    {
        Owner.LocalScale = StartScale = SaveStartScale;
        material?.EndBlink();
        renderer?.Color = startColor;
        stunObject?.LocalPosition = markPosition;
        tamingArrowObject?.LocalPosition = markPosition;
        sleepObject?.LocalPosition = markPosition * LyingHeight;
        sleepObject?.LocalScale = Vector2.One;
        tamingArrowObject?.SetActive(false);
        stunObject?.SetActive(false);
        sleepObject?.SetActive(false);
        selectgameobject?.SetActive(false);
    }

    private void ShowPictures(UnitStateType state)
    {
        bool hasFrames = animatedSprite.Length == SpriteAnimationCount;
        switch (state)
        {
            case UnitStateType.IDLE when isAttack:
                break;
            case UnitStateType.IDLE or UnitStateType.ATTACK when hasFrames:
            case UnitStateType.WALK when hasFrames && !isAttack:
                ChangeAnimate(UnitClips.NumberOf(state));
                break;
            case UnitStateType.IDLE:
                ShowPicture(idleSprite);
                break;
            case UnitStateType.ATTACK:
                ShowPicture(attackSprite);
                break;
            case UnitStateType.WALK when ShowPicture(walkSprite):
                isAttack = false;
                break;
            case UnitStateType.DIE when ShowPicture(dieSprite):
                ChangeAnimate(-1);
                break;
        }
    }

    private bool ShowPicture(Sprite? picture)
    {
        if (picture is null || renderer is not SpriteRenderer spriteRenderer)
            return false;
        spriteRenderer.Sprite = picture;
        return true;
    }
}
