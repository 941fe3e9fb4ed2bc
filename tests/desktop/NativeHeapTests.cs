using System.Runtime.InteropServices;
using Thornkeep.Desktop;

namespace Thornkeep.Tests;

public class NativeHeapTests
{
    private const int Blocks = 1024, BlockBytes = 64 * 1024, KeptEvery = 8;

    /// <summary>
    /// Blocks freed between ones still in use are pages that the allocator keeps for itself, however long they stay unused,
    /// until it is asked to hand them back.
    /// </summary>
    [Fact]
    public void FreePagesAmongBlocksStillInUseGoBackToTheSystem()
    {
        NativeHeap.Configure();
        var ink = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            Marshal.Copy(ink, 0, blocks[i], BlockBytes);
        }

        for (var i = 0; i < Blocks; i++)
        {
            if (i % KeptEvery != 0)
            {
                Marshal.FreeHGlobal(blocks[i]);
            }
        }

        var held = ResidentAnonymousBytes();
        NativeHeap.Release();
        var given = held - ResidentAnonymousBytes();

        for (var i = 0; i < Blocks; i += KeptEvery)
        {
            Marshal.FreeHGlobal(blocks[i]);
        }

        // Seven of every eight blocks were freed: 56 MB, nearly all of it in whole pages.
        Assert.InRange(given, 40L << 20, long.MaxValue);
    }

    private static long ResidentAnonymousBytes() => 1024 * long.Parse(File.ReadLines("/proc/self/status")
        .First(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
}
