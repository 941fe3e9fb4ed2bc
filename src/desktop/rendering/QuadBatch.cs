using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>Where a painter puts the shapes that it draws, in viewport pixels.</summary>
internal interface IShapes
{
    /// <summary>The four corners of one more quad, in order around it, for the caller to fill in.</summary>
    Span<VertexPositionColorTexture> NextQuad(Texture2D source);

    /// <summary>The eight corners of one more convex octagon, in order around it.</summary>
    Span<VertexPositionColorTexture> NextOctagon(Texture2D source);

    /// <summary>Notes that a picture was found on an atlas page in this frame, on that basis, whether or not any of it is in sight.</summary>
    void Uses(AtlasPage page, in Atlas.Basis basis);
}

/// <summary>
/// Gathers quads and triangles in viewport pixels, and draws each run that shares a texture in one call. Every so many
/// vertices it hands what it has drawn to the device's rasteriser, which fills that part of the frame on its own threads
/// while the rest is gathered.
/// </summary>
internal sealed class QuadBatch : IShapes, IDisposable
{
    /// <summary>The vertices drawn between two hand-overs, where none is asked for sooner.</summary>
    public const int VerticesAHandOver = 4096;

    private const int MostVertices = 16384;

    /// <summary>A shape of n corners takes 3 (n - 2) indices: fewer than three a corner.</summary>
    private const int MostIndices = MostVertices * 3;

    /// <summary>The vertices that the device's buffer holds: the draws of a frame or two, one after another.</summary>
    private const int RingVertices = 2 * MostVertices;

    /// <summary>Room for an octagon cut by all four sides of a clip, twice over.</summary>
    private const int MostCutCorners = 24;

    private const int RingIndices = 2 * MostIndices;

    private const int RendererName = 0x1F01;

    /// <summary>What the renderers that fill on the processor's own cores call themselves, in part.</summary>
    private static readonly string[] ProcessorRenderers = ["llvmpipe", "softpipe", "software", "swiftshader", "gdi generic"];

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

    /// <summary>The rings' memory, where the driver lets it stay mapped.</summary>
    private readonly MappedRings? mapped;
    private int ringVertex;
    private int ringIndex;
    private Texture2D? texture;
    private Xna.Rectangle? clip;

    /// <summary>Where the last shape given out begins, while it waits to be cut to the clip: its first vertex and index.</summary>
    private (int Vertex, int Index)? uncut;
    private int vertexCount;
    private int indexCount;
    private int sinceHandOver;
    private bool hasHandedOver;

