namespace Thornkeep.Game;

/// <summary>The place for an outside analytics service; it only registers itself.</summary>
public sealed class GAManager : Component
{
    public static GAManager? Instance => Statics.Get<GAManager>();

    protected override void OnCreate() => Statics.Set(this);
}
