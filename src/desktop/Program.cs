using System.Runtime.InteropServices;

namespace Thornkeep.Desktop;

/// <summary>Runs the game, or says in a line why it cannot start.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.WantsHelp)
            {
                Console.WriteLine(Options.Usage);
                return 0;
            }

            Play(options);
            return 0;
        }
        catch (Exception error) when (error is StartException or AssetException or DataFolderException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException is AssetException error)
        {
            // The tables are made through generic code, which wraps what their constructors throw.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException)
        {
            Console.Error.WriteLine("The display has no OpenGL. On Debian, install libgl1 and libgl1-mesa-dri.");
            return 1;
        }
    }

    private static void Play(Options options)
    {
        using var game = new DesktopGame(options);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        game.Window.Run();

        // Ctrl+C and a shutdown go the way of the close button, so that the profile is saved.
        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            game.Window.AskToClose();
        }
    }
}
