/*
 * Turns unit data into a Template that pairs its name with a factory for scene objects.
 */
namespace Thornkeep.Game;

public class UnitTemplates
{
    /// <summary>
    /// The factory captures data and reads TemplateName when it runs, so each object takes the name
    /// held at that moment.
    /// </summary>
    public static Template For(UnitData data) => new(data.TemplateName, () => new SceneObject(data.TemplateName));
}
