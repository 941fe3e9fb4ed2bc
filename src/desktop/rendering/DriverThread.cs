using System.Runtime.InteropServices;

namespace Thornkeep.Desktop;

/// <summary>
/// Asks the driver to make the drawing's calls on a thread of its own, where it can: a renderer that fills on the processor
/// spends most of each call shading and sorting the call's triangles, and the frame's pictures are meanwhile gathered for the
/// next. The driver reads the wish as it opens the display, so it is asked first; a player who set it otherwise is heeded.
/// </summary>
internal static class DriverThread
{
    private const string Option = "mesa_glthread";

    /// <summary>Where the driver reads whether to tell of a wish like this one on the console, which a player has no use for.</summary>
    private const string Notices = "MESA_DEBUG";

    public static void Ask()
    {
        // The runtime keeps a copy of the environment of its own, which the driver does not read.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Option) is null)
        {
            _ = SetEnvironment(Option, "true", overwrite: 0);
            _ = SetEnvironment(Notices, "silent", overwrite: 0);
        }
    }

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
