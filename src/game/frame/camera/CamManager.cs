namespace Thornkeep.Game;

/// <summary>The field camera: follows within limits, frames caves, zooms out for a large party and shakes.</summary>
public class CamManager : Singleton<CamManager>
{
    /// <summary>A limit so far off that the camera never meets it.</summary>
    public const float NoLimit = 9999;

    private const float DungeonFollowSpeed = 0.5f;
    private const int LargestUnzoomedParty = 10;

    /// <summary>The least size while a boss in the open is near, and the distances at which it comes near and is left behind.</summary>
    private const float BossViewSize = 7.5f, BossNear = 8, BossFar = 12;

    private readonly List<UnitObject> bosses = [];
    private Vector2? dungeonCentre;

    /// <summary>The size to go back to, while the view is widened for a boss.</summary>
    private float? restingSize;

    /// <summary>Where the last zoom ended, or will.</summary>
    private float zoomedSize = Camera.DefaultSize;
    private float screenX;

    public SceneObject? followTargetTrans { get; set; }

    /// <summary>The share of the gap closed in a step, for each unit of that gap.</summary>
    public float followSpeed { get; set; } = 0.025f;

    /// <summary>How far above its target the camera looks, in world units: a HUD that hangs over the top of the view calls for it.</summary>
    public float Lift { get; set; }

    /// <summary>Whether the limits apply.</summary>
    public bool isScreen { get; set; }

    /// <summary>Allows the party zoom while the limits apply.</summary>
    public bool IsSizeAndScreen { get; set; }

    // The limits of the camera's centre: "start" is the upper one, "end" the lower.
    public float startScreenX { get; set; } = 99;
    public float endScreenX { get; set; } = 99;
    public float startScreenY { get; set; }
    public float endScreenY { get; set; }

    /// <summary>The view's right edge, as last measured.</summary>
    public float right { get; private set; }

    /// <summary>The view's upper edge, as last measured.</summary>
    public float bottom { get; private set; }

    public Action? completeEvent { get; set; }

    /// <summary>The least size that the bosses now near call for; 0 if there are none.</summary>
    public float SizeForBosses => restingSize is null ? 0 : BossViewSize;

    private Camera Camera => Get<Camera>() ?? Owner.Add(new Camera());

    private Vector2 HalfView => Camera.View.Size / 2;

    public void SetScreen(bool isActive) => isScreen = isActive;

    /// <summary>Sets the view's size at once, as the one to come back to after a zoom for a boss.</summary>
    public void HoldSize(float size) => Camera.Size = zoomedSize = size;

    public void SetTarget(SceneObject? trans) => followTargetTrans = trans;

    public void SetFollowSpeed(float speed) => followSpeed = speed;

    public void SetCamSizeCompleteEvent(Action? callback) => completeEvent = callback;

    /// <summary>Keeps the view between <paramref name="min"/> on the right and <paramref name="max"/> on the left.</summary>
    public void SetScreenX(float min, float max, bool isReplace = false) => LimitX(min, max, isReplace, fromOrigin: false);

    /// <summary>As <see cref="SetScreenX"/>, but moves the camera to the origin first.</summary>
    public void SetScreenXTest(float min, float max, bool isReplace = false) => LimitX(min, max, isReplace, fromOrigin: true);

    /// <summary>Keeps the view between <paramref name="min"/> above and <paramref name="max"/> below.</summary>
    public void SetScreenY(float min, float max, bool isReplace = false)
    {
        isScreen = true;
        if (isReplace)
        {
            (startScreenY, endScreenY) = (OrOpen(min, NoLimit) - bottom, OrOpen(max, -NoLimit) + bottom);
            return;
        }

        var half = HalfView.Y;
        bottom = Position.Y + half;
        (startScreenY, endScreenY) = (min - half, max + half);
    }

    /// <summary>As <see cref="SetScreenY"/>, but moves the camera to the origin first; replacing eases the limits open.</summary>
    public void SetScreenYTest(float min, float max, bool isReplace = false)
    {
        if (!isReplace)
        {
            Position = Vector2.Zero;
            SetScreenY(min, max);
            return;
        }

        isScreen = true;
        MyHelper.Instance.WaitCallEvent(this, "ScreenY", 1, null, progress =>
        {
            var share = Curves.Smooth.Evaluate(progress);
            startScreenY = Maths.Lerp(bottom, OrOpen(min, NoLimit) - bottom, share);
            endScreenY = Maths.Lerp(bottom, OrOpen(max, -NoLimit) + bottom, share);
        });
    }

