namespace Thornkeep.Game;

/// <summary>The things that can scale a unit's attack or its pace. Each holds at most one factor on a unit.</summary>
public enum Buff
{
    Advert,
    GoldFish,
    Artifact,
    LowHP,
    Rage,
    Bat,
    Ice,
    Snow,
}

/// <summary>
/// The factors now acting on one stat. They are kept beside the stat and never multiplied into it,
/// so that taking one off restores exactly what was there, in any order.
/// </summary>
public sealed class StatFactors
{
    private static readonly int BuffCount = Enum.GetValues<Buff>().Length;

    private readonly float?[] factors = new float?[BuffCount];

    public float Product { get; private set; } = 1;

    public bool Has(Buff buff) => factors[(int)buff].HasValue;

    /// <summary>Applies a buff, replacing its earlier factor: a buff never stacks with itself.</summary>
    public void Set(Buff buff, float factor) => Store(buff, factor);

    public void Remove(Buff buff) => Store(buff, null);

    public void Clear()
    {
        Array.Clear(factors);
        Product = 1;
    }

    private void Store(Buff buff, float? factor)
    {
        factors[(int)buff] = factor;
        Product = 1;
        foreach (var each in factors)
            Product *= each ?? 1;
    }
}
