using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>Draws one SVG file the way the build would, for its author to look at.</summary>
internal static class Preview
{
    public static Report Draw(string svgPath, string pngPath, float zoom)
    {
        var report = new Report();
        var path = Path.GetFullPath(svgPath);
        var library = new ArtLibrary(new ContentFolder(ContentFolderOf(path)), report);
        var file = library.Load(path);
        library.CheckReferences(file);

        using var baker = new PictureBaker(library, new ContentCache(""), file, new HashSet<XElement>());
        report.Try(() => File.WriteAllBytes(pngPath, baker.Preview(zoom)));
        return report;
    }

    /// <summary>A sketch outside any content folder uses the shared definitions of the current checkout.</summary>
    private static string ContentFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(path);
        while (folder is not null && Path.GetFileName(folder) != "content")
            folder = Path.GetDirectoryName(folder);
        return folder ?? "content";
    }
}
