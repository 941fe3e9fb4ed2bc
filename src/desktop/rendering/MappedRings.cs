using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Thornkeep.Desktop;

/// <summary>
/// The memory of the batch's vertex and index buffers, mapped once and for good, so that each call's shapes are written
/// straight into it, rather than pinned, bound and copied again by an upload at every call.
/// </summary>
internal sealed unsafe class MappedRings
{
    private const uint ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893;
    private const uint MapWrite = 0x0002, MapPersistent = 0x0040, MapCoherent = 0x0080, DynamicStorage = 0x0100;
    private const uint Mapping = MapWrite | MapPersistent | MapCoherent;

    private readonly GlError error;

    private MappedRings(nint vertices, nint indices, GlError error)
    {
        Vertices = (VertexPositionColorTexture*)vertices;
        Indices = (short*)indices;
        this.error = error;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlBind(uint target, uint buffer);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlStorage(uint target, nint size, nint data, uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GlMap(uint target, nint offset, nint length, uint access);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GlError();

    public VertexPositionColorTexture* Vertices { get; }

    public short* Indices { get; }

    /// <summary>
    /// Gives both buffers storage that stays mapped, or returns null where the driver cannot, leaving them as they were made or
    /// at least still writable by their own calls.
    /// </summary>
    public static MappedRings? Map(GraphicsDevice device, VertexBuffer vertices, int vertexCount, IndexBuffer indices, int indexCount)
    {
        if (Entry<GlBind>("glBindBuffer") is not { } bind || Entry<GlStorage>("glBufferStorage") is not { } storage
            || Entry<GlMap>("glMapBufferRange") is not { } map || Entry<GlError>("glGetError") is not { } error
            || Handle(typeof(VertexBuffer), "vbo", vertices) is not { } vertexBuffer
            || Handle(typeof(IndexBuffer), "ibo", indices) is not { } indexBuffer)
        {
            return null;
        }

        // The device binds the buffers again as they are next set, for it knows nothing of what is bound here.
        device.SetVertexBuffer(null);
        device.Indices = null;
        while (error() != 0)
        {
        }

        var vertexBytes = vertexCount * VertexPositionColorTexture.VertexDeclaration.VertexStride;
        var indexBytes = indexCount * sizeof(short);
        bind(ArrayBuffer, vertexBuffer);
        storage(ArrayBuffer, vertexBytes, 0, Mapping | DynamicStorage);
        var vertexMemory = map(ArrayBuffer, 0, vertexBytes, Mapping);
        bind(ElementArrayBuffer, indexBuffer);
        storage(ElementArrayBuffer, indexBytes, 0, Mapping | DynamicStorage);
        var indexMemory = map(ElementArrayBuffer, 0, indexBytes, Mapping);
        bind(ArrayBuffer, 0);
        bind(ElementArrayBuffer, 0);
        var isMapped = error() == 0 && vertexMemory != 0 && indexMemory != 0;
        while (error() != 0)
        {
        }

        return isMapped ? new MappedRings(vertexMemory, indexMemory, error) : null;
    }

    /// <summary>
    /// Waits until the driver has made every call given so far, each of which has then taken in its vertices, so that the memory
    /// they lay in may be written again: a driver asked to make its calls on a thread of its own may not have made them yet.
    /// </summary>
    public void CatchUp() => error();

    private static T? Entry<T>(string name)
        where T : Delegate =>
        Sdl.GetGlProcAddress(name) is var address and not 0 ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    /// <summary>The driver's name for a buffer, which MonoGame keeps to itself.</summary>
    private static uint? Handle(Type type, string field, object buffer) =>
        type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(buffer) is int handle and > 0 ? (uint)handle : null;
}
