using System.Threading.Channels;

namespace Thornkeep.Desktop;

/// <summary>Parses pictures on another thread, so that their first frame has only to rasterise them.</summary>
public sealed class BackgroundPreloader : IPreloader, IDisposable
{
    private readonly Channel<VectorImage> waiting = Channel.CreateUnbounded<VectorImage>();

    public BackgroundPreloader() => Task.Run(Work);

    public void Enqueue(VectorImage image) => waiting.Writer.TryWrite(image);

    public void Dispose() => waiting.Writer.TryComplete();

    private async Task Work()
    {
        await foreach (var image in waiting.Reader.ReadAllAsync())
        {
            try
            {
                image.Prepare();
            }
            catch (AssetException)
            {
                // The image keeps its failure, and reports it on the main thread when it is drawn.
            }
        }
    }
}
