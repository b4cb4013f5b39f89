using System.Text;

namespace Tarnhold.Desktop;

/// <summary>Reads all bundles through, so that damage shows at start-up and not in the middle of the story.</summary>
internal static class ContentCheck
{
    /// <returns>What is wrong, in one line; null if nothing is.</returns>
    public static string? FindProblem(IDevice device)
    {
        string platform = device.Platform.ToString();
        string folder = Path.Combine(device.ContentFolder, "StreamingAssets", "AssetBundles", platform);
        try
        {
            using BundleReader manifest = BundleReader.Open(Path.Combine(folder, platform));
            IEnumerable<string> paths = Encoding.UTF8.GetString(manifest.Read(platform, AssetKind.Manifest))
                .Split('\n')
                .Select(name => Path.Combine(folder, name))
                .Append(Path.Combine(device.ContentFolder, PackedResources.BundlePath));
            foreach (string path in paths)
            {
                using BundleReader bundle = BundleReader.Open(path);
                bundle.Verify();
            }

            return null;
        }
        catch (IOException exception)
        {
            return exception.Message;
        }
    }
}
