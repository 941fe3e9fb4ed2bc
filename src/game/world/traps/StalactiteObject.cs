/*
 * Drops a stone on a marked patch once per switching on. Cycle drives it all: Fall moves the stone
 * and reddens the mark, the landing damages the units inside, then Burst widens and fades the mark
 * while Fly scatters the fragments. The trap then switches its owner off, so the next switching on
 * starts a new cycle.
 */
namespace Thornkeep.Game;

/// <summary>A stone that falls from the roof onto a reddening mark, and bursts.</summary>
public class StalactiteObject(string picture = "trap-stalactite") : TrapObject
{
    private const float Width = 1.8f, DropHeight = 10;
    private const float BurstTime = 0.3f, BurstScale = 3;
    private const float BrickSpeed = 8, BrickSpin = 180;
    private const float ShakePower = 0.2f, ShakeTime = 0.2f;
    private const int BrickCount = 5;

    private static readonly Color startColor = Color.Red.WithAlpha(0);
    private static readonly Color endColor = Color.Red;

    private readonly SpriteRenderer stalactiteRenderer = new(picture) { SortingLayer = SortingLayer.Effects };
    private readonly SpriteRenderer rangeSpriteRenderer = Marker(Width, startColor);
    private readonly SpriteRenderer[] brickRenderers = [.. Enumerable.Range(0, BrickCount)
        .Select(_ => new SpriteRenderer(picture) { Size = new Vector2(0.24f, 0.36f), SortingLayer = SortingLayer.Effects })];

    /// <summary>Where each fragment lies before it flies.</summary>
    private Vector2[] brickStartPos = [];

    /// <summary>The length of the fall, in seconds.</summary>
    public float speed { get; init; } = 10;

    public int damage { get; set; } = 10;

    /// <summary>
    /// Shapes the widening and fading of the mark after the impact; the fall itself does not use
    /// it.
    /// </summary>
    public Curve animCurve { get; init; } = Curves.Smooth;

    public Curve brickAnimCurve { get; init; } = Curves.Smooth;

    private SceneObject stalactiteTrans => stalactiteRenderer.Owner;

    public void SetDamage(int damage) => this.damage = damage;

    protected override void OnAttach()
    {
        Owner.Add(Footprint(Width));
        // The mark and the stone get objects of their own, so that one can be scaled and the other
        // moved without disturbing the footprint on the owner.
        Owner.AddRange([new("Marker") { rangeSpriteRenderer }, new("Stone") { stalactiteRenderer }]);
        Owner.AddRange(brickRenderers.Select(brick => new SceneObject("Brick") { brick }));
        // Read after the line above, since a brick has its owner only once it has been added to
        // one. Every cycle flies from these stored places, so fragments do not drift further out
        // with each burst.
        brickStartPos = [.. brickRenderers.Select(brick => brick.Owner.LocalPosition)];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Cycle());
    }

    private IEnumerator<Wait> Cycle()
    {
        // Burst leaves the mark at three times its size, so a repeated cycle must shrink it back.
        rangeSpriteRenderer.Owner.LocalScale = Vector2.One;
        ShowStone(isWhole: true);
        SoundManager.Instance.Play(Sounds.RockFall);
        // Here speed is a duration, so a larger value makes a slower fall and a longer warning.
        yield return Wait.For(Tween.Scaled(speed, Fall));

        DamageAll(damage);
        EffectManager.Spawn(Effects.Brick, Position, 1);
        SoundManager.Instance.Play(Sounds.RockBreak);
        CamManager.Instance?.Shake(ShakePower, ShakeTime);
        ShowStone(isWhole: false);
        foreach (var (index, brick) in brickRenderers.Index())
        {
            // Each fragment flies in its own routine, in a random direction within 90 degrees of
            // straight up. They last BurstTime, as does the mark's burst awaited below, which
            // keeps the owner on meanwhile.
            StartRoutine(Fly(brick, brickStartPos[index], Rng.Range(0, 360), Vector2.UnitY.Turned(Rng.Range(-90, 90))));
        }

        yield return Wait.For(Tween.Scaled(BurstTime, Burst));
        Owner.SetActive(false);
    }

    private void ShowStone(bool isWhole)
    {
        stalactiteRenderer.Enabled = isWhole;
        Array.ForEach(brickRenderers, brick => brick.Enabled = !isWhole);
    }

    private void Fall(float progress)
    {
        // The height shrinks evenly with progress: 10 at the start, 7.5 at a quarter, 0 on
        // landing.
        stalactiteTrans.At(0, DropHeight * (1 - progress));
        rangeSpriteRenderer.Color = Color.Lerp(startColor, endColor, progress);
    }

    private void Burst(float progress)
    {
        var share = animCurve.Evaluate(progress);
        // Halfway along the curve, a share of 0.5 gives a scale of 2 and a half-faded mark.
        rangeSpriteRenderer.Owner.LocalScale = new Vector2(float.Lerp(1, BurstScale, share));
        rangeSpriteRenderer.Color = Color.Lerp(endColor, startColor, share);
    }

    private IEnumerator<Wait> Fly(SpriteRenderer brick, Vector2 start, float degrees, Vector2 direction) => Tween.Scaled(BurstTime, progress =>
    {
        // Progress is turned back into seconds so that speed and spin are per second: by the end,
        // 0.3 seconds carry a fragment 2.4 units and turn it 54 degrees.
        var seconds = progress * BurstTime;
        brick.Owner.At(start + (direction * BrickSpeed * seconds)).Rotated(degrees + BrickSpin * seconds);
        brick.Color = Color.White.WithAlpha(1 - brickAnimCurve.Evaluate(progress));
    });
}
