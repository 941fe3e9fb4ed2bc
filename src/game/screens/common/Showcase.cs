namespace Thornkeep.Game;

/// <summary>A framed piece of scenery with a figure standing in it.</summary>
public sealed class Showcase : Widget
{
    public const string Glade = "habitat-1";
    public const string Burrow = "showcase-burrow";
    public const string Shrine = "showcase-shrine";

    private const int HabitatCount = 5;

    private readonly Image backdrop;
    private readonly Image silhouette;

    public Showcase(string scenery, float figureSize)
    {
        Add(backdrop = new Image(scenery) { Fit = ImageFit.Crop }.Floated(Anchor.Fill, 10, 10));
        Add(Portrait = new Portrait(size: figureSize).Anchored(Anchor.Bottom, 0, 16));
        Add(silhouette = new Image(null, figureSize).Anchored(Anchor.Bottom, 0, 16));
        Add(new Widget { Frame = "showcase-frame" });
    }

    public Portrait Portrait { get; }

    /// <summary>The stage that a field species or its permanent animal lives in, from 0; the first for any other unit.</summary>
    public static int AreaOf(int speciesId) => Math.Max(Units.StageIndexOf(speciesId), 0);

    /// <summary>Shows a unit alive, or only its outline in a shade.</summary>
    public void Show(UnitData? unit, Color? shade = null)
    {
        Portrait.Show(shade is null ? unit?.FigureName : null);
        silhouette.Sprite = shade is null ? null : unit?.UnitSprite;
        silhouette.Color = shade ?? Color.White;
    }

    public void ShowHabitatOf(int speciesId) => backdrop.Picture = $"habitat-{Math.Min(AreaOf(speciesId) + 1, HabitatCount)}";
}
