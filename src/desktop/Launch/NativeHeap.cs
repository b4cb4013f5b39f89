using System.Runtime.InteropServices;

namespace Tarnhold.Desktop;

internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 256 << 10;

    /// <summary>
    /// Has large blocks, which pictures are, go back to the system when they are freed. Left to itself, the GNU C
    /// library keeps them for each thread that ever decoded one, which adds a hundred megabytes to the process.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MmapThreshold, LargeBlock);
        }
    }

    /// <summary>Gives back the pages that lie free within the C library's heaps, which it otherwise keeps.</summary>
    public static unsafe void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
