namespace Thornkeep.Game;

public enum AnimationMode
{
    Loop,
    PingPong,
    Random,
    Single,

    /// <summary>Plays once at every multiple of an interval of real time, in step with all others of that interval.</summary>
    SyncedLoop,
}

/// <summary>Animates by swapping pictures at a frame rate, on game time.</summary>
public abstract class AnimatedSpriteBase(IReadOnlyList<Sprite?> sprites) : Component
{
    private int spriteIndex, pingpongSign;
    private float currentTime, lastFrameTime, waitUntilTime;

    public float FPS { get; set; } = 12;

    public bool PlayOnStart { get; set; } = true;

    public float SyncInterval { get; init; } = 1;

    public bool IsPlaying { get; private set; }

    public AnimationMode AnimationMode
    {
        get;
        set
        {
            if (field != value)
                Reset();

            field = value;
        }
    }

    /// <summary>The pause at the end of each cycle.</summary>
    public float WaitAtEndSeconds
    {
        get;
        set
        {
            if (MathF.Abs(field - value) > 1e-6f)
                Reset();

            field = value;
        }
    }

    private bool StartsByItself => sprites.Count > 0 && PlayOnStart;

    public void Play()
    {
        IsPlaying = true;
        Animate(0);
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = PlayOnStart = false;
        Reset();
    }

    public void Reset() => (spriteIndex, pingpongSign, currentTime, lastFrameTime, waitUntilTime) = (0, 0, 0, 0, 0);

    /// <summary>Swaps in other frames at the same point of the cycle.</summary>
    public void ReplaceSprites(IReadOnlyList<Sprite?> replacement)
    {
        spriteIndex = Maths.Clamp(spriteIndex * replacement.Count / Math.Max(sprites.Count, 1), 0, replacement.Count - 1);
        sprites = replacement;
        UpdateSprite(sprites[spriteIndex]);
    }

    protected abstract void UpdateSprite(Sprite? sprite);

    protected override void Start()
    {
        if (StartsByItself && AnimationMode != AnimationMode.SyncedLoop)
            Play();
    }

    protected override void OnEnable()
    {
        if (!StartsByItself || AnimationMode != AnimationMode.SyncedLoop)
            return;

        var intoCycle = Time.RealNow % SyncInterval;
        if (intoCycle < sprites.Count / FPS)
        {
            (currentTime, spriteIndex) = (intoCycle, Maths.RoundToInt(intoCycle * FPS));
            Animate(0);
            IsPlaying = true;
        }

        ScheduleSyncedPlay();
    }

    protected override void OnDisable()
    {
        if (AnimationMode != AnimationMode.SyncedLoop)
            return;

        IsPlaying = false;
        Animate(0);
        Reset();
        ActionInvoker.CancelInvoke(SyncedPlay);
    }

    protected override void Update()
    {
        if (IsPlaying)
            Animate(Time.Delta);
    }

    private void SyncedPlay()
    {
        Reset();
        Play();
        ScheduleSyncedPlay();
    }

    private void ScheduleSyncedPlay() => ActionInvoker.Invoke(this, SyncedPlay, SyncInterval - Time.RealNow % SyncInterval, realtime: true);

    private void Animate(float deltaTime)
    {
        if (sprites.Count == 0)
            return;

        currentTime += deltaTime;
        if (currentTime >= waitUntilTime && currentTime - lastFrameTime > 1 / FPS)
        {
            lastFrameTime = currentTime;
            if (NextFrame(last: sprites.Count - 1))
                waitUntilTime = currentTime + WaitAtEndSeconds;
        }

        spriteIndex = Maths.Clamp(spriteIndex, 0, sprites.Count - 1);
        UpdateSprite(sprites[spriteIndex]);
    }

    /// <returns>Whether a cycle has ended.</returns>
    private bool NextFrame(int last)
    {
        switch (AnimationMode)
        {
            case AnimationMode.Loop:
                spriteIndex = (spriteIndex + 1) % sprites.Count;
                return spriteIndex == last;
            case AnimationMode.PingPong:
                spriteIndex += pingpongSign;
                if (spriteIndex > 0 && spriteIndex < last)
                    return false;

                pingpongSign = spriteIndex >= last ? -1 : 1;
                return true;
            case AnimationMode.Random:
                spriteIndex = Rng.Range(0, sprites.Count);
                return false;
            default:
                IsPlaying &= ++spriteIndex < last;
                return false;
        }
    }
}

/// <summary>Frame animation on the sprite renderer of its object.</summary>
public class AnimatedSprite(IReadOnlyList<Sprite?> sprites) : AnimatedSpriteBase(sprites)
{
    protected override void OnCreate()
    {
        if (Get<SpriteRenderer>() is null)
            Log.Warning($"Did you forget to link the SpriteRenderer for '{Owner.Name}'?");
    }

    protected override void UpdateSprite(Sprite? sprite)
    {
        if (sprite is not null)
            Get<SpriteRenderer>()?.Sprite = sprite;
    }
}
