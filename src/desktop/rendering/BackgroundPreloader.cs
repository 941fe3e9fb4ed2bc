using System.Threading.Channels;

namespace Thornkeep.Desktop;

/// <summary>Does slow preparations on other threads, so that the frame that needs them finds them done.</summary>
public sealed class BackgroundPreloader : IPreloader, IDisposable
{
    private readonly Channel<Action> waiting = Channel.CreateUnbounded<Action>();

    public BackgroundPreloader()
    {
        // Half of the processors are left to the frame.
        for (var worker = 0; worker < Math.Clamp(Environment.ProcessorCount / 2, 1, 3); worker++)
        {
            Task.Run(Work);
        }
    }

    public void Enqueue(Action prepare) => waiting.Writer.TryWrite(prepare);

    public void Dispose() => waiting.Writer.TryComplete();

    private async Task Work()
    {
        await foreach (var prepare in waiting.Reader.ReadAllAsync())
        {
            try
            {
                prepare();
            }
            catch (Exception)
            {
                // The same failure is met and reported on the main thread, when the asset is used.
            }
        }
    }
}
