namespace Thornkeep.Game;

/// <summary>Something thrown or spat: its picture, how high it arcs, how long it flies and how it sounds.</summary>
public sealed record Projectile(string Picture, float Arc, float Seconds, string Sound)
{
    public static readonly Projectile Banana = Lobbed("shot-banana");
    public static readonly Projectile Bomb = Lobbed("shot-bomb");
    public static readonly Projectile Boomerang = Lobbed("shot-boomerang");
    public static readonly Projectile Carrot = Lobbed("shot-carrot");
    public static readonly Projectile Bubble = Spat("shot-bubble");
    public static readonly Projectile Ink = Spat("shot-ink");
    public static readonly Projectile Venom = Spat("shot-venom");
    public static readonly Projectile Web = Spat("shot-web");
    public static readonly Projectile Dust = Shot("shot-dust");
    public static readonly Projectile Fireball = Shot("shot-fireball");
    public static readonly Projectile Gust = Shot("shot-gust");
    public static readonly Projectile Spark = Shot("shot-spark");
    public static readonly Projectile Sting = Shot("shot-sting");

    /// <summary>Where the mouth is, in shares of a figure's size.</summary>
    private static readonly Vector2 Muzzle = new(-0.3f, 0.33f);

    /// <summary>Makes this what a unit throws; a larger figure throws a larger one.</summary>
    public void Arm(LongUnitObject thrower, float figureSize)
    {
        float scale = MathF.Sqrt(figureSize);
        thrower.projectileObject = new(Picture, () =>
            new SceneObject { new SpriteRenderer(Picture) { SortingLayer = SortingLayer.Effects } }.Scaled(scale));
        thrower.startProjectilePos = Muzzle * figureSize;
        (thrower.startHeight, thrower.endHeight, thrower.speed) = (Arc * 0.7f, Arc, Seconds);
        thrower.attackSoundName ??= Sound;
    }

    private static Projectile Lobbed(string picture) => new(picture, 0.22f, 0.42f, Sounds.Throw);

    private static Projectile Spat(string picture) => new(picture, 0.1f, 0.35f, Sounds.Spit);

    private static Projectile Shot(string picture) => new(picture, 0, 0.28f, Sounds.Throw);
}
