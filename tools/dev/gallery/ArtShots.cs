/*
 * Builds contact sheets from the figure list and the art folders, where each cell is a label with
 * a way to draw it. Shots picks what goes on which sheet, and Frames spreads a clip over a strip.
 * Posed makes the cells that show a figure, with a puppet frozen at one moment of a clip.
 */
namespace Thornkeep.Dev;

/// <summary>Sheets of all figures and pictures, strips of the clips of each body plan, and of each figure as <c>art/clips-NAME</c>.</summary>
internal sealed class ArtShots : IShots
{
    private const int FramesAStrip = 8;

    private static readonly ContactSheet FullSize = new(CellSize: 256, Columns: 7, Rows: 6);
    private static readonly ContactSheet Small = new(CellSize: 64, Columns: 16, Rows: 16);
    private static readonly ContactSheet Pictures = new(CellSize: 128, Columns: 14, Rows: 10);
    private static readonly ContactSheet Strips = new(CellSize: 200, Columns: FramesAStrip, Rows: 8);

    public IEnumerable<Shot> Shots(string language)
    {
        var figures = Figure.Names.Select(name => Figure.Find(name)!).ToList();
        // Figures that go by another figure's base name are left out here, so pets and strips show
        // each base once.
        var drawn = figures.Where(figure => figure.Name == figure.BaseName).ToList();
        // A plan's strips take at most two figures without a clip file of their own, so they show
        // the clips of the plan itself.
        return
        [
            .. FullSize.Of("art/figures", figures.Select(figure => Posed(figure.Name, figure))),
            .. FullSize.Of("art/pets", drawn.Where(figure => figure.HasSkin("pet")).Select(figure => Pet(figure.Name + "_get"))),
            .. Small.Of("art/thumbnails", figures.Select(figure => ContactSheet.Picture(figure.Name, ArtLibrary.ThumbnailOf(figure.Name)))),
            .. drawn.GroupBy(figure => figure.Plan).SelectMany(plan =>
                Strips.Of($"art/plan-{plan.Key}", plan.Where(figure => !HasOwnClips(figure)).Take(2).SelectMany(Frames))),
            .. drawn.SelectMany(figure => Strips.Of($"art/clips-{figure.Name}", Frames(figure))),
            .. Assets.List("art", "*.svg").GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file)))
                .Where(folder => folder.Key != "figures")
                .SelectMany(folder => Pictures.Of($"art/pictures-{folder.Key}", folder.Select(PictureOfFile))),
        ];
    }

    private static bool HasOwnClips(Figure figure) => File.Exists(Assets.PathOf($"art/clips/{figure.Name}.json"));

    private static ContactSheet.Cell Pet(string name) => Posed(name, Figure.Find(name)!);

    private static ContactSheet.Cell PictureOfFile(string file) =>
        ContactSheet.Picture(Path.GetFileNameWithoutExtension(file), Path.GetFileNameWithoutExtension(file));

    /// <summary>
    /// Dividing by 7 rather than 8 puts the eight frames at 0, 1/7 and so on up to 1, so both ends
    /// of the clip are seen. Only the first frame carries a label.
    /// </summary>
    private static IEnumerable<ContactSheet.Cell> Frames(Figure figure) =>
        from clip in figure.Clips
        where clip.Name != "die"
        from frame in Enumerable.Range(0, FramesAStrip)
        select Posed(frame == 0 ? $"{figure.Name}: {clip.Name}" : "", figure, clip.Name, frame / (FramesAStrip - 1f), zoom: 0.78f);

    private static ContactSheet.Cell Posed(string label, Figure figure, string? clip = null, float time = 0, float zoom = 1) =>
        new(label, (painter, area) =>
        {
            var puppet = new Puppet(figure);
            puppet.Restart(clip ?? puppet.ClipName, loop: false);
            puppet.NormalisedTime = time;
            var feet = new Vector2(area.Center.X, area.Bottom + 0.1f * area.Height);
            // Scaling comes before moving, so the figure grows from its feet. A figure of size 2
            // in an area 200 wide, at zoom 0.78, is drawn at 78 to the unit.
            puppet.Draw(painter, Matrix3x2.CreateScale(zoom * area.Width / figure.Size) * Matrix3x2.CreateTranslation(feet), Paint.Plain);
        });
}
