/*
 * Shows effects fifteen to a shot, in three columns and five rows, each started on a wolf that
 * gives its scale.
 */
namespace Thornkeep.Dev;

/// <summary>Every pooled effect, a moment after it began.</summary>
internal sealed class EffectShots : IShots
{
    public IEnumerable<Shot> Shots(string language) => EffectTemplates.All.Chunk(15).Select((effects, page) =>
        Shot.Of($"art/effects-{page + 1}", () => new HeadlessHost(), host =>
        {
            Scene.Add(new SceneObject { new Camera { Size = 12, Background = Color.Hex(0x8fc267) } });
            foreach (var (index, effect) in effects.Index())
            {
                // Index 7 is column 1, row 2, which gives (0, -0.5).
                var place = new Vector2(((index % 3) - 1) * 4.4f, 8.5f - (index / 3 * 4.5f));
                Scene.Add(new SceneObject { new Skeleton("wolf") }.At(place));
                effect.Instantiate(place);
            }

            host.Run(0.22f);
        }));
}
