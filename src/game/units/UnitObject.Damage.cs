namespace Thornkeep.Game;

// Taking hits and heals, dying, and what a kill pays.
public partial class UnitObject
{
    private const string FadeWait = "Fade";
    private const float FadeSeconds = 2;
    private const float BodyMass = 1000;
    private const float BlowVolume = 0.2f;

    /// <summary>Runs first at every death.</summary>
    public Action? firstDieEvent { get; set; }

    /// <summary>Runs when the body starts to fade, or is tamed. It alone survives <see cref="Init"/>.</summary>
    public Action? startDieEvent { get; set; }

    /// <summary>Runs when the body is gone, or lies ready to be tamed.</summary>
    public Action? endDieEvent { get; set; }

    /// <summary>Whether this is the druid or one of its followers.</summary>
    public bool IsOfDruidsParty => this is PlayerObject || ownerUnit is PlayerObject;

    /// <summary>Whether its body lies where it fell instead of fading.</summary>
    protected virtual bool StaysDown => IsCatch;

    private bool IsBoss => UnitData.UnitGrade is UnitGrade.MidBoss or UnitGrade.Boss;

    public void SetFirstDieEvent(Action? callback) => firstDieEvent = callback;

    public void SetStartDieEvent(Action? callback) => startDieEvent = callback;

    public void SetEndDieEvent(Action? callback) => endDieEvent = callback;

    public void CallStartDieEvent() => startDieEvent?.Invoke();

    /// <summary>Takes a hit from <paramref name="unit"/>, which is null for traps and the like.</summary>
    public virtual void Damage(int damage, UnitObject? unit)
    {
        if (NecroInfiniteManager.IsValid() || Chance.OneIn(4))
            SoundManager.Instance.Play(Sounds.Blow.Any(), BlowVolume);
        LastDamageUnit = unit;
        if (IsBoss && unit is { IsOfDruidsParty: true } && PlayerObject.Instance is { IsBossDamage: true })
            damage = (int)((WornAccessory.Value + 1) * damage);
        UnitHP = Math.Max(0, UnitHP - damage - ArtifactHooks.ExtraDamage(damage, unit, this));

        if (IsLife)
            ShowHP();
        if (IsSleep)
            WakeGroup();
        if (UnitHP > 0)
        {
            if (isRenderer)
                material?.Blink(startColor);
            return;
        }
        selectgameobject?.SetActive(false);
        if (IsLife)
            Die(unit);
    }

    public virtual void SetHeal(int hpValue)
    {
        if (EffectManager.Spawn(Effects.Heal, Position, 1, Owner) is { } effect)
            effect.LocalScale = new(GetColliderDistance() + 0.5f);
        UnitHP = (int)Maths.Clamp((long)UnitHP + hpValue, 0, UnitMaxHP);
        ShowHP();
        if (this is PlayerObject druid)
            ArtifactHooks.DruidHPChanged(druid);
    }

    /// <summary>Ends the unit. A catchable one stays down to be tamed; any other fades away.</summary>
    public virtual void Die(UnitObject? unit)
    {
        StopAllRoutines();
        MyHelper.Instance.StopCoroutine(Owner, StunWait);
        SetAnimState(UnitStateType.DIE);
        SetNight(false);
        IsLife = false;
        SetMass(BodyMass);
        Halt();
        if (unit is { IsPlayerSide: true } && !NecroInfiniteManager.IsValid())
            DieReward();
        firstDieEvent?.Invoke();

        if (StaysDown)
            LieDown();
        else
            FadeAway();
        if (this is not PlayerObject)
            GUIManager.Instance?.HideHP(this);
    }

