/*
 * Binds the SDL2 functions that the game calls directly and builds two jobs on them: refusing to
 * start without a visible display, and giving the window its icon. The static constructor steers
 * the imports to the platform's library file before the first of them runs. Watches receive their
 * messages as Event, whose Type decides which of the other fields mean anything.
 */
using System.Runtime.InteropServices;

namespace Thornkeep.Desktop;

/// <summary>The few calls of the window library that MonoGame does not pass on.</summary>
internal static class Sdl
{
    public const uint WindowEvent = 0x200;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const byte LeftButton = 1;
    public const byte WindowHidden = 2;
    public const byte WindowSizeChanged = 6;
    public const byte WindowMinimised = 7;
    public const byte WindowMaximised = 8;
    public const byte WindowRestored = 9;

    private const string Library = "SDL2";
    private const uint Video = 0x20;

    /// <summary>
    /// A resolver can be set only once per assembly and is asked about its other imports too.
    /// Returning 0 leaves a name to the runtime's usual search, as for SDL2 on Windows; elsewhere
    /// the versioned file name is loaded.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name != Library || OperatingSystem.IsWindows()
            ? 0
            : NativeLibrary.Load(OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, paths));

    /// <summary>
    /// Native code keeps only a function pointer, so the caller must hold a reference to the
    /// delegate for as long as it is registered.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event message);

    /// <summary>Without a display the library would quietly open a window that nobody can see.</summary>
    public static void RequireDisplay()
    {
        // Looking for a Wayland server that is not there would print a complaint of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // The hint is read when the video part starts, so it has to be set before Init.
            SetHint("SDL_VIDEODRIVER", "x11");
        }

        // The driver's name is asked for only once Init has succeeded, and a null name matches
        // neither pattern.
        if (Init(Video) != 0 || Marshal.PtrToStringUTF8(CurrentVideoDriver()) is "offscreen" or "dummy")
        {
            throw new StartException("There is no display to open a window on. Start the game from a desktop, or under xvfb-run.");
        }
    }

    public static void SetIcon(nint window, Texture icon)
    {
        var pixels = GCHandle.Alloc(icon.Pixels, GCHandleType.Pinned);
        // The surface points into the pinned array instead of copying it. A row takes width * 4
        // bytes, 256 for an icon 64 pixels wide, and the masks put red in the lowest byte and
        // alpha in the highest.
        var surface = CreateSurface(
            pixels.AddrOfPinnedObject(), icon.Width, icon.Height, 32, icon.Width * 4, 0xff, 0xff00, 0xff0000, 0xff000000);
        SetWindowIcon(window, surface);
        // The window has its own copy of the icon by now. The surface goes before the pin, since
        // it still points at the pixels.
        FreeSurface(surface);
        pixels.Free();
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// SDL looks for the same function and the same userData, so pass exactly what was added.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    /// <summary>An entry point of the current GL context's driver, or 0.</summary>
    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    public static extern nint GetGlProcAddress(string name);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    private static extern int SetHint(string name, string value);

    [DllImport(Library, EntryPoint = "SDL_Init")]
    private static extern int Init(uint parts);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint CurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static extern void SetWindowIcon(nint window, nint surface);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static extern void FreeSurface(nint surface);

    /// <summary>The members of the library's event union that we read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public uint Type;
        /// <summary>
        /// Valid only for a WindowEvent. Other kinds of event lay different data over the same
        /// bytes, so check Type first.
        /// </summary>
        [FieldOffset(12)] public byte WindowChange;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
    }
}
