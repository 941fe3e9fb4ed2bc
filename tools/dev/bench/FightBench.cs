namespace Thornkeep.Dev;

/// <summary>The garbage of a step of a brawl of 200 with its HUD, on the headless host.</summary>
internal sealed class FightBench : IBenchmark
{
    private const int PackSize = 5;
    private const float PackSpacing = 2.2f;

    // One pack in five throws things.
    private static readonly int[] Species = [UnitIds.Wolf, UnitIds.Hog, UnitIds.Spider, UnitIds.Mantis, UnitIds.Iguana];

    public string Name => "fight";

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        using var brawl = Brawl(BareCrowd.Count);
        return [("fight_bytes", Bench.Bytes(600, brawl.App.Step))];
    }

    /// <summary>Packs of the two sides on a chequerboard. Nobody can die, so the fight is as full at its end as at its start.</summary>
    private static Arena Brawl(int units)
    {
        var arena = new Arena();
        arena.Druid.UnitHP = arena.Druid.UnitMaxHP = int.MaxValue;
        int packs = units / PackSize;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(packs));
        for (int pack = 0; pack < packs; pack++)
        {
            var (row, column) = Math.DivRem(pack, columns);
            var place = (new Vector2(column, row) - new Vector2(columns / 2f)) * PackSpacing;
            var side = (row + column) % 2 == 0 ? Layer.Enermy : Layer.Player;
            var leader = UnitSpawner.SpawnPack(Species[pack % Species.Length], place, PackSize - 1, side);
            foreach (var unit in leader.unitList.Append(leader))
                unit.UnitHP = unit.UnitMaxHP = int.MaxValue;
        }
        arena.Run(3);
        int fighting = Scene.FindAll<OwnerUnitObject>().Count(unit => unit.TargetUnit is not null);
        return fighting >= units ? arena : throw new InvalidOperationException($"Only {fighting} of {units} units are fighting.");
    }
}
