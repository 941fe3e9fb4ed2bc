namespace Thornkeep.Game;

// A tester's shortcut, behind the GrantAllOnLoad setting: every load hands out everything.
public sealed partial class UserDataManager1
{
    private const int GrantedAmount = 999_999;

    /// <summary>
    /// The grant once ran one id past the last unique animal. The profiles it wrote then hold that id in the taming book and among
    /// the unique animals, though no unit has it; a load lets it go without a word.
    /// </summary>
    internal const int FormerlyGrantedUnique = 50019;

    private static readonly int[] eq =
    [
        10001, 10002, 10010, 10003, 10011, 20001, 10004, 10005, 10012, 10006, 10013, 10007, 10008, 10014, 10009, 10016, 10017,
        10018, 10019, 10020, 10021, 10022, 10023, 30001, 30002,
    ];

    // Each armour belongs to the weapon 100 below it.
    private static readonly int[] yf = Array.ConvertAll(eq, weapon => weapon + 100);
    private static readonly int[] mj = [.. Enumerable.Range(10201, 26), 30201, 30202];

    public void GrantAll()
    {
        TestEquipments();
        TestUnAnimal();
        TestAnimal();
        AddGold(GrantedAmount);
        AddJewel(GrantedAmount);
        AddMam(GrantedAmount);
        AddRep(GrantedAmount);
        AddBug(GrantedAmount);
    }

    private void TestEquipments()
    {
        foreach (var id in eq)
            AddWeapon(id);
        foreach (var id in yf)
            AddArmor(id);
        foreach (var id in mj)
        {
            AddAccessary(id);
            AddAccessary(id);
        }
    }

    /// <summary>Every unique animal that the unit table holds, the abomination's pieces among them, as the game itself makes them.</summary>
    private void TestUnAnimal()
    {
        foreach (var id in Units.GetUniqueUnitIDs())
        {
            SetUniqueAniaml(id);
            SetTaming(id);
        }
    }

    private void TestAnimal()
    {
        foreach (var id in Units.GetWildIDs())
            AcquireAnimal(id);
    }
}
