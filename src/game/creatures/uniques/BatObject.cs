/*
 * Counts up to 15 s in Update, then beats fast for a one-second wind-up and opens the circle for
 * 10 s. The fields skillCoolTime and currentWait carry this between Update, OpenArea and
 * MoveAnimProc, which reads the beat anew on each pass. The count stands still while the circle is
 * open, the bat is dead or the player is home. Init and Die both go through Clear, so a new life
 * starts with the circle closed and the count at 0.
 */
namespace Thornkeep.Game;

/// <summary>Never attacks; now and then it beats its wings hard and opens a circle that strengthens the party.</summary>
public sealed class BatObject : OwnerUnitObject
{
    private const string WindUpWait = "BatSkill", AreaWait = "BatSkillTime";
    private const float SkillInterval = 15, WindUpSeconds = 1, AreaSeconds = 10;
    private const float RestingBeat = 0.3f, HardBeat = 0.05f;

    private NewUniqueAnimal? uniqueAnimal;
    private float skillCoolTime;

    /// <summary>Half a wing beat, in seconds.</summary>
    private float currentWait = RestingBeat;

    public BatObject() => batSkillObject = new(this);

    public BatSkillObject batSkillObject { get; }

    public override void Init(int uniqueID)
    {
        Clear();
        base.Init(uniqueID);
        uniqueAnimal = ReviveTimes.SetDefault(uniqueID, ReviveTimes.Usual);
    }

    /// <summary>Closes the circle and starts the wait for the next one afresh.</summary>
    public void Clear()
    {
        // Without this a wind-up already begun would still open the circle, up to a second after a
        // death or a new Init.
        MyHelper.Instance.StopCoroutine(Owner, WindUpWait);
        (skillCoolTime, currentWait) = (0, RestingBeat);
        batSkillObject.Owner.SetActive(false);
    }

    /// <summary>It chases nothing: only its leader moves it.</summary>
    public override void MoveSelf(Vector2 dir)
    {
    }

    public override void Die(UnitObject? unit)
    {
        Clear();
        base.Die(unit);
    }

    public override IEnumerator<Wait> MoveAnimProc()
    {
        while (true)
        {
            // The exact comparison of floats holds because currentWait is only ever set to one of
            // the two constants.
            if (IsLife && currentWait == HardBeat)
                skeletonAnimation?.Play(UnitClips.Skill);
            else if (IsLife)
                SetAnimState(IsStop || IsSleep ? UnitStateType.IDLE : UnitStateType.WALK);
            yield return Wait.Seconds(currentWait);
        }
    }

    protected override void OnAttach() => Owner.Add(batSkillObject.Build());

    protected override void Update()
    {
        base.Update();
        if (!IsLife || uniqueAnimal is null || batSkillObject.Owner.IsActive || PlayerObject.Instance is { IsHome: true })
            return;
        // The count runs on through the wind-up but not while the circle is open, so the next
        // wind-up comes about 14 s after the circle closes: 1 s + 14 s = 15 s.
        if ((skillCoolTime += Time.Delta) < SkillInterval)
            return;
        (skillCoolTime, currentWait) = (0, HardBeat);
        RestartAnimation();
        SoundManager.Instance.Play(Sounds.BatWings);
        MyHelper.Instance.WaitCallEvent(Owner, WindUpWait, WindUpSeconds, OpenArea);
    }

    private void OpenArea()
    {
        currentWait = RestingBeat;
        batSkillObject.Owner.SetActive(true);
        MyHelper.Instance.WaitCallEvent(Owner, AreaWait, AreaSeconds, () => batSkillObject.Owner.SetActive(false));
    }
}
