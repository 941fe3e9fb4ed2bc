/*
 * Builds the boss's visual effects as trees of sprites, flares and particle systems. Each factory
 * makes a new object at every call and keeps no hold on it. LastBossObject attaches the four to
 * itself, leaves the aura on and starts the others inactive, so that showing one is a matter of
 * switching it on. Nothing here deals damage: the strike zones do that on their own timing.
 */
namespace Thornkeep.Game;

/// <summary>The light, smoke and rubble about the last boss. Places are measured from its foot.</summary>
public static class LastBossEffects
{
    public static readonly Color Glow = Color.Hex(0xff5ad1);

    private static readonly Color Pale = Color.Hex(0xffe2fa), Smoke = Color.Hex(0x4a3270);

    /// <summary>The rift that it rises from: a turning halo behind it, and smoke at its foot.</summary>
    public static SceneObject Aura()
    {
        static SceneObject Halo(string picture, float size, Color color, float spin) => new SceneObject("Halo")
        {
            new SpriteRenderer(picture) { Size = new Vector2(size), Color = color, SortOffset = 4.2f },
            new Rotate { speed = spin },
        }.At(0, 4.4f);

        var smoke = Fx.Rising("fx-puff", 9, 1.1f, 7, Smoke.WithAlpha(0.7f));
        (smoke.Lifetime, smoke.Speed, smoke.Spread, smoke.EndScale) = ((1.2f, 2), (0.2f, 0.5f), new Vector2(3.2f, 0.2f), 1.4f);
        (smoke.SortingLayer, smoke.SortOffset) = (SortingLayer.World, 0.1f);
        // Only the runes turn; the glow has a spin of 0.
        return new("Aura") { Halo("fx-glow", 13, Color.Hex(0xd0308f), 0), Halo("fx-runes", 8.4f, Glow.WithAlpha(0.7f), 9), smoke };
    }

    public static SceneObject Stamp()
    {
        static SceneObject Impact(float x) => new SceneObject("Impact")
        {
            Fx.Cracks(5),
            Fx.Shockwave(Glow, 6),
            Fx.Cloud(Fx.Smoke, 10, 1.2f),
            Fx.Debris("fx-rock", 12, 0.55f, 8),
            Fx.Sparks(Pale, 14, 14),
        }.At(x, -1.2f);

        // The wide ring is centred at -2.2, the middle of the stamp's strike zone, and follows the
        // two impacts by 0.08 seconds.
        return new("Stamp") { Impact(-2.1f), Impact(2.1f), new SceneObject { Fx.Shockwave(Pale, 11, delay: 0.08f) }.At(0, -2.2f) };
    }

    public static SceneObject Breath()
    {
        // Direction 270 is straight down, and fan widens both the angle and the mouth: a fan of 9
        // gives 261 to 279 degrees and a spread of 0.45.
        static ParticleSystem Stream(string picture, float rate, float size, float fan, Color from, Color to) => new(picture)
        {
            Rate = rate,
            Lifetime = (0.7f, 0.85f),
            Speed = (11, 13),
            Direction = (270 - fan, 270 + fan),
            Size = (size * 0.7f, size),
            Spin = (-200, 200),
            Spread = new Vector2(fan * 0.05f, 0),
            EndScale = 2.6f,
            StartColor = from,
            EndColor = to,
        };

        // A streak must point along its flight, so the random spin that Stream sets is taken off.
        var streaks = Stream("fx-streak", 40, 0.7f, 9, Color.White, Pale.WithAlpha(0.3f));
        (streaks.FacesMotion, streaks.Spin) = (true, (0, 0));
        return new SceneObject("Breath")
        {
            Stream("fx-puff", 90, 1.2f, 5, Glow, Color.Hex(0x7a2cc0).WithAlpha(0.55f)),
            Stream("fx-glow", 45, 1.1f, 2, Color.White, Pale.WithAlpha(0.4f)),
            streaks,
        }.At(0, 2.2f);
    }

    public static SceneObject Death()
    {
        var sparks = Fx.Burst("fx-sparkle", 30, 0.8f, 12, Pale);
        var shreds = Fx.Rising("fx-puff", 30, 1.6f, 7, Smoke, seconds: 1.6f);
        (sparks.Rate, sparks.Duration, sparks.Drag, shreds.Lifetime) = (50, 1.6f, 1.5f, (0.8f, 1.2f));
        // Rings start at 0, 0.4, 0.8 and 1.2 seconds, in alternating colours; the last takes 0.8
        // and so ends at 2, as the boss's fade does.
        var rings = Enumerable.Range(0, 4).Select(index =>
            new SceneObject("Ring") { new Flare("fx-ring", 1, 14, 0.8f) { Color = index % 2 == 0 ? Pale : Glow, Delay = 0.4f * index } });
        return new SceneObject("Death") { shreds, sparks, rings, new Flare("fx-glow", 2, 16, 2) { Color = Pale } }.At(0, 2.4f);
    }
}
