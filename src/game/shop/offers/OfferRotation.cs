namespace Thornkeep.Game;

/// <summary>How far this run has come through one window's offers. Changes are stored, but a new run starts from zero.</summary>
public sealed class OfferRotation(string countKey, string targetKey, string timeKey)
{
    public const int NoTarget = -1;

    private int count, target;
    private string lastShowTime = "";

    /// <summary>The next offer is this, modulo their number.</summary>
    public int Count
    {
        get => count;
        set => Profile.StoreOfferValue(countKey, count = value);
    }

    /// <summary>The offer opened last.</summary>
    public int Target
    {
        get => target;
        set => Profile.StoreOfferValue(targetKey, target = value);
    }

    /// <summary>When time alone last moved the rotation on.</summary>
    public string LastShowTime
    {
        get => lastShowTime;
        set => Preferences.SetString(timeKey, lastShowTime = value);
    }

    /// <summary>Stores the values of a first run.</summary>
    public void Install() => (Count, Target, LastShowTime) = (0, NoTarget, "");

    /// <summary>Goes back to the first offer, leaving the store as it is.</summary>
    public void Rewind() => (count, lastShowTime) = (0, "");

    public void ReadBack() =>
        (count, target, lastShowTime) = (Preferences.GetInt(countKey), Preferences.GetInt(targetKey), Preferences.GetString(timeKey));
}
