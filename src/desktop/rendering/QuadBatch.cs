using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>
/// Gathers quads and triangles in viewport pixels, and draws each run that shares a texture in one call. Every so many
/// vertices it hands what it has drawn to the device's rasteriser, which fills that part of the frame on its own threads
/// while the rest is gathered.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>The vertices drawn between two hand-overs, where none is asked for sooner.</summary>
    public const int VerticesAHandOver = 4096;

    private const int MostVertices = 16384;

    /// <summary>An octagon's eighteen indices to its eight corners are the most that any shape takes.</summary>
    private const int MostIndices = MostVertices * 18 / 8;

    /// <summary>The vertices that the device's buffer holds: the draws of a frame or two, one after another.</summary>
    private const int RingVertices = 2 * MostVertices;

    private const int RingIndices = 2 * MostIndices;

    private readonly GraphicsDevice device;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostVertices];
    private readonly short[] indices = new short[MostIndices];
    private readonly SpriteEffect effect;

    // A software renderer fills much faster when it samples no texture.
    private readonly BasicEffect flatEffect;
    private readonly GlCall? handOver;

    /// <summary>Waits until the rasteriser has filled all it was handed.</summary>
    private readonly GlCall? finish;
    private readonly DynamicVertexBuffer vertexRing;
    private readonly DynamicIndexBuffer indexRing;
    private int ringVertex;
    private int ringIndex;
    private Texture2D? texture;
    private int vertexCount;
    private int indexCount;
    private int sinceHandOver;
    private bool hasHandedOver;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        flatEffect = new BasicEffect(device) { VertexColorEnabled = true };
        vertexRing = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, RingVertices, BufferUsage.WriteOnly);
        indexRing = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, RingIndices, BufferUsage.WriteOnly);
        handOver = GlEntry("glFlush");
        finish = GlEntry("glFinish");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlCall();

    public int DrawCalls { get; private set; }

    /// <summary>The vertices drawn between two hand-overs; 0 hands over nothing before the frame is presented.</summary>
    public int HandOverVertices { get; set; } = VerticesAHandOver;

    public static VertexPositionColorTexture Corner(Vector2 position, Xna.Color color, float u, float v) =>
        new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(u, v));

    /// <summary>The device presents what came before, and with that it has been handed over.</summary>
    public void BeginFrame() => DrawCalls = sinceHandOver = 0;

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
        Stream();
        sinceHandOver += vertexCount;
        vertexCount = indexCount = 0;
        DrawCalls++;
        if (HandOverVertices > 0 && sinceHandOver >= HandOverVertices)
        {
            HandOver();
        }
    }

    /// <summary>Draws what is gathered, and lets the rasteriser start on all drawn so far: for what fills much with few vertices.</summary>
    public void HandOverDrawn()
    {
        Flush();
        if (HandOverVertices > 0 && sinceHandOver > 0)
        {
            HandOver();
        }
    }

    public void Dispose()
    {
        // A device torn down while its rasteriser still fills what was handed over can leave the rasteriser's threads
        // waiting for each other for ever.
        if (hasHandedOver)
        {
            finish?.Invoke();
        }

        effect.Dispose();
        flatEffect.Dispose();
        vertexRing.Dispose();
        indexRing.Dispose();
    }

    /// <summary>
    /// Appends what is gathered to the device's buffers and draws it from there, so that the driver neither scans the indices
    /// nor copies the vertices again at each call. When the buffers are full it starts them afresh.
    /// </summary>
    private void Stream()
    {
        var options = SetDataOptions.NoOverwrite;
        if (ringVertex + vertexCount > RingVertices || ringIndex + indexCount > RingIndices)
        {
            (ringVertex, ringIndex, options) = (0, 0, SetDataOptions.Discard);
        }

        var stride = VertexPositionColorTexture.VertexDeclaration.VertexStride;
        vertexRing.SetData(ringVertex * stride, vertices, 0, vertexCount, stride, options);
        indexRing.SetData(ringIndex * sizeof(short), indices, 0, indexCount, options);
        device.SetVertexBuffer(vertexRing);
        device.Indices = indexRing;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, ringVertex, ringIndex, indexCount / 3);
        (ringVertex, ringIndex) = (ringVertex + vertexCount, ringIndex + indexCount);
    }

    private static GlCall? GlEntry(string name) =>
        Sdl.GetGlProcAddress(name) is var address and not 0 ? Marshal.GetDelegateForFunctionPointer<GlCall>(address) : null;

    private void HandOver()
    {
        handOver?.Invoke();
        sinceHandOver = 0;
        hasHandedOver = true;
    }

    private Span<VertexPositionColorTexture> Next(Texture2D? source, int corners, ReadOnlySpan<byte> order)
    {
        if (source != texture || vertexCount + corners > MostVertices
            || (HandOverVertices > 0 && sinceHandOver + vertexCount >= HandOverVertices))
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
