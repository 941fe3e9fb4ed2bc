namespace Thornkeep.Game;

/// <summary>A colour as the older fog layout stored it.</summary>
public sealed class SerializableColor
{
    public float R, G, B, A;

    public SerializableColor()
    {
    }

    public SerializableColor(Color color) => (R, G, B, A) = color;

    public Color GetColor() => new(R, G, B, A);
}