    /// <summary>Zooms to fit a large party. It does not zoom back in when the party becomes small.</summary>
    public void SetSize()
    {
        if ((isScreen && !IsSizeAndScreen) || PlayerObject.Instance is not { } player)
            return;
        if (player.Position.X > GameManager.FieldEdge || player.unitList.Count <= LargestUnzoomedParty)
            return;

        var size = Camera.DefaultSize + 0.1f * player.unitList.Sum(unit => unit?.GetColliderDistance() ?? 0);
        if (restingSize is not null)
            (restingSize, size) = (size, MathF.Max(size, BossViewSize));
        ZoomTo(size);
    }

    /// <summary>Widens the view whenever this boss is near the druid, until it falls: it is as wide as the usual view.</summary>
    public void MakeRoomFor(UnitObject boss) => bosses.Add(boss);

    public void EnterDungeon(DungeonObject dungeonObj)
    {
        // Held for a second, to outlast a party zoom that is under way.
        MyHelper.Instance.WaitCallEvent(1, null, _ => Camera.Size = dungeonObj.ViewSize ?? Camera.DefaultSize);
        Camera.Size = dungeonObj.ViewSize ?? Camera.Size;
        dungeonCentre = Position = dungeonObj.Position;
        screenX = dungeonObj.GetColliderSize().X / 2 - HalfView.X;
        GUIManager.Instance?.ActiveWorldColor(false);
        GUIManager.Instance?.SetMorning();
        SoundManager.Instance.PlayBGM(Sounds.CaveMusic);
    }

    public void LeaveDungeon()
    {
        Camera.Size = Camera.DefaultSize;
        SetSize();
        dungeonCentre = null;
        GUIManager.Instance?.ActiveWorldColor(true);
        if (GameManager.Instance is not { } stage)
            return;

        stage.SetDayTime();
        SoundManager.Instance.PlayBGM(Sounds.StageMusic[stage.CurrentStageIndex + 1]);
    }

    public void Shake(float power, float time) => StartRoutine(ShakeCoroutine(power, time));

    public IEnumerator<Wait> ShakeCoroutine(float power, float time) => Tween.Real(time, _ => Position += Rng.InsideUnitCircle * power);

    /// <summary>One step towards a target: the farther it is, the greater the share of the way.</summary>
    internal static Vector2 Chase(Vector2 from, Vector2 target, float speed) =>
        Vector2.Lerp(from, target, MathF.Min(1, Vector2.Distance(from, target) * speed));

    protected override void FixedUpdate()
    {
        if (TutorialManager.Instance is { IsUITutorial: true })
            return;

        WatchBosses();
        if (dungeonCentre is { } centre && PlayerObject.Instance is { } player)
        {
            var x = Chase(Position, player.Position, DungeonFollowSpeed).X;
            Position = centre with { X = Maths.Clamp(x, centre.X - screenX, centre.X + screenX) };
        }
        else if (followTargetTrans is { IsDestroyed: false } target)
        {
            var next = Chase(Position, target.Position + new Vector2(0, Lift), followSpeed);
            Position = isScreen ? new(Maths.Clamp(next.X, endScreenX, startScreenX), Maths.Clamp(next.Y, endScreenY, startScreenY)) : next;
        }
    }

    private static float OrOpen(float limit, float open) => limit == 0 ? open : limit;

    private void ZoomTo(float end)
    {
        var start = Camera.Size;
        MyHelper.Instance.WaitUnTimeScaleCallEvent(
            this, "Camera", 1, () => completeEvent?.Invoke(), progress => Camera.Size = Maths.Lerp(start, end, progress));
        zoomedSize = end;
    }

    private void WatchBosses()
    {
        bosses.RemoveAll(static boss => boss is not { IsDestroyed: false, IsLife: true, IsPlayerSide: false });
        var nearest = float.MaxValue;
        foreach (var boss in bosses)
        {
            if (boss.Owner.IsActive && PlayerObject.Instance is { } player)
                nearest = MathF.Min(nearest, Vector2.Distance(boss.Position, player.Position));
        }

        if (restingSize is null && nearest < BossNear)
        {
            restingSize = zoomedSize;
            ZoomTo(MathF.Max(zoomedSize, BossViewSize));
        }
        else if (restingSize is { } size && nearest > BossFar)
        {
            restingSize = null;
            ZoomTo(size);
        }
    }

    private void LimitX(float min, float max, bool isReplace, bool fromOrigin)
    {
        isScreen = true;
        if (isReplace)
        {
            (startScreenX, endScreenX) = (OrOpen(min, NoLimit) - right, OrOpen(max, -NoLimit) + right);
            return;
        }

        if (min == 0)
            startScreenX = 0;
        if (max == 0)
            endScreenX = 0;
        if (startScreenX == 0 && endScreenX == 0)
            return;

        if (fromOrigin)
            Position = Vector2.Zero;

        var half = HalfView.X;
        right = Position.X + half;
        (startScreenX, endScreenX) = (min - half, max + half);
    }
}
