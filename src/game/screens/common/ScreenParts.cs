namespace Thornkeep.Game;

/// <summary>Small things that the collection's screens share.</summary>
public static class ScreenParts
{
    /// <summary>Lowers a tall window, so that its banner stays clear of the strip of currencies.</summary>
    public static Window BelowCurrencies(this Window window) => window.Anchored(Anchor.Center, 0, -60);

    /// <summary>Hangs up a screen that takes over from this one, and so must stay when this one is switched off.</summary>
    public static void AddBeside(this View view, View other)
    {
        if (view.Owner.Parent is Widget parent)
            parent.Add(other);
        else
            view.Owner.Parent?.Add(new SceneObject(other.GetType().Name) { other });
    }

    public static void PlayCry(this UnitData unit)
    {
        if (unit.SoundName1.Length > 0)
            SoundManager.Instance.Play(unit.SoundName1);
    }
}
