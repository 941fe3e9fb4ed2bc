namespace Thornkeep.Game;

/// <summary>How one unit differs from a plain animal. Whatever is left unset is derived from its table row and its figure.</summary>
public sealed record UnitBlueprint(UnitObject Unit)
{
    /// <summary>By default the figure named after the unit.</summary>
    public string? Figure { get; init; }

    /// <summary>By default in proportion to the figure.</summary>
    public float? Radius { get; init; }

    /// <summary>By default in proportion to the radius, and below a leader's mass of 1 for all but the largest.</summary>
    public float? Mass { get; init; }

    /// <summary>Of the whole body, figure and collider alike.</summary>
    public float Scale { get; init; } = 1;

    public Layer Layer { get; init; } = Layer.Enermy;

    /// <summary>Stands where it is put, whatever runs into it.</summary>
    public bool IsFixed { get; init; }

    /// <summary>Chases and wanders when it leads a group.</summary>
    public bool HasAI { get; init; } = true;

    public bool HasTargetCircle { get; init; } = true;

    /// <summary>Further children of the body.</summary>
    public IReadOnlyList<SceneObject> Parts { get; init; } = [];

    /// <summary>Something that only stands there to be hit.</summary>
    public static UnitBlueprint Prop(UnitObject unit, Layer layer) =>
        new(unit) { Layer = layer, IsFixed = true, HasAI = false, HasTargetCircle = false };
}
