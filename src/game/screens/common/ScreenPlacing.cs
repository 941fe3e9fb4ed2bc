namespace Thornkeep.Game;

/// <summary>Where the collection's screens hang.</summary>
public static class ScreenPlacing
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
}
