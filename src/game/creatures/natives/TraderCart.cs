namespace Thornkeep.Game;

/// <summary>The trader's goods on wheels. It rolls after him, and takes no part in his fights.</summary>
public sealed class TraderCart : OwnerUnitObject
{
    public static Template Showing(string figure) => new(figure, () => UnitTemplates.Build(Units[UnitIds.ShortNative],
        new(new TraderCart()) { Figure = figure, Layer = Layer.Player, Radius = 0.6f, HasAI = false, HasTargetCircle = false }));

    public override void MoveSelf(Vector2 dir)
    {
    }

    public override void SetAnimState(UnitStateType state) => this.PlayOwnClip(state);

    // Untagged like its owner, so that nothing attacks it.
    protected override void OnCreate() => Owner.Tag = NoTag;
}
