namespace Thornkeep.Platform;

/// <summary>
/// Draws, only while a screen hides all, the pictures that an area will show later, at the sizes they will be seen at: a trap
/// or an effect that first appears in a fight is then made behind the cover, not missing from the frame that first shows it.
/// Once in sight it draws nothing.
/// </summary>
public sealed class PicturesAhead : Renderer
{
    private readonly List<(Sprite Sprite, Matrix3x2 Matrix, Rect Area)> pictures = [];

    public int Count => pictures.Count;

    /// <summary>A picture at a size in world units, drawn without a turn or a scale of its own.</summary>
    public void Add(string name, Vector2 size)
    {
        var sprite = Sprite.Named(name);
        pictures.Add((sprite, Matrix3x2.Identity, sprite.AreaAt(size)));
    }

    /// <summary>
    /// The pictures of the renderers beneath an object, switched on or not, as large as each is drawn: whole, for one in the
    /// hierarchy's scale as it stands, and the largest of its particles for a particle system.
    /// </summary>
    public void AddBeneath(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            var scale = Geometry.Scale(renderer.Owner.WorldMatrix);
            if (renderer is SpriteRenderer { Sprite: { } sprite } picture)
            {
                pictures.Add((sprite, Matrix3x2.CreateScale(scale), sprite.AreaAt(picture.Size ?? sprite.Size)));
            }
            else if (renderer is ParticleSystem particles)
            {
                var largest = particles.Size.Max * MathF.Max(1, particles.EndScale) * scale;
                pictures.Add((particles.Sprite, Matrix3x2.Identity, particles.Sprite.AreaAt(new Vector2(largest))));
            }
        }
    }

    // Wherever the camera looks: where it is drawn does not matter, as nothing of it is seen.
    protected internal override void Collect(DrawQueue queue, Rect view) => queue.Add(this, 0, SortingLayer, view.Center.Y);

    protected internal override void Draw(Painter painter, int piece, Rect view)
    {
        if (painter.Patience != Patience.Unseen)
        {
            return;
        }

        var at = Matrix3x2.CreateTranslation(view.Center);
        foreach (var (sprite, matrix, area) in pictures)
        {
            painter.Draw(sprite, matrix * at, area, Paint.Plain);
        }
    }
}
