namespace Thornkeep.Game;

/// <summary>Pictures that come in one version for each language.</summary>
public sealed class LocalizingPicture : Component
{
    public static LocalizingPicture? instance => Statics.Get<LocalizingPicture>();

    public Picture[] sprites { get; init; } = [];

    public Picture1[] picture1s { get; init; } = [];

    /// <summary>Called after a change of language. None of the game's pictures has words in it, so nothing is swapped.</summary>
    public void ChangePicture()
    {
    }

    protected override void OnCreate() => Statics.Set(this);

    /// <summary>A screen's image, with its versions.</summary>
    public sealed record Picture(Image Image, Sprite[] sprites);

    /// <summary>A picture in the world, with its versions.</summary>
    public sealed record Picture1(SpriteRenderer Image, Sprite[] sprites);
}
