namespace Thornkeep.Game;

/// <summary>One picture of an effect. Each time it is switched on it grows from one width to another, and fades.</summary>
public sealed class Flare : Renderer
{
    private readonly Sprite sprite;
    private readonly float from, to, seconds;
    private float age;

    public Flare(string picture, float from, float to, float seconds)
    {
        (sprite, this.from, this.to, this.seconds) = (Sprite.Named(picture), from, to, seconds);
        SortingLayer = SortingLayer.Effects;
    }

    public float Delay { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>How far it travels in its time.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Swells and shrinks between its two widths for as long as it is on, and never fades.</summary>
    public bool Pulses { get; init; }

    /// <summary>How much a circle on the ground is flattened by the view; 1 for one that marks an area exactly.</summary>
    public float Foreshortening { get; init; } = 0.6f;

    /// <summary>Lies flat, under the units' feet.</summary>
    public bool OnGround
    {
        get => SortingLayer == SortingLayer.Floor;
        init => SortingLayer = value ? SortingLayer.Floor : SortingLayer.Effects;
    }

    protected override Rect LocalBounds => Rect.FromCenter(Offset, new Vector2((4 * MathF.Max(from, to)) + (2 * Drift.Length())));

    protected override void OnEnable() => age = -Delay;

    protected override void Update() => age += Time.Delta;

    protected override void Warm() => Preload.Picture(sprite);

    protected override void Draw(Painter painter, int piece, Rect view)
    {
        var life = age / seconds;
        if (life < 0 || (life >= 1 && !Pulses))
        {
            return;
        }

        var progress = Pulses ? (1 - MathF.Cos(life * MathF.Tau)) / 2 : 1 - MathF.Pow(1 - life, 3);
        var width = float.Lerp(from, to, progress);
        var matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(Spin * age))
            * Matrix3x2.CreateScale(width, OnGround ? width * Foreshortening : width)
            * Matrix3x2.CreateTranslation(Offset + (Drift * progress));
        var alpha = Pulses ? 1 : MathF.Min(1, 2.5f * (1 - life));
        painter.Draw(sprite, matrix * Matrix, sprite.AreaAt(sprite.Size / sprite.Size.X), Paint.Faded(alpha));
    }
}
