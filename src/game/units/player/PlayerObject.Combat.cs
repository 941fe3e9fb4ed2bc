/*
 * Runs the druid's fight around isAttack and IsLife. AttackCoroutine starts a swing and calls
 * OnAttack, which deals the damage and rolls the accessory's effects; each time an attack clip
 * ends a loop, the handler set in OnAttach either lets it run on or calls EndSwing. In the other
 * direction, Damage takes a hit that was not dodged, and at 0 HP Die either raises the druid again
 * or releases the party and offers the way home through LeaveField.
 */
namespace Thornkeep.Game;

// The druid's swing, the hits it takes, and its fall.
public partial class PlayerObject
{
    private const float SwingHeight = 0.05f;
    private const float StrikeVolume = 0.7f;
    private const float HealShare = 0.2f;
    private const float HurtSoundInterval = 1.5f;
    private const float MissSeconds = 0.7f;
    private const float RiseSeconds = 3;

    private bool isDoubleAttackCheck;
    private float damageSound_Time1;

    /// <summary>Dead for good, as a druid that is about to rise again is not.</summary>
    public bool HasFallen { get; private set; }

    /// <summary>The marker that a dodged hit throws up.</summary>
    public Body? missRigid { get; set; }

    public PlayerAnimPartObject[] playerAnimObjects { get; set; } = [];

    /// <summary>A swing lands twice: once as its clip starts, and once more if the target is still in reach.</summary>
    public override IEnumerator<Wait> AttackCoroutine()
    {
        // A swing begun as time stops must not land while it stands still.
        yield return Wait.GameFrame;
        // Checked after the wait, since the target or the druid may have gone during that frame.
        if (TargetUnit is null || !IsLife)
            yield break;
        LookDir(DirectionTo(TargetUnit));
        isAttack = true;
        SetAnimState(UnitStateType.ATTACK);
        if (isAttack)
            OnAttack();
    }

    /// <summary>One hit, with the accessory's chances and the artifact's.</summary>
    public override void OnAttack()
    {
        if (TargetUnit is not { } target || !IsInSwing(target))
        {
            EndSwing();
            return;
        }
        ShowImpact();
        target.material?.Highlight();
        target.selectgameobject?.SetActive(true);
        target.Damage(UnitAttackDamage, this);
        Halt();
        SoundManager.Instance.Play(Sounds.DruidStrike.Any(), StrikeVolume);
        if (WornAccessory.IsWorn)
            RollAccessory(target);
        ArtifactHooks.DruidHit(this);
    }

    /// <summary>The staff sweeps sideways: it reaches far to the left and right, but hardly up or down.</summary>
    public bool IsInSwing(UnitObject target)
    {
        // The gap is measured between edges, one axis at a time, and is negative where the two
        // overlap. With radii of 0.3 and 0.2, an offset of (1.5, 0.4) leaves (1.0, -0.1), in reach
        // if the range is at least 1; an offset of 0.6 upwards leaves 0.1, more than SwingHeight,
        // and misses.
        var gap = Vector2.Abs(target.Position - Position) - new Vector2(Radius + target.GetColliderDistance());
        return gap.X <= UnitAttackRange && gap.Y <= SwingHeight;
    }

    public override void Damage(int damage, UnitObject? unit)
    {
        if (Dodges())
            return;
        LastDamageUnit = unit;
        // An absorbed hit costs nothing but still blinks, sounds and reaches the artifacts, unlike
        // a dodged one. HP stops at 0: a hit of 50 on 30 HP leaves 0, not -20.
        UnitHP = Math.Max(0, UnitHP - (AbsorbsHitFrom(unit) ? 0 : damage));
        if (UnitHP > 0)
            Blink();
        else if (IsLife)
            Die(unit);
        ShowHP();
        // Hits in quick succession share one cry, as the sound waits until this time has run out.
        if (damageSound_Time1 <= 0)
        {
            SoundManager.Instance.Play(Sounds.DruidHurt.Any());
            damageSound_Time1 = HurtSoundInterval;
        }
        ArtifactHooks.DruidHPChanged(this);
    }

    public override void Die(UnitObject? unit)
    {
        isAttack = false;
        // Rolled before HasFallen is set and the party released, so a druid that rises keeps its
        // followers.
        if (IsNecro && WornAccessory.Triggers())
        {
            RiseAgain();
            return;
        }
        HasFallen = true;
        ReleaseParty();
        base.Die(unit);

        if (GameManager.IsValid())
            Profile.ClearAnimal();
        MyHelper.Instance.WaitCallEvent(2, () => MessageBoxManager.Instance.Show("The Druid has fallen. Back to the home.", LeaveField));
        CamManager.Instance?.SetSize();
        SoundManager.Instance.Play(Sounds.DruidDeath);
        Profile.PlayerDieCount++;
        GameSever.instance?.Update_DeathNum();
    }

    protected override void ShowHP() => PlayerGUIManager.Instance?.SetHP(UnitHP, UnitMaxHP);

    /// <summary>
    /// A target that is alive and in reach keeps the attack clip looping; otherwise the swing ends
    /// here, at the end of a loop and not in the middle.
    /// </summary>
    protected override void OnAttach() => playerSke.LoopEnded += clip =>
    {
        if (DruidClip.IsAttack(clip) && (TargetUnit is not { UnitHP: > 0 } target || !IsInSwing(target)))
            EndSwing();
    };

