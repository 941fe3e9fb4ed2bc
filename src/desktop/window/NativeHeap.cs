using System.Runtime.InteropServices;

namespace Thornkeep.Desktop;

/// <summary>
/// The C library's allocator, which the rasteriser, the GL driver and the window share. Left to itself it keeps what they
/// free, scattered over one pool for each thread that ever allocated, and the process only grows.
/// </summary>
public static class NativeHeap
{
    private const string Library = "libc.so.6";

    private const int TrimOption = -1;
    private const int ThresholdOption = -3;

    /// <summary>
    /// A block this large or larger (a raster, a texture) comes from the system and goes back to it when freed. Below it lies
    /// what the GL driver takes for the vertices of each draw call and frees as the call ends, some two thirds of this for the
    /// largest calls that a frame makes: mapped afresh instead, each of its pages would fault in at every call.
    /// </summary>
    private const int LargeBlock = 512 * 1024;

    /// <summary>
    /// The free memory at the top of a pool that is kept rather than given back. Smaller, a pool shrinks as each frame's
    /// draws free their vertices and grows again at the next, page by page.
    /// </summary>
    private const int KeptTop = 1024 * 1024;

    /// <summary>Set before the libraries start, so that all of their memory follows it.</summary>
    /// <remarks>
    /// A fixed threshold also stops the allocator from raising it after each large block is freed. The pools are left one
    /// to a thread: shared by a few, they slowed the pictures made under the loading screen.
    /// </remarks>
    public static void Configure() => Call(() =>
    {
        SetOption(ThresholdOption, LargeBlock);
        SetOption(TrimOption, KeptTop);
    });

    /// <summary>Gives back to the system every free page, in every pool.</summary>
    public static void Release() => Call(() => Trim(0));

    /// <summary>Only the GNU C library has these calls; elsewhere its allocator is left as it is.</summary>
    private static void Call(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport(Library, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport(Library, EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);
}
