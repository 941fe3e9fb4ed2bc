using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>Gathers quads and triangles in viewport pixels, and draws each run that shares a texture in one call.</summary>
internal sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    private const int MostVertices = 16384;

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostVertices];
    private readonly short[] indices = new short[MostVertices * 3 / 2];
    private readonly SpriteEffect effect = new(device);

    // A software renderer fills much faster when it samples no texture.
    private readonly BasicEffect flatEffect = new(device) { VertexColorEnabled = true };
    private Texture2D? texture;
    private int vertexCount;
    private int indexCount;

    public int DrawCalls { get; set; }

    public static VertexPositionColorTexture Corner(Vector2 position, Xna.Color color, float u, float v) =>
        new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(u, v));

    /// <summary>The four corners of one more quad, in order around it, for the caller to fill in.</summary>
    public Span<VertexPositionColorTexture> NextQuad(Texture2D source) => Next(source, 4, [0, 1, 2, 0, 2, 3]);

    /// <summary>The eight corners of one more convex octagon, in order around it.</summary>
    public Span<VertexPositionColorTexture> NextOctagon(Texture2D source) =>
        Next(source, 8, [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7]);

    /// <summary>The corners of one more triangle, which has no texture.</summary>
    public Span<VertexPositionColorTexture> NextTriangle() => Next(null, 3, [0, 1, 2]);

    public void Flush()
    {
        if (vertexCount == 0)
        {
            return;
        }

        flatEffect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, 0, -1);
        (texture is null ? flatEffect : (Effect)effect).CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3, VertexPositionColorTexture.VertexDeclaration);
        vertexCount = indexCount = 0;
        DrawCalls++;
    }

    public void Dispose()
    {
        effect.Dispose();
        flatEffect.Dispose();
    }

    private Span<VertexPositionColorTexture> Next(Texture2D? source, int corners, ReadOnlySpan<byte> order)
    {
        if (source != texture || vertexCount + corners > MostVertices)
        {
            Flush();
            texture = source;
        }

        foreach (var corner in order)
        {
            indices[indexCount++] = (short)(vertexCount + corner);
        }

        vertexCount += corners;
        return vertices.AsSpan(vertexCount - corners, corners);
    }
}
