/*
 * Plays the last floor as a chain of routines. SetUpLastFloor fills the three cages; when the
 * waves are beaten, FinishEndFloorProc lets the king break the wall, and GolemProc has him raise
 * the captives, who batter their cages, fuse and return as the golem. The golem's death calls
 * Split, and the fall of the last piece starts FinaleProc, which grants the prize and opens the
 * way home. Cages and Captives are paired by index throughout, and unitList decides who marches
 * and when the fight is won.
 */
using static Thornkeep.Game.UnitObject;

namespace Thornkeep.Game;

// The last floor: the king raises three small abominations, they fuse into the golem, and the golem falls apart again.
public sealed partial class NecroStageManager
{
    private const float CaptiveScale = 1.5f, GolemScale = 1.7f;
    private const int GolemHP = 12, GolemAttack = 5;
    /// <summary>
    /// Shares of the golem's values after its own scaling: a piece gets 12 * 0.2 = 2.4 times the
    /// health of an unscaled golem and 5 * 0.8 = 4 times its attack.
    /// </summary>
    private const float PieceHP = 0.2f, PieceAttack = 0.8f;

    private static readonly Curve lightAnimCurve = Curves.Smooth;
    private static readonly int[] Pieces = [UnitIds.MiniAbomination1, UnitIds.MiniAbomination2, UnitIds.MiniAbomination3];
    private static readonly string[] PieceCalls = [Sounds.MiniAbominationCall1, Sounds.MiniAbominationCall2, Sounds.MiniAbominationCall3];

    private readonly Box lightScreen = new Box(Color.Clear) { PassesPointer = true }.Anchored(Anchor.Fill).Hidden();

    /// <summary>The ward that keeps the party out of the chamber once its wall is down.</summary>
    public required SceneObject enterColliderObject { get; init; }

    /// <summary>The way home from the last floor.</summary>
    public required SceneObject portalObject { get; init; }

    /// <summary>The daylight that breaks in when the last floor is won.</summary>
    public required IReadOnlyList<SpriteRenderer> lightSpriteRendererArray { get; init; }

    /// <summary>The golem has fallen apart.</summary>
    public bool isBoss { get; private set; }

    private UniqueTribeObject[] Cages => field ??= [uniqueTribeObject1, uniqueTribeObject2, uniqueTribeObject3];

    /// <summary>
    /// Gathered on first use and then kept, so it must not be read before the cages have been given
    /// their animals. OfType drops an empty cage, and the indices match those of Cages only while
    /// all three are filled.
    /// </summary>
    private List<OwnerUnitObject> Captives => field ??= [.. Cages.Select(cage => cage.GetAnimal()).OfType<OwnerUnitObject>()];

    private static bool Stands(UniqueTribeObject cage) => cage.GetPrisonObject().IsLife;

    private static void PlayPieceCalls() => Array.ForEach(PieceCalls, call => SoundManager.Instance.Play(call));

    /// <summary>
    /// The order matters: Init puts the animals into the cages, and only then may Captives be read
    /// for the first time.
    /// </summary>
    private void SetUpLastFloor()
    {
        foreach (var (cage, id) in Cages.Zip(Pieces))
        {
            cage.Owner.SetActive(true);
            cage.Init(id);
        }
        Captives.ForEach(captive => captive.ApplyScale(CaptiveScale));
        gateObject.SetActive(false);
        StartRoutine(AboDieProc());
    }

    private void PoseCaptives(UnitStateType state)
    {
        foreach (var captive in Captives)
            captive.SetAnimState(state);
    }

