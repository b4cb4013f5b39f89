using System.Runtime.InteropServices;

namespace Tarnhold.Engine;

/// <summary>What .NET lacks for a folder: a handle to flush it with. Unix systems only.</summary>
internal static partial class NativeFiles
{
    public const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    public static partial int fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int close(int handle);
}
