using System.Runtime.InteropServices;

namespace Thornkeep.Game;

/// <summary>The points of play at which the worn artifact is asked to act, and the ids that each one selects.</summary>
public static class ArtifactHooks
{
    public const int FirstSeal = 50101;

    /// <summary>A species added to a stage later has the seal of this id plus the last three digits of its own.</summary>
    public const int FirstLaterSeal = 50500;

    private const int LastSeal = 50999;
    private const int KillBonus = 40101;
    private const int Critical = 40201;
    private const int DruidBarrier = 40301;
    private const int Fire = 40401;
    private const int AnimalBarrier = 40701;
    private const int FirstAnimalBuff = 40901;
    private const int DruidBuff = 40905;
    private const int LastAnimalBuff = 40907;
    private const int Recovery = 41401;
    private const int Revive = 41501;
    private const int LowHPBuff = 42101;
    private const int AnimalDeathHeal = 42601;
    private const int PortalPass = 42701;
    private const int Wave = 45101;

    private static CArtifact? Worn => PlayerObject.Instance?.GetArtifact();

    public static bool HasPortalPass => Worn?.OnArtifactValue(PortalPass) == 1;

    /// <summary>Whether the key item that calls up a sea boss is being worn.</summary>
    public static bool HasKeyItem(int artifactID) => Worn is { } artifact && artifact.OnArtifactValue(artifactID, artifactID) != 0;

    /// <summary>What a critical or a seal adds to a hit.</summary>
    public static int ExtraDamage(int damage, UnitObject? attacker, UnitObject victim)
    {
        if (Worn is not { } artifact)
            return 0;
        int critical = attacker is null ? 0 : (int)(artifact.OnArtifactValue(Critical, attacker) * damage);
        return critical + (int)(artifact.OnArtifactValue(static id => id is >= FirstSeal and <= LastSeal, victim) * damage);
    }

    public static void DruidHit(PlayerObject druid)
    {
        if (druid.GetArtifact() is not { } artifact)
            return;
        artifact.OnArtifact(FirstAnimalBuff, DruidBuff - 1, Followers(druid));
        artifact.OnArtifact(DruidBuff + 1, LastAnimalBuff, Followers(druid));
        artifact.OnArtifact(DruidBuff, DruidBuff, druid);
        artifact.OnArtifact(Recovery, druid);
        artifact.OnArtifact(DruidBarrier, druid);
        artifact.OnArtifact(Fire, druid);
        artifact.OnArtifact(AnimalBarrier, Followers(druid));
        artifact.OnArtifact(Wave, druid);
    }

    public static void DruidHPChanged(PlayerObject druid)
    {
        if (druid.GetArtifact() is not { } artifact)
            return;
        artifact.OnArtifact(LowHPBuff, druid);
        artifact.OnArtifact(LowHPBuff, Followers(druid));
    }

    public static void Killed(UnitObject victim) => Worn?.OnArtifact(KillBonus, victim);

    /// <summary>Offers a dying pet to the revive artifact; true when it takes the death over.</summary>
    public static bool TryRevive(OwnerUnitObject pet) => Worn?.OnArtifactValue(Revive, pet) == 1;

    public static void AnimalLeft(OwnerUnitObject animal) => Worn?.OnArtifact(AnimalDeathHeal, animal);

    private static ReadOnlySpan<UnitObject> Followers(PlayerObject druid) =>
        ReadOnlySpan<UnitObject>.CastUp<OwnerUnitObject>(CollectionsMarshal.AsSpan(druid.unitList));
}
