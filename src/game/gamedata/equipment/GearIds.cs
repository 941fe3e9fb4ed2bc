/*
 * Fixes equipment ids as constants, whose hundreds digit is 0 for weapons, 1 for armours and 2 for
 * masks.
 */
namespace Thornkeep.Game;

/// <summary>The rows of <c>tables/equipment.json</c> that rules and rewards single out.</summary>
public static class GearIds
{
    // Weapons
    public const int OakStick = 10001;
    public const int MammothBoneHammer = 10004;
    public const int BeeStingSpear = 10005;
    public const int BeetleHornLance = 10006;
    public const int SpiderMace = 10011;
    public const int CrocodileJawAxe = 10013;
    public const int SnailShellHammer = 10017;
    public const int GoldenStagSceptre = 20001;
    public const int Pitchfork = 30001;
    public const int DarkSoulScythe = 30002;

    // Armours
    public const int LeafTunic = 10101;
    /// <summary>
    /// Where a weapon and an armour here come from one creature, their ids differ by 100:
    /// MammothBoneHammer 10004 gives 10104.
    /// </summary>
    public const int MammothFurCoat = 10104;
    public const int HoneycombMail = 10105;
    public const int BeetleShellPlate = 10106;
    public const int SpiderBark = 10111;
    public const int SnailShellArmor = 10117;
    public const int GoldenStagMantle = 20101;
    public const int FarmerOveralls = 30101;
    public const int DarkSoulRobe = 30102;

    // Masks
    public const int MouseEars = 10201;
    public const int GoldenAntlerCrown = 10202;
    public const int WolfHood = 10206;
    public const int TigerHood = 10208;
    /// <summary>
    /// Masks break that pattern: SnailShellHammer is 10017 and SnailShellArmor 10117, but this is
    /// 10221, so a mask's id cannot be worked out from its set.
    /// </summary>
    public const int SnailShellHelm = 10221;
    public const int CoralCrown = 10224;
    public const int DivingMask = 10225;
    public const int StrawHat = 30201;
    public const int DarkSoulCrown = 30202;
}
