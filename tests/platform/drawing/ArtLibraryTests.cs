/*
 * Loads the shared library's pictures and figures and checks them for paint, clips and events.
 * Other tests build their own input, such as a temporary folder, inline SVG or a small texture, to
 * pin down name matching, raster bounds and the round trip through PNG.
 */
namespace Thornkeep.Tests;

public sealed class ArtLibraryTests
{
    private static readonly string[] MovingClips = ["idle", "move", "attack", "death"];

    [Fact]
    public void EveryPictureLoadsAndHoldsPaint()
    {
        var blank = ArtLibrary.Shared.PictureNames.AsParallel().Where(name => Sprite.Find(name)!.Image!.Content.Width == 0);
        Assert.Empty(blank);
    }

    [Fact]
    public void EveryFigureAndPetLookLoadsWithTheFourClips()
    {
        var lacking =
            from species in Figure.Names
            where Figure.Find(species)?.Plan != "colossus" // The last boss is no unit, and never walks.
            from name in new[] { species, species + "_get" }
            from clip in MovingClips
            where Figure.Find(name)?.FindClip(clip) is null
            select $"{name}/{clip}";
        Assert.Empty(lacking);
    }

    [Theory]
    [InlineData("abomination", "attack", "OnAttack", true)]
    [InlineData("monkeyduo_get", "attack", "OnAttack", true)]
    [InlineData("shortnative", "attack", "OnAttack", true)]
    [InlineData("tower", "attack", "OnAttack", true)]
    [InlineData("zombiedruid", "attack", "OnAttack", true)]
    [InlineData("bombbug_get", "move", "SetRunOn", true)]
    [InlineData("zombiebombbug", "attack", "SetRunOn", true)]
    [InlineData("zombiegoat", "move", "OnFootEvent", true)]
    [InlineData("zombiegoat", "attack", "OnAttack", false)]
    [InlineData("wolf", "attack", "OnAttack", false)]
    public void OnlyFiguresThatAskForAnEventCarryIt(string figure, string clip, string name, bool carries) =>
        Assert.Equal(carries, Figure.Find(figure)!.FindClip(clip)!.Events.Any(each => each.Name == name));

    [Fact]
    public void VariantsAndPetLooksDifferFromTheirBase()
    {
        string[] names = ["hog", "hog_get", "evilhog", "zombiehog"];
        var looks = names.Select(name => Sprite.Find($"druid_img_ingame_cha_{name}_default")!.Image!.Rasterise(64, 64));
        // Arrays compare by reference, so the pixels are turned into text to compare their
        // content.
        Assert.Distinct(looks.Select(raster => Convert.ToBase64String(raster.Pixels)));
        Assert.Equal("ray", Figure.Find("evilmantaray_get")!.BaseName);
    }

    [Fact]
    public void AMissingPictureIsLoggedOnceAndNothingStandsInForIt()
    {
        using var host = new HeadlessHost();
        host.App.ThrowOnMissingAsset = false;
        Sprite.Named("evilunicycle");
        // A missing sprite is still an object, only without an image, and the second lookup must
        // not log again.
        Assert.Null(Sprite.Named("evilunicycle").Image);
        Assert.Contains("evilunicycle", Assert.Single(host.Log.Errors));
    }

    [Fact]
    public void ANameIsFoundWhicheverWayItsHangulIsComposed()
    {
        var folder = Directory.CreateTempSubdirectory("thornkeep-");
        try
        {
            // The file is written under the decomposed name; the library must list it composed and
            // find it by both.
            var (composed, decomposed) = ("바위", "바위".Normalize(System.Text.NormalizationForm.FormD));
            File.WriteAllText(
                Path.Combine(folder.FullName, decomposed + ".svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10"/></svg>""");
            var library = new ArtLibrary(folder.FullName);
            Assert.Equal([composed], library.PictureNames);
            Assert.NotNull(library.FindSprite(composed));
            Assert.NotNull(library.FindSprite(decomposed));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void ARasterHoldsOnlyThePaintedPartAndSaysWhereItLies()
    {
        var sprite = Sprite.FromSvg("corner", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="10 10 100 50" data-size="2" data-pivot="35 60">
              <rect x="10" y="10" width="25" height="25" fill="#f00"/>
            </svg>
            """);
        var raster = sprite.Image!.Rasterise(400, 200);

        // The size of 2 makes the 100 by 50 box 2 units by 1. The pivot lies a quarter of the way
        // across, on the bottom edge, so the left edge is at -0.5 and the bottom at 0. At 4 pixels
        // to a drawing unit the square is 100 pixels wide, with up to 6 more allowed.
        Assert.Equal(new Rect(-0.5f, 0, 2, 1), sprite.Area);
        Assert.InRange(raster.Width, 100, 106);
        // Covers is measured from the picture's own left edge, not from the pivot, and its top is
        // at 1.
        Assert.Equal((0, 1), (raster.Covers.Left, raster.Covers.Top));
        Assert.Equal([255, 0, 0, 255], raster.Pixels[..4]);
        Assert.Equal([255, 255, 255, 255], sprite.Image.Rasterise(400, 200, Ink.Silhouette).Pixels[..4]);
    }

    [Fact]
    public void ATextureSurvivesPngAndDamagedBytesGiveNone()
    {
        var texture = new Texture(3, 2);
        texture.Fill(Color.White);
        texture.SetPixel(2, 0, Color.FromBytes(10, 20, 30, 128));

        Assert.Equal(texture.Pixels, Texture.FromPng(texture.ToPng())!.Pixels);
        // Rows are stored from the top down while y counts up, so (2, 0) is the last of the six
        // pixels. Its colour is not multiplied by its alpha.
        Assert.Equal([10, 20, 30, 128], texture.Pixels[^4..]);
        Assert.Null(Texture.FromPng("<html>"u8));
        Assert.Null(Texture.FromPng([]));
    }
}
