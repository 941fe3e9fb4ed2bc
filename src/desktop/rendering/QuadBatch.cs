using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>Gathers quads in viewport pixels and draws each run that shares a texture in one call.</summary>
internal sealed class QuadBatch : IDisposable
{
    private const int Capacity = 4096;

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly short[] indices = new short[Capacity * 6];
    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private Texture2D? texture;
    private int count;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
        }
    }

    public int DrawCalls { get; set; }

    public static VertexPositionColorTexture Corner(Vector2 position, Xna.Color color, float u, float v) =>
        new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(u, v));

    /// <summary>The four corners of one more quad, in order around it, for the caller to fill in.</summary>
    public Span<VertexPositionColorTexture> Next(Texture2D source)
    {
        if (source != texture || count == Capacity)
        {
            Flush();
            texture = source;
        }

        return vertices.AsSpan(4 * count++, 4);
    }

    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2, VertexPositionColorTexture.VertexDeclaration);
        count = 0;
        DrawCalls++;
    }

    public void Dispose() => effect.Dispose();
}
