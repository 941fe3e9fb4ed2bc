namespace Thornkeep.Game;

/// <summary>What the druid rides. The numbers are those of the figure's skins.</summary>
public enum Mount
{
    None,
    Goat,
    Bird,
    Sheep,
}

// Riding. A mount's speed bonus is the profile's; here it changes the figure and the body.
public partial class PlayerObject
{
    /// <summary>World units to one unit of the measurements taken on the druid's rig.</summary>
    public const float RigScale = 2;

    private static readonly (CapsuleDirection Direction, Vector2 Size, Vector2 Offset)[] BodyShapes =
    [
        (CapsuleDirection.Vertical, new(0.16f, 0.11f), new(-0.015f, 0.05f)),
        (CapsuleDirection.Horizontal, new(0.55f, 0.27f), new(0.009f, 0.13f)),
        (CapsuleDirection.Horizontal, new(0.52f, 0.297f), new(-0.078f, 0.12f)),
        (CapsuleDirection.Horizontal, new(0.65f, 0.282f), new(-0.21f, 0.126f)),
    ];

    public static Mount WornMount => Profile switch
    {
        { IsEquipVehicle: true } => Mount.Goat,
        { IsEquipBird: true } => Mount.Bird,
        { IsEquipSheep: true } => Mount.Sheep,
        _ => Mount.None,
    };

    public Action? GoatEvent { get; set; }

    public Action? BirdEvent { get; set; }

    public Action? SheepEvent { get; set; }

    public CapsuleCollider capsuleCollider2D { get; } = new(0.3f, 0.3f);

    /// <summary>Applies the mount that the profile holds.</summary>
    public void JudgeZuoji() => SwitchMount(WornMount, isOn: true);

    public void SetVehicle() => SwitchMount(Mount.Goat, Profile.IsEquipVehicle);

    public void SetBird() => SwitchMount(Mount.Bird, Profile.IsEquipBird);

    public void SetSheep() => SwitchMount(Mount.Sheep, Profile.IsEquipSheep);

    public void ChangeCollider(int index)
    {
        if (index < 0 || index >= BodyShapes.Length)
            return;
        var (direction, size, offset) = BodyShapes[index];
        capsuleCollider2D.Direction = direction;
        capsuleCollider2D.Size = size * RigScale;
        capsuleCollider2D.Offset = offset * RigScale;
    }

    private void SwitchMount(Mount mount, bool isOn)
    {
        if (isOn)
        {
            Profile.IsEquipVehicle = mount == Mount.Goat;
            Profile.IsEquipBird = mount == Mount.Bird;
            Profile.IsEquipSheep = mount == Mount.Sheep;
        }

        // Switching off a mount that is not the one being ridden leaves the druid in its saddle.
        int index = (int)WornMount;
        SpineControl.Instance.ChangePet(playerSke, index);
        SetEquipment();
        ChangeCollider(index);
        RefreshMoveSpeed();
        (mount switch { Mount.Goat => GoatEvent, Mount.Bird => BirdEvent, Mount.Sheep => SheepEvent, _ => null })?.Invoke();
    }
}
