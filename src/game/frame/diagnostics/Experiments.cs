namespace Thornkeep.Game;

// Tools for trying things out. No scene holds any of them.

/// <summary>Outlives its scene and makes sure that there is a profile whenever the app is paused.</summary>
public class TEST : Component
{
    protected override void Start() => Scene.KeepAcrossLoads(Owner);

    protected override void OnApplicationPause(bool paused) => _ = Profile;
}

/// <summary>Flies one object to another on each press, for tuning an arc.</summary>
public class Test(SceneObject dst, SceneObject src, float height, float speed, Curve animCurve) : Component
{
    private Vector2 startPos;

    protected override void Start() => startPos = dst.Position;

    protected override void Update()
    {
        if (!Input.PointerPressed)
            return;

        dst.Position = startPos;
        MyHelper.Instance.Shoot(dst, src, height, speed, animCurve);
    }
}

/// <summary>Logs the angle from one object to another, every frame.</summary>
public class Test2(SceneObject test1, SceneObject test2) : Component
{
    protected override void Update() => Log.Info(FormattableString.Invariant($"{MyHelper.GetAngleZ(test2.Position - test1.Position)}"));
}

/// <summary>Shows the cross-promotion window.</summary>
public class TestCaller : Component
{
    protected override void Start() => Quillan.CrossPromotion.showAds(true);
}

/// <summary>Triggers a tracker's event.</summary>
public class TestEventCaller(Quillan.Event.QuillanTracker tracker) : Component
{
    protected override void Start() => tracker.trigger();
}

/// <summary>A sheet of fog that the pointer wipes away.</summary>
public class TestFogMap(Image fogImage) : Component
{
    private const int BrushRadius = 100;

    public Texture texture { get; } = new((int)Screen.Width, (int)Screen.Height);

    protected override void Start()
    {
        texture.Fill(Color.Black);
        texture.Apply();
        fogImage.Sprite = new Sprite(texture);
    }

    protected override void Update()
    {
        if (!Input.PointerHeld)
            return;

        var (centreX, centreY) = ((int)Input.PointerPosition.X, (int)Input.PointerPosition.Y);
        for (var y = -BrushRadius; y <= BrushRadius; y++)
        {
            for (var x = -BrushRadius; x <= BrushRadius; x++)
                Wipe(centreX + x, centreY + y, 1 - new Vector2(x, y).Length() / BrushRadius);
        }

        texture.Apply();
    }

    private void Wipe(int x, int y, float strength)
    {
        if (strength > 0)
            texture.SetPixel(x, y, Color.Black.WithAlpha(Maths.Clamp01(texture.GetPixel(x, y).A - strength)));
    }
}

/// <summary>Shows the smoothed frame rate on a label.</summary>
public class TestFrame(Label frameText) : Component
{
    private float deltaTime;

    protected override void Update()
    {
        deltaTime += (Time.RealDelta - deltaTime) * 0.1f;
        frameText.Text = $"{(int)MathF.Ceiling(1 / deltaTime)}";
    }
}
