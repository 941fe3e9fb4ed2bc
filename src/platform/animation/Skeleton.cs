namespace Thornkeep.Platform;

/// <summary>A <see cref="Platform.Puppet"/> standing in the world and moved by game time.</summary>
public sealed class Skeleton(Puppet puppet) : Renderer
{
    public Skeleton(string figure)
        : this(new Puppet(figure))
    {
    }

    /// <inheritdoc cref="Puppet.EventFired"/>
    public event Action<string>? EventFired { add => Puppet.EventFired += value; remove => Puppet.EventFired -= value; }

    /// <inheritdoc cref="Puppet.LoopEnded"/>
    public event Action<string>? LoopEnded { add => Puppet.LoopEnded += value; remove => Puppet.LoopEnded -= value; }

    public Puppet Puppet { get; } = puppet;

    public string ClipName => Puppet.ClipName;

    public float Speed { get => Puppet.Speed; set => Puppet.Speed = value; }

    public bool HasShadow { get => Puppet.HasShadow; set => Puppet.HasShadow = value; }

    protected override Rect LocalBounds => Puppet.Bounds;

    /// <summary>What the figure covers at rest, in the world: closer to what is seen of it than <see cref="Renderer.Bounds"/>, which holds any pose.</summary>
    public Rect BodyBounds => Puppet.Figure is { } figure ? Geometry.Transform(figure.Body, Matrix) : Bounds;

    public bool HasClip(string clip) => Puppet.HasClip(clip);

    /// <inheritdoc cref="Puppet.Duration"/>
    public float Duration(string clip) => Puppet.Duration(clip);

    /// <inheritdoc cref="Puppet.Play"/>
    public void Play(string clip, bool loop = true, float speed = 1) => Puppet.Play(clip, loop, speed);

    /// <inheritdoc cref="Puppet.Restart"/>
    public void Restart(string clip, bool loop = true, float speed = 1) => Puppet.Restart(clip, loop, speed);

    /// <inheritdoc cref="Puppet.SetSkin"/>
    public void SetSkin(string skin) => Puppet.SetSkin(skin);

    protected internal override bool CanDrawAhead => Puppet.IsSettled;

    protected internal override void Draw(Painter painter, int piece, Rect view) => Puppet.Draw(painter, Matrix, Paint);

    protected override void Warm() => Preload.Figure(Puppet.Figure);

    protected internal override void Update() => Puppet.Advance(Time.Delta);
}
