namespace Tarnhold.Desktop;

/// <summary>The system would run whatever an address names, so only web pages and the game's own get there.</summary>
public static class SafeAddress
{
    /// <param name="text">A web address, or a page by its path in the content folder: "Pages/privacy.html".</param>
    /// <param name="contentFolder">The output of the content build.</param>
    /// <returns>The address to open, or null if it must not be opened.</returns>
    public static Uri? From(string text, string contentFolder)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
            return address;

        var pages = new DirectoryInfo(Path.Combine(contentFolder, "Pages"));
        FileInfo? page = pages.Exists
            ? pages.EnumerateFiles("*.html").FirstOrDefault(file => text == $"{pages.Name}/{file.Name}")
            : null;
        return page is null ? null : new Uri(page.FullName);
    }
}
