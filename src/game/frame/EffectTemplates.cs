namespace Thornkeep.Game;

/// <summary>The look of every effect, each template named by its <see cref="Effects"/> constant.</summary>
public static class EffectTemplates
{
    public static IReadOnlyList<Template> All { get; } =
    [
        .. typeof(Effects).GetFields().Select(field => (string)field.GetRawConstantValue()!)
            .Select(name => new Template(name, () => new SceneObject(name))),
    ];
}
