namespace Thornkeep.Game;

/// <summary>Sometimes counts a kill twice toward a pet or toward the unique animals' upgrades.</summary>
public sealed class CKillBonusArtifact(float value, float ratioValue) : CArtifact(value, ratioValue)
{
    private const int LastAnimal = 11400;

    public override void Proc()
    {
        if (!Triggers())
            return;
        foreach (var victim in TargetList)
        {
            int id = victim.UnitData.UniqueID;
            if (id is >= UnitIds.Mouse and <= LastAnimal)
                Profile.SetPermanentAniaml(id + UnitIds.ObtainedOffset);
            else if (id is >= UnitIds.ZombieMouse and <= UnitIds.ZombieTRex)
                Profile.SetUniqueAniamlCount(id);
        }
    }
}

/// <summary>Lets the druid warp between portals for nothing.</summary>
public sealed class CPortalFreepassArtifact : CArtifact
{
    public override float GetArtifactValue() => 1;
}

/// <summary>A key item that calls up one of the sea's bosses.</summary>
public sealed class CStage4BossArtifact : CArtifact
{
    public override float GetArtifactValue() => 1;
}
