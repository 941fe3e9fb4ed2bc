using System.Runtime.InteropServices;

namespace Thornkeep.Desktop;

/// <summary>
/// While it is open, what native libraries print to the terminal goes nowhere: the sound library's drivers list every device
/// they fail to find there, line by line, and the game says what matters in its own words.
/// </summary>
internal readonly struct MutedErrors : IDisposable
{
    private const string Libc = "libc.so.6";
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int saved = -1;

    public MutedErrors()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0)
            {
                return;
            }

            saved = Duplicate(StandardError);
            if (saved >= 0 && DuplicateTo(nowhere, StandardError) < 0)
            {
                Close(saved);
                saved = -1;
            }

            Close(nowhere);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without this C library keeps its terminal as it is.
        }
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            DuplicateTo(saved, StandardError);
            Close(saved);
        }
    }

    [DllImport(Libc, EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Libc, EntryPoint = "dup")]
    private static extern int Duplicate(int descriptor);

    [DllImport(Libc, EntryPoint = "dup2")]
    private static extern int DuplicateTo(int descriptor, int target);

    [DllImport(Libc, EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
