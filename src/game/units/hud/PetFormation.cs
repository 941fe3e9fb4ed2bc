namespace Thornkeep.Game;

/// <summary>The stage HUD's switch between a party that runs at its foes and one that stays gathered round the druid.</summary>
public sealed class PetFormation : View
{
    /// <summary>How far a gathered pet may be from the druid before it is pulled back.</summary>
    public const float range = 4;

    private readonly Button attackObj, defenseObj;

    public PetFormation() => Content = new Widget
    {
        (attackObj = new HudButton("Gather", Icons.Attack, AttackFormation, "Hunting")),
        (defenseObj = new HudButton("Release", Icons.Defence, DefenseFormation, "Guarding").Hidden()),
    }.Sized(HudButton.Diameter, HudButton.Diameter);

    public static PetFormation? instance => Statics.Get<PetFormation>();

    /// <summary>Whether the party is held gathered. The switch counts only in the numbered stages.</summary>
    public static bool IsGathered => instance is { ZhenXing: true } && PlayerObject.Instance is { IsHome: false, IsStage: true };

    public bool ZhenXing { get; private set; }

    /// <summary>Calls the party in at once, and keeps it there.</summary>
    public void AttackFormation()
    {
        SetGathered(true);
        if (PlayerObject.Instance is { } druid)
            druid.unitList.ForEach(follower => follower.GatherAt(druid.Position));
    }

    public void DefenseFormation() => SetGathered(false);

    protected override void OnCreate() => Statics.Set(this);

    private void SetGathered(bool isGathered)
    {
        ZhenXing = isGathered;
        attackObj.SetActive(!isGathered);
        defenseObj.SetActive(isGathered);
    }
}
