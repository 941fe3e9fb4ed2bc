/*
 * Carries the defended tree from its hits to its fall. Damage lets the base class take each hit,
 * then passes the health to the HUD through the defence's manager. Die runs its course once: it
 * freezes the field, starts Shatter and, after a delay, asks the manager for the game-over
 * screens. The isDie flag set there also holds the death state in Update and turns the tree opaque
 * again in LateUpdate.
 */
namespace Thornkeep.Game;

/// <summary>The tree that the druid defends. Its fall ends the run.</summary>
public sealed class NexusObject : OwnerUnitObject
{
    private const float Swell = 1.2f, GameOverDelay = 3;
    private const float SheerAlpha = 0.45f;

    private static readonly Color Aura = Color.Hex(0x7fe6d9);

    /// <summary>The ground that its crown hides, about its foot.</summary>
    private static readonly Rect Shade = Rect.FromMinMax(new(-2.3f, 0.2f), new(2.3f, 3.4f));

    private bool isDie;
    private float alpha = 1;

    /// <summary>Shown while the tree stands.</summary>
    public SceneObject glowObject { get; } = new("Glow")
    {
        new SpriteRenderer("fx-glow") { SortingLayer = SortingLayer.Floor, Order = 1, Size = new(5.6f, 4), Color = Aura.WithAlpha(0.4f) },
        new SceneObject("Motes")
        {
            new ParticleSystem("fx-sparkle")
            {
                Rate = 7,
                Lifetime = (1.5f, 2.5f),
                Speed = (0.2f, 0.5f),
                Direction = (70, 110),
                Size = (0.1f, 0.24f),
                Spread = new(1.9f, 1.3f),
                StartColor = Aura,
                FadeIn = 0.3f,
                SortingLayer = SortingLayer.Effects,
            },
        }.At(0, 1.4f),
    };

    /// <summary>The cracked heart that is left after the fall.</summary>
    public SceneObject coreObject { get; } = new SceneObject("Core") { new SpriteRenderer("nexus-core") }.At(0, -0.3f).Inactive();

    public SceneObject bombObject { get; } = new SceneObject("Burst")
    {
        Fx.Shockwave(Aura, 7),
        Fx.Debris("nexus-shard", 18, 0.35f, 6),
        Fx.Burst("fx-leaf", 40, 0.35f, 6),
    }.At(0, 1).Inactive();

    public override IEnumerator<Wait> MoveAnimProc()
    {
        yield return Wait.Frame;
    }

    public override void Damage(int damage, UnitObject? unit)
    {
        // The base call comes first, so that the HUD is given the health as it stands after the
        // hit.
        base.Damage(damage, unit);
        SoundManager.Instance.Play(Sounds.CageHit.Any());
        NecroInfiniteManager.Instance?.SetNexusHP(UnitHP, UnitMaxHP);
    }

    public override void Die(UnitObject? unit)
    {
        // Repeated on every call, while the steps below the check run only for the first fall.
        IsLife = false;
        if (isDie)
            return;
        isDie = true;
        GUIManager.Instance?.HideHP(this);
        // EndGame stops the manager's routines and the sound, so the shatter and the delayed
        // GameOver are started from the tree, and the breaking sound plays after that silence.
        NecroInfiniteManager.Instance?.EndGame();
        StartRoutine(Shatter());
        After(GameOverDelay, () => NecroInfiniteManager.Instance?.GameOver());
    }

    protected override void OnAttach() => Owner.AddRange([glowObject, coreObject, bombObject]);

    protected override void Update()
    {
        // The death state is set after the base update, so that it overrides whatever state that
        // chose this frame.
        base.Update();
        if (isDie)
            SetAnimState(UnitStateType.DIE);
    }

    // The fight is often behind the tree, which then turns sheer.
    protected override void LateUpdate()
    {
        // Shade is measured from the tree's position: a druid 1 to the right and 2 up is hidden,
        // one level with the foot is not.
        bool hidesDruid = PlayerObject.Instance is { } druid && Shade.Contains(druid.Position - Position);
        // Fades by 2 a second, so going from 1 to 0.45 takes about 0.28 seconds.
        alpha = Maths.MoveTowards(alpha, hidesDruid && !isDie ? SheerAlpha : 1, 2 * Time.Delta);
        renderer?.Color = renderer.Color.WithAlpha(alpha);
    }

    private IEnumerator<Wait> Shatter()
    {
        // The tree swells to 1.2 and shrinks back over 0.3 seconds before its parts are swapped,
        // so the burst comes well within GameOverDelay.
        yield return Wait.For(Tween.Scaled(0.1f, progress => Owner.LocalScale = StartScale * float.Lerp(1, Swell, progress)));
        yield return Wait.For(Tween.Scaled(0.2f, progress => Owner.LocalScale = StartScale * float.Lerp(Swell, 1, progress)));
        glowObject.SetActive(false);
        coreObject.SetActive(true);
        bombObject.SetActive(true);
        SoundManager.Instance.Play(Sounds.NexusBreak);
    }
}