    /// <summary>
    /// Repeats the pose each frame and has no end of its own; RaiseCaptives stops it by name.
    /// </summary>
    private IEnumerator<Wait> AboDieProc()
    {
        while (true)
        {
            PoseCaptives(UnitStateType.DIE);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FinishEndFloorProc()
    {
        // The clear stopped every routine, and the captives must stay down until they are raised.
        StartRoutine(AboDieProc());
        // The ward goes up before the wall comes down, so that the party cannot slip into the
        // chamber.
        enterColliderObject.SetActive(true);
        ReleaseKing();
        yield return Wait.For(SwingThrice());
        yield return Wait.Seconds(0.5f);

        zombieBossObject.AIUnitObject?.Clear();
        zombieBossObject.SetMass(1000);
        BreakWall();
        yield return Wait.Seconds(1);
        StartRoutine(GolemProc());
    }

    private IEnumerator<Wait> GolemProc()
    {
        var king = zombieBossObject;
        // Without the unit tag the king is no target while he walks through the scene.
        king.Owner.Tag = "Untagged";
        yield return Wait.For(Walk(king, brickObject.Position, 0.5f));
        yield return Wait.For(Walk(king, uniqueTribeObject3.Position + Vector2.UnitX, 1));
        king.Cast(Sounds.ZombieKingSkill);
        yield return Wait.Seconds(1);
        yield return Wait.For(RaiseCaptives());

        yield return Wait.For(Walk(king, stairObject.Position, 0.5f));
        king.IsLife = false;
        king.Owner.SetActive(false);
        Cam?.SetTarget(uniqueTribeObject3.Owner);

        // Waits until the third cage is broken, or both of the others are. With only the first
        // broken it goes on waiting; once the second falls too, the fusion may begin although the
        // third still stands.
        yield return Wait.Until(() => !Stands(uniqueTribeObject3) || !(Stands(uniqueTribeObject1) || Stands(uniqueTribeObject2)));
        PlayPieceCalls();
        yield return Wait.Seconds(1);

        // The mean of the captives' places: x values of -1, 0 and 4 meet at 1. At least one
        // captive is needed for the division.
        var centre = Captives.Aggregate(Vector2.Zero, (sum, captive) => sum + captive.Position) / Captives.Count;
        yield return Wait.For(Fuse(centre));
        // The golem is spawned only when this line is reached, after Fuse has hidden the captives,
        // so they are never seen together.
        yield return Wait.For(GolemEntrance(SpawnGolem(centre)));
    }

    private IEnumerator<Wait> RaiseCaptives()
    {
        foreach (var captive in Captives)
        {
            captive.Owner.Tag = "Untagged";
            EffectManager.Spawn(Effects.ZombieRevive, captive.Position, 1);
        }
        PlayPieceCalls();
        // The dying pose must be stopped before the idle one is set, or the next frame would lay
        // the captives down again.
        StopRoutine(nameof(AboDieProc));
        PoseCaptives(UnitStateType.IDLE);
        yield return Wait.Seconds(1);

        // Started side by side and not waited for, at 0, 0.1 and 0.3 seconds, so that the blows
        // fall out of step. GolemProc watches the cages itself.
        StartRoutine(Abo1AttackProc());
        yield return Wait.Seconds(0.1f);
        StartRoutine(Abo2AttackProc());
        yield return Wait.Seconds(0.2f);
        StartRoutine(Abo3AttackProc());
    }

    private IEnumerator<Wait> Abo1AttackProc()
    {
        yield return Wait.For(AboAttackProc(0));
    }

    private IEnumerator<Wait> Abo2AttackProc()
    {
        yield return Wait.For(AboAttackProc(1));
    }

    private IEnumerator<Wait> Abo3AttackProc()
    {
        yield return Wait.For(AboAttackProc(2));
    }

    /// <summary>A captive batters its way out of its cage, and is then not for the taking.</summary>
    private IEnumerator<Wait> AboAttackProc(int index)
    {
        var (cage, captive) = (Cages[index], Captives[index]);
        // Each round is one blow of 1 damage, and the state of the cage is checked again before
        // the next.
        while (Stands(cage))
        {
            captive.SetAnimState(UnitStateType.ATTACK);
            yield return Wait.Seconds(SwingSeconds);
            captive.SetAnimState(UnitStateType.IDLE);
            cage.GetPrisonObject().Damage(1, null);
            cage.SetInteraction(false);
            captive.SetCollider(false);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Swaps walking and standing every 0.2 seconds for a stumbling gait, until Fuse stops it by
    /// name.
    /// </summary>
    private IEnumerator<Wait> AboFusionProc()
    {
        for (bool isStepping = true; ; isStepping = !isStepping)
        {
            PoseCaptives(isStepping ? UnitStateType.WALK : UnitStateType.IDLE);
            yield return Wait.Seconds(0.2f);
        }
    }

    private IEnumerator<Wait> Fuse(Vector2 centre)
    {
        StartRoutine(AboFusionProc());
        yield return Wait.For(Tween.Scaled(1, progress =>
        {
            // The lerp starts from the present place and not the first one, so the pull builds up:
            // at progress 0.5 a single step closes half of the distance that remains, and at 1 the
            // captive is exactly on the centre.
            foreach (var captive in Captives)
                (captive.IsMove, captive.Position) = (true, Vector2.Lerp(captive.Position, centre, progress));
        }));
        StopRoutine(nameof(AboFusionProc));
        Captives.ForEach(captive => captive.Owner.SetActive(false));
        EffectManager.Spawn(Effects.AbominationRevive, centre, 1);
        SoundManager.Instance.Play(Sounds.AbominationMerge);
    }

    private OwnerUnitObject SpawnGolem(Vector2 place)
    {
        var golem = UnitSpawner.Spawn<OwnerUnitObject>(UnitIds.Abomination, place, Layer.Enermy);
        golem.SetStartDieEvent(() => Split(golem));
        golem.ApplyScale(GolemScale);
        // The maximum is multiplied first and its result is then copied to the health, so the
        // golem starts at full strength: 100 becomes 1200 of 1200.
        golem.UnitHP = golem.UnitMaxHP *= GolemHP;
        golem.UnitAttackDamage *= GolemAttack;
        return golem;
    }

    private IEnumerator<Wait> GolemEntrance(OwnerUnitObject golem)
    {
        Cam?.SetTarget(golem.Owner);
        // The collider stays off until the roar is over, so that the golem's entrance plays out
        // before the fight.
        golem.SetCollider(false);
        golem.IsStop = true;
        yield return Wait.Seconds(1);
        golem.IsStop = false;
        yield return Wait.For(Walk(golem, brickObject.Position, 0.1f));

        SoundManager.Instance.Play(Sounds.AbominationCall);
        Cam?.Shake(0.2f, 0.7f);
        yield return Wait.Seconds(0.7f + 1.5f);
        golem.SetCollider(true);
        golem.SetOwner();
        // Joining the list comes last, because FixedUpdate marches whatever is in it and would
        // pull against the scripted walk.
        unitList.Add(golem);
        FreeDruid();
    }

    private void Split(OwnerUnitObject golem)
    {
        // From here FixedUpdate sends units without a target straight at the druid instead of
        // marching them down the hall.
        isBoss = true;
        SoundManager.Instance.Play(Sounds.AbominationMerge);
        EffectManager.Spawn(Effects.AbominationRevive, golem.Position, 1);
        PlayPieceCalls();
        // The golem must leave the list, or the count could not reach zero when the pieces have
        // fallen.
        unitList.Remove(golem);
        foreach (int id in Pieces)
        {
            // The pool may hand back one of the captives, which was made no target.
            var piece = UnitSpawner.SpawnPack(id, golem.Position);
            piece.Owner.Tag = UnitObject.Tag;
            // The cast drops any fraction: a golem with 1200 health leaves pieces of 240.
            piece.UnitHP = piece.UnitMaxHP = (int)(golem.UnitMaxHP * PieceHP);
            piece.UnitAttackDamage = (int)(golem.UnitAttackDamage * PieceAttack);
            piece.SetStartDieEvent(() =>
            {
                // Remove is true only for a piece still listed, so a repeated event cannot start
                // the finale again. The three falls leave 2, 1 and 0, and the last one starts it,
                // unless the floor is already over.
                if (unitList.Remove(piece) && unitList.Count == 0 && !isOver)
                    StartRoutine(FinaleProc());
            });
            unitList.Add(piece);
        }
        golem.Owner.SetActive(false);
    }

    private IEnumerator<Wait> FinaleProc()
    {
        // Granted now, so that no way of leaving can lose it.
        bool isNew = Profile.GetUniqueAnimal(UnitIds.Abomination) is null;
        // Whether the animal is new had to be read before this line, since the profile holds it
        // afterwards.
        Profile.SetUniqueAniaml(UnitIds.Abomination);
        BeginEnding();
        SoundManager.Instance.SetFadeBGM(false, MusicFade);
        // Waits out the fade, so that the fanfare does not play over the old music.
        yield return Wait.Seconds(MusicFade);

        SoundManager.Instance.Play(Sounds.Fanfare);
        enterColliderObject.SetActive(false);
        // Not waited for: the flash on the screen runs alongside the five seconds in which the
        // daylight grows.
        StartRoutine(FlashProc());
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Tween.Scaled(5, progress =>
        {
            foreach (var light in lightSpriteRendererArray)
                light.Color = Color.White.WithAlpha(lightAnimCurve.Evaluate(progress));
        }));

        ShowWin(() =>
        {
            portalObject.SetActive(true);
            portalObject.GetInChildren<HomePortalObject>()?.OnOpen();
            ShowMessage("The way home is open.");
            if (isNew)
                After(2, () => ShowUnique(UnitIds.Abomination));
        });
    }

    private IEnumerator<Wait> FlashProc()
    {
        // The peak is half opaque, so the hall stays visible through the flash.
        void Dazzle(float share) => lightScreen.Color = Color.White.WithAlpha(0.5f * lightAnimCurve.Evaluate(share));

        lightScreen.SetActive(true);
        // All waits here are in real time, so game speed does not touch them: 0.5 + 1.5 + 2 + 1
        // puts the home music 5 seconds after the start.
        yield return Wait.RealSeconds(0.5f);
        yield return Wait.For(Tween.Real(1.5f, Dazzle));
        yield return Wait.For(Tween.Real(2, progress => Dazzle(1 - progress)));
        lightScreen.SetActive(false);
        yield return Wait.RealSeconds(1);
        SoundManager.Instance.PlayBGM(Sounds.HomeMusic);
    }
}
