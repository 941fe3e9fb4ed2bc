namespace Thornkeep.Game;

/// <summary>A third of the abomination that fights hand to hand.</summary>
public sealed class MiniAbominationObject : ShortUnitObject
{
    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        MiniAbominations.SetUp(this);
    }
}

/// <summary>A third of the abomination that spits.</summary>
public sealed class MiniLongAbominationObject : LongUnitObject
{
    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        MiniAbominations.SetUp(this);
    }
}

/// <summary>What the three parts of the abomination share: their strength comes from the whole, which returns after the last.</summary>
public static class MiniAbominations
{
    private const float AttackShare = 0.8f, HPShare = 0.2f;
    private const int ReturnSeconds = 30;

    public static IReadOnlyList<int> Ids { get; } = [UnitIds.MiniAbomination1, UnitIds.MiniAbomination2, UnitIds.MiniAbomination3];

    /// <summary>The three records, which are made if they are missing.</summary>
    public static List<NewUniqueAnimal> Records() => [.. Ids.Select(Profile.SetUniqueAniaml)];

    /// <summary>Marks the parts as fit to be called into the party.</summary>
    public static void Enlist(List<NewUniqueAnimal> records) => records.ForEach(record => record.isEquip = record.IsLife = true);

    public static void SetUp(OwnerUnitObject mini)
    {
        mini.startDieEvent = null;
        if (Profile.GetUniqueAnimal(UnitIds.Abomination) is not { } whole
            || UniqueDataTable.Instance.GetData(UnitIds.Abomination) is not { } growth)
            return;
        var data = Units[UnitIds.Abomination];
        mini.UnitAttackDamage = (int)(AttackShare * (data.AttackDamage + whole.Level * growth.AttackUpgradeValue));
        mini.UnitHP = mini.UnitMaxHP = (int)(HPShare * (data.BaseHP + whole.Level * growth.HPUpgradeValue));
        if (mini.IsPlayerSide)
            mini.startDieEvent = () => OnFall(mini.UnitData.UniqueID, whole);
    }

    private static void OnFall(int uniqueID, NewUniqueAnimal whole)
    {
        Profile.GetUniqueAnimal(uniqueID)?.IsLife = false;
        if (Ids.Any(id => Profile.GetUniqueAnimal(id) is { IsLife: true }))
            return;
        whole.CoolTime = ReturnSeconds;
        whole.IsLife = false;
        whole.ReviveTime = MyHelper.GetPlusTime(ReturnSeconds);
        whole.ReviveDateTime = DateText.From(Clock.Now.AddSeconds(ReturnSeconds));
        PlayerGUIManager.Instance?.SetUniquePetCoolTime(UnitIds.Abomination, ReturnSeconds);
    }
}
