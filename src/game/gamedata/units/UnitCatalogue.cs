namespace Thornkeep.Game;

/// <summary>The file of unit rows: what each unit is, where it stands on the <see cref="Balance"/> curve, and each stage's species.</summary>
internal sealed record UnitCatalogue(Dictionary<string, UnitCatalogue.StatSet> StatSets, List<Stage> Stages, List<UnitCatalogue.Row> Units)
{
    public const string File = "tables/units.json";

    private static readonly Lazy<UnitCatalogue> Loaded = new(() => Assets.ReadJson<UnitCatalogue>(File));

    public static UnitCatalogue Shipped => Loaded.Value;

    /// <summary>The stats that a unit has until an editor row tunes it.</summary>
    public sealed record StatSet(int BaseHP, int AttackDamage, float AttackSpeed, float AttackRange, float TraceRange, float MoveSpeed);

    /// <param name="Material">The material it gives, where that is not its class.</param>
    /// <param name="Voice">The species it sounds like, where its name does not tell.</param>
    /// <param name="Wild">Factors on HP and damage in place of its grade's, wherever it stands: for one whose lair multiplies its stats.</param>
    /// <param name="WildOnly">
    /// Factors on HP and damage for the animal met in the wild only, so that the player's own keep the strength they had:
    /// for the first stage's elites, whose night packs a herd of ten mice must be able to meet.
    /// </param>
    /// <param name="LedBy">The species that leads its packs in the fields, and cannot be tamed there; its own kind if none.</param>
    /// <param name="LedOneIn">How seldom that leader comes: one pack in so many, the others led by its own kind.</param>
    /// <param name="Night">Whether it is up at night; a species that comes out at night where it is dark must say.</param>
    public sealed record Row(
        int Id, string Name, UnitType Type, UnitGrade Grade, string Stats, float Level, string Build,
        UnitType? Material = null, string? Voice = null, Vector2? Wild = null, Vector2? WildOnly = null, int? LedBy = null, int LedOneIn = 1,
        bool? Night = null)
    {
        /// <summary>The stem of its picture, figure, voice and template names, which no two rows may share.</summary>
        public string Stem => Name.Replace(" ", "").ToLowerInvariant();
    }
}