    private static void LeaveField()
    {
        GameManager.Instance?.OnHome();
        NecroStageManager.Instance?.OnHome();
        NecroInfiniteManager.Instance?.EndGame();
        NecroInfiniteManager.Instance?.GameOver();

        Profile.GoHome++;
        Activity.instance?.recordFailed = 1;
        Profile.SaveData();
    }

    private void EndSwing()
    {
        isAttack = false;
        // A direction still held takes the druid straight back to walking, unless it is stunned.
        IsMove = currentDir != Vector2.Zero && !IsStun;
        SetAnimState(IsMove ? UnitStateType.WALK : UnitStateType.IDLE);
    }

    /// <summary>Brings the looping clip and its trail round to the moment of the blow, so that the hit is seen as it is dealt.</summary>
    private void ShowImpact()
    {
        ShowTrail(true);
        playerSke.Puppet.NormalisedTime = texiao.Puppet.NormalisedTime = DruidTemplate.ImpactMoment;
    }

    private void RollAccessory(UnitObject target)
    {
        // The flag marks the next hit as the follow-up, which clears it and does not roll for
        // another, so a double attack cannot chain. The follow-up comes after a fifth of
        // UnitAttackSpeed: 0.3 for 1.5. Stun and heal below roll separately on each hit.
        if (!IsDoubleAttack || isDoubleAttackCheck)
        {
            isDoubleAttackCheck = false;
            attackDelay = 0;
        }
        else if (WornAccessory.Triggers())
        {
            isDoubleAttackCheck = true;
            MyHelper.Instance.WaitCallEvent(UnitAttackSpeed * 0.2f, FollowUp);
        }
        if (IsStunAttack && WornAccessory.Triggers())
        {
            target.SetStun(1);
            EffectManager.Spawn(Effects.StunAttack, target.GetStunTrans().Position, 1);
        }
        if (IsHealAttack && WornAccessory.Triggers())
        {
            // The cast drops the fraction: a maximum of 137 gives 27.
            SetHeal((int)(UnitMaxHP * HealShare));
            SoundManager.Instance.Play(Sounds.Heal);
        }
    }

    private void FollowUp()
    {
        SetAnimState(UnitStateType.ATTACK);
        // The target may have died or been lost during the delay.
        if (TargetUnit is not { UnitHP: > 0 })
            EndSwing();
    }

    private bool Dodges()
    {
        // The chance is rolled last, only when a dodge is possible at all. It is rounded to a
        // whole percent, so 0.126 counts as 13.
        if (!IsMiss || missRigid is not { } marker || !WornAccessory.IsWorn || !Chance.Percent(MathF.Round(100 * WornAccessory.Value)))
            return false;
        // Without a parent the marker flies free of the druid's movement; the callback below hides
        // it and hangs it back on its owner.
        marker.Owner.At(GetTargetPos()).SetParent(null, keepWorldTransform: false);
        marker.Owner.SetActive(true);
        // The same marker serves every dodge, so speed left from its last flight must not add to
        // the new impulse.
        marker.Velocity = Vector2.Zero;
        marker.AddImpulse(Vector2.UnitY.Turned(Rng.Range(-30, 30)) * 5);
        MyHelper.Instance.WaitCallEvent(marker, "Miss", MissSeconds,
            () => marker.Owner.Inactive().SetParent(Owner, keepWorldTransform: false));
        return true;
    }

    private void Blink() => MyHelper.Instance.WaitCallEvent(Owner, "Blink", 0.1f, null, progress =>
    {
        foreach (var part in playerAnimObjects)
            part.SetColor(Color.Lerp(MyValue.HitColor, startColor, progress));
    });

    private void RiseAgain()
    {
        // While this is false, a hit that leaves 0 HP cannot call Die again from Damage. The HP
        // climbs evenly meanwhile: halfway through, a maximum of 200 shows 100.
        IsLife = false;
        Halt();
        HoldParty(true);
        SetAnimState(UnitStateType.DIE);
        EffectManager.Spawn(Effects.NecroRevive, Position, RiseSeconds, Owner);
        MyHelper.Instance.WaitCallEvent(RiseSeconds, StandUp, progress =>
        {
            UnitHP = (int)Maths.Lerp(0, UnitMaxHP, progress);
            ShowHP();
        });

        void StandUp()
        {
            IsLife = true;
            SetAnimState(UnitStateType.IDLE);
            SetHeal(UnitMaxHP);
            HoldParty(false);
        }
    }

    private void HoldParty(bool isHeld) => unitList.ForEach(follower => follower.IsStun = follower.IsStop = isHeld);

    /// <summary>The followers scatter; a moment later each pays out its gold and dies.</summary>
    private void ReleaseParty()
    {
        foreach (var follower in unitList)
        {
            follower.SetOwnerUnit(null);
            MyHelper.Instance.WaitCallEvent(0.5f, () =>
            {
                follower.PayGold(follower.UnitData.StartGold, volume: 1);
                // A follower killed during the half second still pays its gold, but does not die
                // twice.
                if (follower.IsLife)
                    follower.Die(null);
            });
        }
        // Cleared only after the loop, because changing a list inside its own foreach throws.
        unitList.Clear();
    }
}
