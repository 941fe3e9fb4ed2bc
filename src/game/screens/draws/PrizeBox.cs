namespace Thornkeep.Game;

/// <summary>A box that rattles, springs open and lifts its prize into the light, on real time.</summary>
public sealed class PrizeBox : Widget
{
    public const string MaskBox = "mask-box";

    private const float RiseTime = 0.35f;

    private readonly Image box, prize;
    private readonly Sunburst light;
    private readonly float rattleTime, lift;
    private readonly string closedPicture, openPicture;
    private float? age;

    /// <param name="picture">The closed box; its name with "-open" is the open one.</param>
    public PrizeBox(string picture, float size, float rattleTime)
    {
        (closedPicture, openPicture, this.rattleTime, lift) = (picture, picture + "-open", rattleTime, size * 0.3f);
        (Size, Anchor) = (new Vector2(size, size * 1.3f), Anchor.Center);
        Add(light = new Sunburst(size * 1.25f).Floated(Anchor.Center, 0, size * 0.2f));
        Add(box = new Image(picture, size * 0.8f) { Pivot = new Vector2(0.5f, 0.1f) }.Anchored(Anchor.Bottom));
        Add(prize = new Image(null, size * 0.72f).Named("Prize"));
        Close(null);
    }

    public bool IsOpen => age >= rattleTime;

    /// <summary>Shuts the box on a prize; null for a box whose contents are shown elsewhere.</summary>
    public void Close(Sprite? contents)
    {
        (age, prize.Sprite) = (null, contents);
        Pose();
    }

    public void Open() => age = 0;

    protected override void Animate(float seconds)
    {
        if (age is null)
            return;
        age += seconds;
        Pose();
    }

    private void Pose()
    {
        var time = age ?? 0;
        var risen = Ease.OutBack(Maths.Clamp01((time - rattleTime) / RiseTime));
        box.Picture = IsOpen ? openPicture : closedPicture;
        box.Rotation = IsOpen ? 0 : MathF.Sin(time * 42) * 12 * time / rattleTime;
        prize.SetActive(IsOpen);
        light.SetActive(IsOpen);
        prize.LocalPosition = new Vector2(0, lift * risen);
        prize.LocalScale = light.LocalScale = new Vector2(risen);
    }
}
