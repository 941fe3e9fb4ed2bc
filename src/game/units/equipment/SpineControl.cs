namespace Thornkeep.Game;

/// <summary>Dresses the druid's figure, in the world or on a screen. It keeps no state: the look lives in the figure.</summary>
public sealed partial class SpineControl
{
    // The attachments that blank a slot; the second blanks the walker's weapon hand while riding.
    private const string hide = "KONG", hide_1 = "KONG2";

    // The slots of an armour: scarf, cover and clothes.
    private const string weijin1 = "weijin", weijin2 = "yifu4zedang", yifu1 = "yifu";

    // The slots of a hat: front and back.
    private const string hat1 = "tou/maozi2", hat2 = "tou/maozi";

    // The slots of a weapon: on foot and riding.
    private const string weapon = "Wuqi/A1", weapon_1 = "Wuqi/qian";

    private static readonly string[] HairSlots = ["toufa1", "toufa2", "toufa3", "toufa4"];
    private static readonly string[] HandSlots = ["youshou", "youshoubu", "zuoshou"];
    private static readonly string[] MountSkins = [Figure.DefaultSkin, "zuoji1", "zuoji2", "zuoji3"];
    private static readonly string[] StateClips = [UnitClips.Idle, UnitClips.Move, UnitClips.Attack, UnitClips.Death];

    public static SpineControl Instance { get; } = new();

    /// <summary>Every slot that a piece of equipment may change.</summary>
    internal static IEnumerable<string> DressedSlots => [weapon, weapon_1, weijin1, weijin2, yifu1, hat1, hat2, .. HairSlots, .. HandSlots];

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
        if (Arm(skeleton.Puppet, num, PlayerObject.WornMount != Mount.None) is { } look)
            texiao.SetSkin(look.EffectSkin);
    }

    public void ChangeArmorSkin(Skeleton skeleton, int num) => ChangeArmorUI(skeleton.Puppet, num);

    public void ChangeAccessarySkin(Skeleton skeleton, int num) => ChangeAccessaryUI(skeleton.Puppet, num);

    public void ChangeWeaponUI(Puppet skeleton, int num) => Arm(skeleton, num, isRiding: false);

    public void ChangeArmorUI(Puppet skeleton, int num)
    {
        if (!Armors.TryGetValue(num, out var armor))
            return;
        skeleton.SetAttachment(weijin1, armor.Scarf);
        skeleton.SetAttachment(weijin2, armor.HasCover ? armor.Scarf : hide);
        skeleton.SetAttachment(yifu1, armor.Clothes);
        foreach (string slot in HandSlots)
            skeleton.SetAttachment(slot, armor.Gloves is { } gloves ? $"shoutao/{slot}{gloves}" : slot);
    }

    public void ChangeAccessaryUI(Puppet skeleton, int num)
    {
        if (!Hats.TryGetValue(num, out var hat))
            return;
        skeleton.SetAttachment(hat1, hat.Front);
        skeleton.SetAttachment(hat2, hat.Back);
        for (int i = 0; i < HairSlots.Length; i++)
            skeleton.SetAttachment(HairSlots[i], i < hat.CoveredHair ? hide : HairSlots[i]);
    }

    private static WeaponLook? Arm(Puppet skeleton, int num, bool isRiding)
    {
        if (Weapons.TryGetValue(num, out var look))
            skeleton.SetAttachment(isRiding ? weapon_1 : weapon, look.Attachment);
        skeleton.SetAttachment(isRiding ? weapon : weapon_1, isRiding ? hide_1 : hide);
        return look;
    }
}

/// <summary>Returns a figure to its idle clip.</summary>
public sealed class BuffSpine : Component
{
    public void ChangeSpineStaus(Skeleton skeletonAnimatoin) => skeletonAnimatoin.Restart(UnitClips.Idle, loop: false);
}
