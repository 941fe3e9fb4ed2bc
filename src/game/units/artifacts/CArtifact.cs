namespace Thornkeep.Game;

/// <summary>
/// The effect of one artifact id. Play fires it at fixed points (<see cref="ArtifactHooks"/>), and it answers
/// only when the hook asks for its id and it is the artifact being worn.
/// </summary>
public class CArtifact(float value, float ratioValue)
{
    private const int FamilySize = 100;

    public CArtifact() : this(0, 0)
    {
    }

    public delegate bool AritfactCheck(int uniqueID);

    public int UniqueID { get; set; }

    /// <summary>The units handed over by the last dispatch that selected this effect.</summary>
    public UnitObject[] TargetList { get; set; } = [];

    public float Value { get; set; } = value;

    /// <summary>For most effects the chance, out of 100, that they trigger.</summary>
    public float RatioValue { get; set; } = ratioValue;

    public virtual void OnEquip()
    {
    }

    public virtual void OnUnEquip()
    {
    }

    public virtual float GetArtifactValue() => 0;

    public virtual void Proc()
    {
    }

    /// <summary>Whether this is the artifact being worn.</summary>
    public bool IsComperss() => Profile.GetArtifactID() == UniqueID;

    public void OnArtifact(AritfactCheck check, params ReadOnlySpan<UnitObject> target) => Fire(check(UniqueID), target);

    public void OnArtifact(int startID, int endID, params ReadOnlySpan<UnitObject> target) => Fire(IsWithin(startID, endID), target);

    public void OnArtifact(int numberID, params ReadOnlySpan<UnitObject> target) => Fire(IsOfFamily(numberID), target);

    public float OnArtifactValue(AritfactCheck check, params ReadOnlySpan<UnitObject> target) =>
        Fire(check(UniqueID), target) ? GetArtifactValue() : 0;

    public float OnArtifactValue(int startID, int endID, params ReadOnlySpan<UnitObject> target) =>
        Fire(IsWithin(startID, endID), target) ? GetArtifactValue() : 0;

    public float OnArtifactValue(int numberID, params ReadOnlySpan<UnitObject> target) =>
        Fire(IsOfFamily(numberID), target) ? GetArtifactValue() : 0;

    protected static bool IsDruid(UnitObject unit) => unit.UnitData.UniqueID == UnitIds.Druid;

    protected bool Triggers() => Chance.Percent(RatioValue);

    /// <summary>The targets of one kind, where <see cref="UnitType.None"/> stands for the druid.</summary>
    protected IEnumerable<OwnerUnitObject> TargetsOf(UnitType kind) =>
        TargetList.OfType<OwnerUnitObject>().Where(unit => kind switch
        {
            UnitType.All => true,
            UnitType.None => IsDruid(unit),
            _ => unit.UnitData.UnitType == kind,
        });

    private bool IsWithin(int startID, int endID) => UniqueID >= startID && UniqueID <= endID;

    private bool IsOfFamily(int numberID) => numberID / FamilySize == UniqueID / FamilySize;

    private bool Fire(bool isSelected, ReadOnlySpan<UnitObject> target)
    {
        if (!isSelected || !IsComperss())
            return false;
        TargetList = target.ToArray();
        Proc();
        return true;
    }
}