    public QuadBatch(GraphicsDevice device, bool writesInPlace = true)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        flatEffect = new BasicEffect(device) { VertexColorEnabled = true };
        vertexRing = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, RingVertices, BufferUsage.WriteOnly);
        indexRing = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, RingIndices, BufferUsage.WriteOnly);
        handOver = GlEntry<GlCall>("glFlush");
        finish = GlEntry<GlCall>("glFinish");
        Renderer = GlEntry<GlString>("glGetString") is { } text ? Marshal.PtrToStringUTF8(text(RendererName)) ?? "" : "";
        FillsOnTheProcessor = ProcessorRenderers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

        // A renderer on the processor takes in a call's vertices as the call is made, so they may be written in place; a graphics
        // card may read them long after.
        mapped = writesInPlace && FillsOnTheProcessor ? MappedRings.Map(device, vertexRing, RingVertices, indexRing, RingIndices) : null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GlString(int name);

    /// <summary>What the device's renderer calls itself.</summary>
    public string Renderer { get; }

    /// <summary>
    /// The rasteriser fills on the processor's other cores, and only what it has been handed: the display waits for it, unlike
    /// a graphics card's, which works through what it is given while the processor goes on.
    /// </summary>
    public bool FillsOnTheProcessor { get; }

    public int DrawCalls { get; private set; }

    /// <summary>The vertices are written straight into the device's memory, rather than uploaded at each call.</summary>
    public bool WritesInPlace => mapped is not null;

    /// <summary>The time that this frame's calls to the driver have taken, which vertices and hands over, in the stopwatch's ticks.</summary>
    public long DriverTicks { get; private set; }

    /// <summary>The texture of the run in hand, or of the last one drawn.</summary>
    public Texture2D? Texture => texture;

    /// <summary>
    /// The viewport's pixels that what follows is cut to, or none. Shapes are cut here as they come, rather than by the device's
    /// scissor, which would end the run in hand at every change: each call costs a software renderer more than a whole gauge.
    /// </summary>
    public Xna.Rectangle? Clip
    {
        get => clip;
        set
        {
            CutLast();
            clip = value;
        }
    }

    /// <summary>The vertices drawn between two hand-overs; 0 hands over nothing before the frame is presented.</summary>
    public int HandOverVertices { get; set; } = VerticesAHandOver;

    public static VertexPositionColorTexture Corner(Vector2 position, Xna.Color color, float u, float v) =>
        new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(u, v));

    /// <summary>The device presents what came before, and with that it has been handed over.</summary>
    public void BeginFrame() => (DrawCalls, sinceHandOver, DriverTicks) = (0, 0, 0);

    /// <summary>The four corners of one more quad, in order around it, for the caller to fill in.</summary>
    public Span<VertexPositionColorTexture> NextQuad(Texture2D source) => Next(source, 4, [0, 1, 2, 0, 2, 3]);

    /// <summary>The eight corners of one more convex octagon, in order around it.</summary>
    public Span<VertexPositionColorTexture> NextOctagon(Texture2D source) =>
        Next(source, 8, [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7]);

    /// <summary>The atlas noted the page as it was found.</summary>
    void IShapes.Uses(AtlasPage page, in Atlas.Basis basis)
    {
    }

    /// <summary>The corners of one more triangle, drawn with no texture or from a white texel of <paramref name="source"/>.</summary>
    public Span<VertexPositionColorTexture> NextTriangle(Texture2D? source = null) => Next(source, 3, [0, 1, 2]);

    public void Flush()
    {
        CutLast();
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
    /// <param name="least">The vertices drawn since the last hand-over below which none is made: each costs the rasteriser a start.</param>
    public void HandOverDrawn(int least = 1)
    {
        Flush();
        if (HandOverVertices > 0 && sinceHandOver >= Math.Max(least, 1))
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
    /// nor copies the vertices again at each call. When the buffers are full it writes them again from their start: a write
    /// into a buffer leaves the draws made from it before as they were, and the rasteriser has taken their vertices in long
    /// since. Discarding the buffers instead would have a software driver allocate them afresh, every few frames, so that
    /// each of their pages faults in as it is written, and giving the old ones back interrupts every thread of the process.
    /// </summary>
    private void Stream()
    {
        var started = Stopwatch.GetTimestamp();
        if (ringVertex + vertexCount > RingVertices || ringIndex + indexCount > RingIndices)
        {
            mapped?.CatchUp();
            (ringVertex, ringIndex) = (0, 0);
        }

        if (mapped is not null)
        {
            unsafe
            {
                vertices.AsSpan(0, vertexCount).CopyTo(new Span<VertexPositionColorTexture>(mapped.Vertices + ringVertex, vertexCount));
                indices.AsSpan(0, indexCount).CopyTo(new Span<short>(mapped.Indices + ringIndex, indexCount));
            }
        }
        else
        {
            var stride = VertexPositionColorTexture.VertexDeclaration.VertexStride;
            vertexRing.SetData(ringVertex * stride, vertices, 0, vertexCount, stride, SetDataOptions.NoOverwrite);
            indexRing.SetData(ringIndex * sizeof(short), indices, 0, indexCount, SetDataOptions.NoOverwrite);
        }

        device.SetVertexBuffer(vertexRing);
        device.Indices = indexRing;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, ringVertex, ringIndex, indexCount / 3);
        (ringVertex, ringIndex) = (ringVertex + vertexCount, ringIndex + indexCount);
        DriverTicks += Stopwatch.GetTimestamp() - started;
    }

    private static T? GlEntry<T>(string name)
        where T : Delegate =>
        Sdl.GetGlProcAddress(name) is var address and not 0 ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    private void HandOver()
    {
        var started = Stopwatch.GetTimestamp();
        handOver?.Invoke();
        DriverTicks += Stopwatch.GetTimestamp() - started;
        sinceHandOver = 0;
        hasHandedOver = true;
    }

    private Span<VertexPositionColorTexture> Next(Texture2D? source, int corners, ReadOnlySpan<byte> order)
    {
        CutLast();

        // Cutting a convex shape to a rectangle adds at most a corner for each of its sides.
        var room = clip is null ? corners : corners + 4;
        if (source != texture || vertexCount + room > MostVertices
            || (HandOverVertices > 0 && sinceHandOver + vertexCount >= HandOverVertices))
        {
            Flush();
            texture = source;
        }

        if (clip is not null)
        {
            uncut = (vertexCount, indexCount);
        }

        foreach (var corner in order)
        {
            indices[indexCount++] = (short)(vertexCount + corner);
        }

        vertexCount += corners;
        return vertices.AsSpan(vertexCount - corners, corners);
    }

    /// <summary>Cuts the shape last given out to the clip, now that its corners are filled in: they go round it, in order.</summary>
    private void CutLast()
    {
        if (uncut is not var (first, firstIndex) || clip is not { } area)
        {
            return;
        }

        uncut = null;
        var shape = vertices.AsSpan(first, vertexCount - first);
        var (min, max) = (new Xna.Vector2(float.MaxValue), new Xna.Vector2(float.MinValue));
        foreach (var corner in shape)
        {
            var place = new Xna.Vector2(corner.Position.X, corner.Position.Y);
            (min, max) = (Xna.Vector2.Min(min, place), Xna.Vector2.Max(max, place));
        }

        if (min.X >= area.Left && min.Y >= area.Top && max.X <= area.Right && max.Y <= area.Bottom)
        {
            return;
        }

        (vertexCount, indexCount) = (first, firstIndex);
        if (max.X <= area.Left || max.Y <= area.Top || min.X >= area.Right || min.Y >= area.Bottom)
        {
            return;
        }

        Span<VertexPositionColorTexture> one = stackalloc VertexPositionColorTexture[MostCutCorners];
        Span<VertexPositionColorTexture> other = stackalloc VertexPositionColorTexture[MostCutCorners];
        shape.CopyTo(one);
        var count = shape.Length;
        count = CutAt(one[..count], other, 0, area.Left, keepsAbove: true);
        count = CutAt(other[..count], one, 0, area.Right, keepsAbove: false);
        count = CutAt(one[..count], other, 1, area.Top, keepsAbove: true);
        count = Math.Min(CutAt(other[..count], one, 1, area.Bottom, keepsAbove: false), shape.Length + 4);
        if (count < 3)
        {
            return;
        }

        one[..count].CopyTo(vertices.AsSpan(first));
        for (var corner = 2; corner < count; corner++)
        {
            indices[indexCount++] = (short)first;
            indices[indexCount++] = (short)(first + corner - 1);
            indices[indexCount++] = (short)(first + corner);
        }

        vertexCount = first + count;
    }

    /// <summary>Keeps the part of a convex polygon on one side of a line across the viewport, x or y = <paramref name="at"/>.</summary>
    /// <returns>The corners written to <paramref name="kept"/>.</returns>
    private static int CutAt(
        ReadOnlySpan<VertexPositionColorTexture> polygon, Span<VertexPositionColorTexture> kept, int axis, float at, bool keepsAbove)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (a, b) = (Along(from), Along(to));
            var (isFromIn, isToIn) = (keepsAbove ? a >= at : a <= at, keepsAbove ? b >= at : b <= at);

            // A convex shape crosses the line at most twice; rounding cannot make more of a shape than there is room for.
            if (count + 2 > kept.Length)
            {
                break;
            }

            if (isFromIn)
            {
                kept[count++] = from;
            }

            if (isFromIn != isToIn)
            {
                kept[count++] = Between(from, to, (at - a) / (b - a), axis, at);
            }
        }

        return count;

        float Along(in VertexPositionColorTexture corner) => axis == 0 ? corner.Position.X : corner.Position.Y;
    }

    /// <summary>The point a share of the way from one corner to the next, set exactly on the line it was found on.</summary>
    private static VertexPositionColorTexture Between(
        in VertexPositionColorTexture from, in VertexPositionColorTexture to, float share, int axis, float at)
    {
        var position = Xna.Vector3.Lerp(from.Position, to.Position, share);
        (position.X, position.Y) = axis == 0 ? (at, position.Y) : (position.X, at);
        var color = new Xna.Color(Mix(from.Color.R, to.Color.R), Mix(from.Color.G, to.Color.G), Mix(from.Color.B, to.Color.B), Mix(from.Color.A, to.Color.A));
        return new VertexPositionColorTexture(position, color, Xna.Vector2.Lerp(from.TextureCoordinate, to.TextureCoordinate, share));

        int Mix(byte one, byte other) => (int)(one + (other - one) * share + 0.5f);
    }
}
