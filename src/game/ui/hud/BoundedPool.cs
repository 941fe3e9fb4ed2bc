namespace Thornkeep.Game;

/// <summary>Up to a fixed number of one kind of piece, made as they are first needed. A piece is free while it is switched off.</summary>
internal sealed class BoundedPool<T>(int capacity, Func<T> make) where T : Component
{
    private readonly List<T> pieces = [];

    /// <summary>Null when all are in use.</summary>
    public T? TakeFree()
    {
        foreach (var piece in pieces)
        {
            if (!piece.Owner.IsActive)
                return piece;
        }

        if (pieces.Count == capacity)
            return null;

        var made = make();
        made.Owner.SetActive(false);
        pieces.Add(made);
        return made;
    }
}
