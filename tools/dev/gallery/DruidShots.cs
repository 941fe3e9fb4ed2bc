/*
 * Draws the druid as cells for two contact sheets, one of mounts and weapon sweeps and one of worn
 * equipment. Cells hold functions that make puppets, not the puppets themselves, so each figure is
 * built, dressed and posed only when its cell is painted.
 */
namespace Thornkeep.Dev;

/// <summary>The druid on each mount, the sweep of each kind of weapon, and every piece of equipment worn.</summary>
internal sealed class DruidShots : IShots
{
    private const float Zoom = 0.62f;
    private const float StrikeTime = 0.34f;

    /// <summary>When a weapon's sweep shows at its fullest.</summary>
    private const float SweepTime = 0.18f;

    /// <summary>
    /// Three mounts in eight poses and eight sweeps make 32 cells, exactly one sheet of 8 by 4. One
    /// more pose or sweep would spill over and turn the name into numbered ones.
    /// </summary>
    private static readonly ContactSheet Sheet = new(CellSize: 256, Columns: 8, Rows: 4);
    private static readonly ContactSheet Worn = new(CellSize: 200, Columns: 9, Rows: 6);
    private static readonly string[] Mounts = ["zuoji1", "zuoji2", "zuoji3"];
    private static readonly string[] Sweeps = ["A1", "A2", "A3", "A4", "A5", "A6", "B1", "B2"];

    /// <summary>
    /// Times are fractions of the clip, not seconds, since they end up in NormalisedTime.
    /// </summary>
    private static readonly (string Clip, float Time)[] RidingPoses =
    [
        ("qixing_idle", 0), ("qixing_idle_huo", 0), ("qixing_move1", 0), ("qixing_move1", 0.5f),
        ("qixing_move2", 0.5f), ("qixing_attack", 0.14f), ("qixing_attack", StrikeTime), ("qixing_death", 1),
    ];

    public IEnumerable<Shot> Shots(string language) => [.. Sheet.Of("art/druid", Mounted()), .. Worn.Of("art/druid-worn", Wardrobe())];

    private static List<ContactSheet.Cell> Wardrobe()
    {
        // The host lives only while the table is read. The cells are therefore gathered into a
        // list before it is disposed.
        using var host = new HeadlessHost();
        var table = EquipmentDataTable.Instance;
        return [.. from id in table.GetIDs() let type = table.GetData(id)!.Type orderby type, id select Cell($"{id}", Dressed(type, id))];
    }

    private static IEnumerable<ContactSheet.Cell> Mounted() =>
    [
        .. from mount in Mounts
           from pose in RidingPoses
           select Cell(pose.Clip, Posed("druid", mount, pose.Clip, pose.Time)),
        .. from sweep in Sweeps
           select Cell(sweep, Posed("druid", Figure.DefaultSkin, "attack", SweepTime), Posed("weapon-effect", sweep, "attack", SweepTime)),
    ];

    private static Func<Puppet> Dressed(EquipmentType type, int id) => () =>
    {
        var druid = Posed("druid", Figure.DefaultSkin, "idle", 0)();
        // Whatever is neither weapon nor armour is put on as an accessory.
        Action<Puppet, int> dress = type switch
        {
            EquipmentType.Weapon => SpineControl.Instance.ChangeWeaponUI,
            EquipmentType.Armor => SpineControl.Instance.ChangeArmorUI,
            _ => SpineControl.Instance.ChangeAccessaryUI,
        };
        dress(druid, id);
        return druid;
    };

    private static Func<Puppet> Posed(string figure, string skin, string clip, float time) => () =>
    {
        var puppet = new Puppet(figure);
        puppet.SetSkin(skin);
        // Restart begins the clip anew, so the time is set after it.
        puppet.Restart(clip, loop: false);
        puppet.NormalisedTime = time;
        return puppet;
    };

    private static ContactSheet.Cell Cell(string label, params Func<Puppet>[] layers) => new(label, (painter, area) =>
    {
        var feet = new Vector2(area.Center.X + 0.1f * area.Width, area.Bottom + 0.1f * area.Height);
        // All layers are scaled by the druid's size, so that a weapon's sweep lines up with the
        // figure. Scaling comes before the shift, or the feet's position would be scaled too.
        var matrix = Matrix3x2.CreateScale(Zoom * area.Width / Figure.Named("druid")!.Size) * Matrix3x2.CreateTranslation(feet);
        foreach (var layer in layers)
        {
            layer().Draw(painter, matrix, Paint.Plain);
        }
    });
}
