namespace Thornkeep.Game;

/// <summary>Dresses the druid's figure, in the world or on a screen. It keeps no state: the look lives in the figure.</summary>
public sealed partial class SpineControl
{
    private const string Hidden = "KONG";
    private const string HiddenWhileRiding = "KONG2";
    private const string ScarfSlot = "weijin";
    private const string CoverSlot = "yifu4zedang";
    private const string ClothesSlot = "yifu";
    private const string FrontHatSlot = "tou/maozi2";
    private const string BackHatSlot = "tou/maozi";
    private const string WeaponSlot = "Wuqi/A1";
    private const string RidingWeaponSlot = "Wuqi/qian";

    private static readonly string[] HairSlots = ["toufa1", "toufa2", "toufa3", "toufa4"];
    private static readonly string[] HandSlots = ["youshou", "youshoubu", "zuoshou"];
    private static readonly string[] MountSkins = [Figure.DefaultSkin, "zuoji1", "zuoji2", "zuoji3"];
    private static readonly string[] StateClips = [UnitClips.Idle, UnitClips.Move, UnitClips.Attack, UnitClips.Death];

    public static SpineControl Instance { get; } = new();

    /// <summary>Plays 0 idle, 1 move, 2 attack or, once, 3 death.</summary>
    public void ChangeState(Skeleton skeleton, int index)
    {
        if (StateClips.ElementAtOrDefault(index) is { } clip)
            skeleton.Restart(clip, loop: clip != UnitClips.Death);
    }

    /// <summary>Seats the druid on a mount, or with 0 on none. It undresses the figure, so the equipment must be put on again.</summary>
    public void ChangePet(Skeleton skeleton, int index)
    {
        if (MountSkins.ElementAtOrDefault(index) is { } skin)
            skeleton.SetSkin(skin);
    }

    public void ChangeWeaponSkin(Skeleton skeleton, Skeleton texiao, int num)
    {
        if (Arm(skeleton.Puppet, num, PlayerObject.WornMount != Mount.None) is { } weapon)
            texiao.SetSkin(weapon.EffectSkin);
    }

    public void ChangeArmorSkin(Skeleton skeleton, int num) => ChangeArmorUI(skeleton.Puppet, num);

    public void ChangeAccessarySkin(Skeleton skeleton, int num) => ChangeAccessaryUI(skeleton.Puppet, num);

    public void ChangeWeaponUI(Puppet skeleton, int num) => Arm(skeleton, num, isRiding: false);

    public void ChangeArmorUI(Puppet skeleton, int num)
    {
        if (!Armors.TryGetValue(num, out var armor))
            return;
        skeleton.SetAttachment(ScarfSlot, armor.Scarf);
        skeleton.SetAttachment(CoverSlot, armor.HasCover ? armor.Scarf : Hidden);
        skeleton.SetAttachment(ClothesSlot, armor.Clothes);
        foreach (string slot in HandSlots)
            skeleton.SetAttachment(slot, armor.Gloves is { } gloves ? $"shoutao/{slot}{gloves}" : slot);
    }

    public void ChangeAccessaryUI(Puppet skeleton, int num)
    {
        if (!Hats.TryGetValue(num, out var hat))
            return;
        skeleton.SetAttachment(FrontHatSlot, hat.Front);
        if (hat.Back is not null)
            skeleton.SetAttachment(BackHatSlot, hat.Back);
        for (int i = 0; i < HairSlots.Length; i++)
            skeleton.SetAttachment(HairSlots[i], i < hat.CoveredHair ? Hidden : HairSlots[i]);
    }

    private static WeaponLook? Arm(Puppet skeleton, int num, bool isRiding)
    {
        if (Weapons.TryGetValue(num, out var weapon))
            skeleton.SetAttachment(isRiding ? RidingWeaponSlot : WeaponSlot, weapon.Attachment);
        skeleton.SetAttachment(isRiding ? WeaponSlot : RidingWeaponSlot, isRiding ? HiddenWhileRiding : Hidden);
        return weapon;
    }
}

/// <summary>Returns a figure to its idle clip.</summary>
public sealed class BuffSpine : Component
{
    public void ChangeSpineStaus(Skeleton skeletonAnimatoin) => skeletonAnimatoin.Restart(UnitClips.Idle, loop: false);
}
