namespace Thornkeep.Dev;

/// <summary>
/// A fight around the druid that is kept at its size: whenever the fallen are counted, the herd is given new followers and
/// the wild side new packs, set around the druid in a fixed pattern. The druid cannot fall, so the fight never ends.
/// </summary>
internal sealed class Brawl(int size, IReadOnlyList<int> herdSpecies, IReadOnlyList<int> wildSpecies)
{
    public const int PackSize = 5;
    private const float NearestPack = 3.5f;

    private int packsSent;

    /// <summary>The units that were fighting at each count.</summary>
    public List<int> Counts { get; } = [];

    public static void Harden(PlayerObject druid) => druid.UnitHP = druid.UnitMaxHP = int.MaxValue / 2;

    /// <summary>Brings each side back to half the size: the herd by new followers, the wild by packs around the druid.</summary>
    public void TopUp()
    {
        var druid = PlayerObject.Instance!;

        // Taming and the druid's gear work his health out afresh, and a druid who falls would end the fight.
        Harden(druid);
        var units = Scene.FindAll<OwnerUnitObject>();
        var herd = units.Count(unit => IsFighter(unit, Layer.Player));
        var wild = units.Count(unit => IsFighter(unit, Layer.Enermy));
        Counts.Add(herd + wild);
        for (; herd < size / 2; herd++)
        {
            druid.AddChildUnit(herdSpecies[herd % herdSpecies.Count]);
        }

        for (; wild <= (size / 2) - PackSize; wild += PackSize)
        {
            var place = druid.Position + (Maths.Direction(packsSent * 137.5f) * (NearestPack + (packsSent % 3)));
            var species = wildSpecies[packsSent++ % wildSpecies.Count];

            // In a stage the packs are wild as the stage's own are, with a leader to tame.
            if (GameManager.Instance is { } stage)
            {
                stage.SpawnMonseter(species, place, PackSize - 1);
            }
            else
            {
                UnitSpawner.SpawnPack(species, place, PackSize - 1);
            }
        }
    }

    private static bool IsFighter(OwnerUnitObject unit, Layer side) =>
        unit is { IsLife: true, Owner.IsActiveInHierarchy: true } and not PlayerObject && unit.Owner.Layer == side;
}
