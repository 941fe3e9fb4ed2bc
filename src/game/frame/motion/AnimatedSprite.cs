/*
 * Plays a list of pictures by advancing an index over time and handing the current picture to a
 * subclass. Update feeds game time to Animate, which decides when a picture is due and lets
 * NextFrame choose it by mode. Most modes begin in Start; SyncedLoop begins in OnEnable and is
 * restarted through ActionInvoker at multiples of SyncInterval. The index and the timers belong
 * together, so Reset clears them as one.
 */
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
public abstract class AnimatedSpriteBase(IReadOnlyList<Sprite?> _sprites) : Component
{
    private int _spriteIndex, _pingpongSign;
    private float _currentTime, _lastFrameTime, _waitUntilTime;

    public float FPS { get; set; } = 12;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>
    /// In seconds, and used by SyncedLoop alone. It must be above zero, because remainders are
    /// taken by it.
    /// </summary>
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

    private bool StartsByItself => _sprites.Count > 0 && PlayOnStart;

    public void Play()
    {
        IsPlaying = true;
        Animate(0);
    }

    /// <summary>
    /// Keeps the index and timers, so Play goes on from the same picture.
    /// </summary>
    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        // Clearing PlayOnStart as well keeps a later Start or OnEnable from setting it off again.
        IsPlaying = PlayOnStart = false;
        Reset();
    }

    public void Reset() => (_spriteIndex, _pingpongSign, _currentTime, _lastFrameTime, _waitUntilTime) = (0, 0, 0, 0, 0);

    /// <summary>Swaps in other frames at the same point of the cycle.</summary>
    public void ReplaceSprites(IReadOnlyList<Sprite?> replacement)
    {
        // Scales the index by the two lengths, rounding down: picture 3 of 6 becomes 6 of 12, and
        // 5 of 6 becomes 3 of 4. The replacement needs at least one picture, since one is shown at
        // once.
        _spriteIndex = Maths.Clamp(_spriteIndex * replacement.Count / Math.Max(_sprites.Count, 1), 0, replacement.Count - 1);
        _sprites = replacement;
        UpdateSprite(_sprites[_spriteIndex]);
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

        // Joins a run already under way. Six pictures at 12 FPS fill 0.5 s of a 1 s interval, so
        // enabling at 7.25 joins in, while enabling at 7.6 waits for 8.
        var intoCycle = Time.RealNow % SyncInterval;
        if (intoCycle < _sprites.Count / FPS)
        {
            (_currentTime, _spriteIndex) = (intoCycle, Maths.RoundToInt(intoCycle * FPS));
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
        // ActionInvoker has already dropped the entry, so this registers afresh.
        ScheduleSyncedPlay();
    }

    /// <summary>
    /// Measures to the next multiple each time, so lateness does not add up: a call at 8.01 with an
    /// interval of 1 waits 0.99.
    /// </summary>
    private void ScheduleSyncedPlay() => ActionInvoker.Invoke(this, SyncedPlay, SyncInterval - Time.RealNow % SyncInterval, realtime: true);

    private void Animate(float deltaTime)
    {
        if (_sprites.Count == 0)
            return;

        _currentTime += deltaTime;
        // Advances one picture at most per call. The end pause and the frame time count from the
        // same moment, so the longer one rules: a pause of 1 s holds the picture for 1 s, not 1 s
        // plus a frame.
        if (_currentTime >= _waitUntilTime && _currentTime - _lastFrameTime > 1 / FPS)
        {
            _lastFrameTime = _currentTime;
            if (NextFrame(last: _sprites.Count - 1))
                _waitUntilTime = _currentTime + WaitAtEndSeconds;
        }

        // NextFrame can step outside the list, as Single does with one picture, where the index
        // becomes 1.
        _spriteIndex = Maths.Clamp(_spriteIndex, 0, _sprites.Count - 1);
        UpdateSprite(_sprites[_spriteIndex]);
    }

    /// <returns>Whether a cycle has ended.</returns>
    private bool NextFrame(int last)
    {
        switch (AnimationMode)
        {
            case AnimationMode.Loop:
                _spriteIndex = (_spriteIndex + 1) % _sprites.Count;
                return _spriteIndex == last;
            case AnimationMode.PingPong:
                // The sign is 0 after a reset, so the first step stays on 0 and sets the
                // direction. Three pictures give 0, 0, 1, 2, 1, 0, and both ends count as the end
                // of a cycle.
                _spriteIndex += _pingpongSign;
                if (_spriteIndex > 0 && _spriteIndex < last)
                    return false;

                _pingpongSign = _spriteIndex >= last ? -1 : 1;
                return true;
            case AnimationMode.Random:
                _spriteIndex = Rng.Range(0, _sprites.Count);
                return false;
            default:
                // Serves Single and SyncedLoop. With four pictures, reaching index 3 stops play
                // and leaves that picture showing.
                IsPlaying &= ++_spriteIndex < last;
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
        // A null entry leaves the previous picture up.
        if (sprite is not null)
            Get<SpriteRenderer>()?.Sprite = sprite;
    }
}
