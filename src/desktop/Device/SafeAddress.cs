namespace Tarnhold.Desktop;

/// <summary>The system would run whatever an address names, so only web pages and the game's own get there.</summary>
public static class SafeAddress
{
    /// <returns>The address to open, or null if it must not be opened.</returns>
    public static Uri? From(string text, string pagesFolder)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? address))
            return null;

        bool isSafe = address.Scheme is "http" or "https" || (address.IsFile && IsPage(address, pagesFolder));
        return isSafe ? address : null;
    }

    private static bool IsPage(Uri address, string pagesFolder) =>
        Directory.Exists(pagesFolder)
        && Directory.EnumerateFiles(pagesFolder, "*.html", SearchOption.AllDirectories).Contains(address.LocalPath);
}
