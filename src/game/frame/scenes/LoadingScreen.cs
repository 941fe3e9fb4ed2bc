/*
 * Serves as one reusable view: LoadSceneManager calls Open with a tip, fades it in through the
 * host's alpha, feeds SetProgress while the scene loads, then fades it out and switches the owner
 * off.
 */
namespace Thornkeep.Game;

/// <summary>What covers a scene change: the druid on the march, a progress bar and a tip.</summary>
public sealed class LoadingScreen : View
{
    private const string Backdrop = "loading-backdrop";
    /// <summary>
    /// Scenes.Foresee preloads these through Shows, so a figure added to the march belongs there
    /// too.
    /// </summary>
    private const string Druid = "druid", Wolf = "wolf_get", Mouse = "mouse_get";

    private readonly Gauge bar;
    private readonly Label tipText;
    private readonly Widget tipCard;

    public LoadingScreen() => Content = new Widget
    {
        Cover.Clear(),
        new Image(Backdrop).Sized(1080, 1920),
        Marcher(Druid, 300, -250),
        Marcher(Wolf, 250, 30),
        Marcher(Mouse, 170, 260),
        (bar = new Gauge(Theme.Green).Sized(800, 64).Anchored(Anchor.Bottom, 0, 560)),
        (tipCard = new Card { (tipText = new Label("")) }.Sized(900).Anchored(Anchor.Top, 0, 1420)),
    };

    /// <summary>The pictures and figures that it shows.</summary>
    public static (string[] Pictures, string[] Figures) Shows => ([Backdrop], [Druid, Wolf, Mouse]);

    public void Open(string? tip)
    {
        tipCard.SetActive(tip is not null);
        tipText.Key = tip;
        // The view is reused, so the bar would otherwise still show the last load's 100%.
        SetProgress(0);
        Owner.SetActive(true);
    }

    public void SetProgress(float progress)
    {
        bar.Value = progress;
        // The cast drops the fraction: 0.996 reads 99%, and 100% waits for a full 1.
        bar.Text = $"{(int)(progress * 100)}%";
    }

    private static Portrait Marcher(string figure, float size, float x)
    {
        var portrait = new Portrait(figure).Sized(size, size).Anchored(Anchor.Bottom, x, 760);
        portrait.Puppet?.Play("move", loop: true);
        return portrait;
    }
}
