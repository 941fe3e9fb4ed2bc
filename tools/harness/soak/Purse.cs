/*
 * Takes a snapshot of the profile's balances as longs, so that two snapshots can be subtracted
 * into a signed change and compared by value.
 */
namespace Thornkeep.Harness;

/// <summary>The five balances, or a change of them.</summary>
internal readonly record struct Purse(long Gold, long Diamonds, long Mammal, long Reptile, long Bug)
{
    public static Purse Current
    {
        get
        {
            var profile = UserDataManager1.Instance;
            return new(profile.UserGold, profile.UserJewel, profile.UserMamMaterial, profile.UserRepMaterial, profile.UserBugMaterial);
        }
    }

    public long[] Amounts => [Gold, Diamonds, Mammal, Reptile, Bug];

    /// <summary>
    /// The later purse goes first: 120 gold minus 100 gives 20, a gain, while spending comes out
    /// negative.
    /// </summary>
    public static Purse operator -(Purse a, Purse b) =>
        new(a.Gold - b.Gold, a.Diamonds - b.Diamonds, a.Mammal - b.Mammal, a.Reptile - b.Reptile, a.Bug - b.Bug);

    public override string ToString() => $"[{string.Join(", ", Amounts)}]";
}