    public virtual void DieReward()
    {
        int id = UnitData.UniqueID;
        Profile.SetQuestCount(QuestType.Kill, id, 1);
        if (GameManager.Instance?.DayIndex == GameManager.NightIndex)
            Profile.SetQuestCount(QuestType.KillNight, 0, 1);
        if (IsTaming)
            return;

        int gold = Rng.Range(UnitData.StartGold, UnitData.EndGold + 1);
        if (MeercatObject.IsAutoKilling)
            PayGold(gold, volume: 0);
        else
            GUIManager.Instance?.ShowMoneyDropping(MoneyKind.Gold, gold, GetTargetPos());
        Profile.SetPermanentAniaml(id + UnitIds.ObtainedOffset);
        PlayerObject.Instance?.JudgeZhuXian();
        ArtifactHooks.Killed(this);
        Profile.SetTaming(id);
    }

    /// <summary>Finishes a downed animal for its material.</summary>
    public void Kill(bool isMeercat)
    {
        int count = Rng.Range(UnitData.StartMaterialCount, UnitData.EndMaterialCount + 1);
        if (isMeercat)
            count *= MeercatObject.Instance is { } meercat && Chance.Percent(meercat.UnitSkillValue) ? 3 : 2;
        int bonus = PlayerObject.Instance is { IsAddMoney: true } ? (int)MathF.Round(WornAccessory.Value * count) : 0;
        PayMaterial(count, bonus);
        IsCatch = false;
        IsTaming = true;
        Die(null);
    }

    /// <summary>Credits gold at once, with a pop-up over this unit.</summary>
    public void PayGold(int gold, float volume)
    {
        Profile.AddGold(gold, true, volume);
        GUIManager.Instance?.ShowMoney(MoneyKind.Gold, gold, GetTargetPos(), 0);
        GameSever.instance?.Record_Gold(gold, GoldReason.Kill);
    }

    /// <summary>Refreshes whatever shows this unit's HP.</summary>
    protected virtual void ShowHP()
    {
        GUIManager.Instance?.ShowHP(this);
        if (IsPermanent)
            PlayerGUIManager.Instance?.SetPetHP(this);
    }

    /// <summary>Reports the kill of a wild unit in a numbered stage. The side is read from the layer, which outlasts the group.</summary>
    protected void RecordDieNum()
    {
        if (Owner.Layer is not (Layer.Enermy or Layer.Gem) || !GameManager.IsValid())
            return;
        GameSever.instance?.Update_Kill(1, 1, static code =>
        {
            if (code == 1)
                Log.Info("更新击杀怪物值");
            else if (code != 0)
                Log.Info("更新怪物错误" + GameSever.instance?.errorMsg);
        });
    }

    private void WakeGroup()
    {
        var leader = ownerUnit ?? this;
        leader.SetSleep(false);
        if (leader is not OwnerUnitObject group)
            return;
        foreach (var follower in group.unitList)
            follower.SetSleep(false);
    }

    private void LieDown()
    {
        if (!IsTaming)
            endDieEvent?.Invoke();
        material?.EndBlink();
        tamingArrowObject?.SetActive(false);
        stunObject?.At(markPosition * LyingHeight).SetActive(true);
    }

    private void FadeAway()
    {
        stunObject?.SetActive(false);
        SetCollider(false);
        if (!IsTaming)
            CallStartDieEvent();
        material?.EndBlink();
        MyHelper.Instance.WaitCallEvent(Owner, FadeWait, FadeSeconds, Vanish,
            progress => renderer?.Color = Color.Lerp(startColor, startColor.WithAlpha(0), progress));
        if (!string.IsNullOrEmpty(UnitData.SoundName2))
            SoundManager.Instance.Play(UnitData.SoundName2);
        RecordDieNum();
    }

    private void Vanish()
    {
        if (this is not PlayerObject)
            Owner.SetActive(false);
        if (!IsTaming)
            endDieEvent?.Invoke();
    }

    private void PayMaterial(int count, int bonus)
    {
        if (AnimalMaterial.Of(UnitData.UnitType2) is not { Kind: var kind, Add: var add })
            return;
        if (MeercatObject.IsAutoKilling)
        {
            add(count + bonus);
            GUIManager.Instance?.ShowMoney(kind, count, GetTargetPos(), bonus);
        }
        else
        {
            GUIManager.Instance?.ShowMoneyDropping(kind, count + bonus, GetTargetPos());
        }
    }
}
