using System.Runtime.InteropServices;
using System.Text;

namespace Tarnhold.Engine;

/// <summary>
/// The boundaries of the system's Unicode library, which the runtime loads for its own culture data: where a line
/// may end, by the Unicode line-breaking rules and, for Japanese, by the phrases of its dictionary; and where words
/// begin and end. It is found the way the runtime finds it: the library of the highest major version present, whose
/// functions carry that version in their names, or none where the build leaves the names plain.
/// </summary>
internal static unsafe class Icu
{
    private const int WordIterator = 1;
    private const int LineIterator = 2;
    private const int Done = -1;

    private static readonly Functions? Loaded = Load();

    public static bool IsAvailable => Loaded is not null;

    /// <summary>The positions in <paramref name="text"/>, in UTF-16 units, after which a line may end; null without
    /// the library. The end of the text is not among them.</summary>
    public static List<int>? LineBreaks(string text, string locale) => Boundaries(text, locale, LineIterator);

    /// <summary>The positions in <paramref name="text"/> where a word begins or ends, the ends of the text left out;
    /// null without the library.</summary>
    public static List<int>? WordBoundaries(string text, string locale) => Boundaries(text, locale, WordIterator);

    private static List<int>? Boundaries(string text, string locale, int kind)
    {
        if (Loaded is not { } icu)
            return null;

        List<int> positions = [];
        if (text.Length == 0)
            return positions;

        byte[] name = Encoding.ASCII.GetBytes(locale + "\0");
        int status = 0;
        nint iterator;
        fixed (char* chars = text)
        fixed (byte* localeName = name)
        {
            iterator = icu.Open(kind, localeName, chars, text.Length, &status);
            if (status > 0 || iterator == 0)
                return null;
            try
            {
                icu.First(iterator);
                for (int at = icu.Next(iterator); at != Done && at < text.Length; at = icu.Next(iterator))
                    positions.Add(at);
            }
            finally
            {
                icu.Close(iterator);
            }
        }

        return positions;
    }

    private static Functions? Load()
    {
        foreach ((string library, int version) in Candidates())
        {
            if (!NativeLibrary.TryLoad(library, out nint handle))
                continue;
            string? suffix = SuffixOf(handle, version);
            if (suffix is null)
                continue;
            return new Functions(handle, suffix);
        }

        EngineLog.Warning(
            "The system's Unicode library (libicuuc, from the package libicu) was not found: lines break by simpler"
            + " rules, and Japanese lines may break inside words.");
        return null;
    }

    private static IEnumerable<(string Library, int Version)> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("icu.dll", 0);
            yield return ("icuuc.dll", 0);
            yield break;
        }

        if (OperatingSystem.IsMacOS())
        {
            yield return ("libicucore.dylib", 0);
            yield break;
        }

        // The one that the runtime has loaded already, then the one that it would load.
        if (LoadedByTheRuntime() is { } loaded)
            yield return loaded;
        if (int.TryParse(Environment.GetEnvironmentVariable("DOTNET_ICU_VERSION_OVERRIDE")?.Split('.')[0],
                out int wanted))
            yield return ($"libicuuc.so.{wanted}", wanted);
        for (int version = 120; version >= 50; version--)
            yield return ($"libicuuc.so.{version}", version);
        yield return ("libicuuc.so", 0);
    }

    private static (string Library, int Version)? LoadedByTheRuntime()
    {
        try
        {
            string? path = File.ReadLines("/proc/self/maps")
                .Select(line => line[(line.IndexOf('/') is >= 0 and int at ? at : line.Length)..])
                .FirstOrDefault(path => Path.GetFileName(path).StartsWith("libicuuc.so.", StringComparison.Ordinal));
            return path is not null && int.TryParse(Path.GetFileName(path).Split('.')[2], out int version)
                ? (path, version)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>What the library's function names end in: "_72", or nothing.</summary>
    private static string? SuffixOf(nint handle, int version)
    {
        IEnumerable<string> suffixes = version > 0
            ? [$"_{version}", ""]
            : Enumerable.Range(50, 71).Reverse().Select(v => $"_{v}").Prepend("");
        return suffixes.FirstOrDefault(suffix =>
            NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out _)
            && NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out _));
    }

    private sealed class Functions(nint library, string suffix)
    {
        public readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> Open =
            (delegate* unmanaged<int, byte*, char*, int, int*, nint>)NativeLibrary.GetExport(
                library, "ubrk_open" + suffix);

        public readonly delegate* unmanaged<nint, int> First =
            (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "ubrk_first" + suffix);

        public readonly delegate* unmanaged<nint, int> Next =
            (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "ubrk_next" + suffix);

        public readonly delegate* unmanaged<nint, void> Close =
            (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(library, "ubrk_close" + suffix);
    }
}
