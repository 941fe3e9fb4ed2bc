namespace Thornkeep.Game;

/// <summary>A table that finds its pictures by name: among those handed to it first, then in the art library.</summary>
public abstract class PictureTable<T> : KeptService<T> where T : PictureTable<T>, new()
{
    private readonly List<Sprite> spriteList = [];

    public Sprite? GetSprite(string _spriteName) => spriteList.Find(sprite => sprite.Name == _spriteName) ?? Sprite.Find(_spriteName);

    public void SetSprite(IEnumerable<object> _objects) => spriteList.AddRange([.. _objects.OfType<Sprite>().Except(spriteList)]);

    public virtual void ClearResource() => spriteList.Clear();

    /// <summary>The picture of that name; one that does not exist is reported, and draws as nothing.</summary>
    internal Sprite Picture(string spriteName) => GetSprite(spriteName) ?? Sprite.Named(spriteName);
}
