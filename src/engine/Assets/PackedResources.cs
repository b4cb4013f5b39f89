namespace Tarnhold.Engine;

/// <summary>Texts and templates packed with the application, by path. They are there before any bundle is.</summary>
public static class PackedResources
{
    /// <summary>Where their bundle lies in the content folder.</summary>
    public const string BundlePath = "Resources/resources";

    private static readonly PerRun<Bundle> s_bundle =
        new(() => Bundle.Open(Path.Combine(Run.Current.Device.ContentFolder, BundlePath)));

    private static readonly PerRun<Dictionary<string, TextAsset?>> s_replaced = new(() => []);

    public static T? Load<T>(string path)
        where T : class =>
        s_replaced.Value.TryGetValue(path, out TextAsset? text) ? text as T : s_bundle.Value.Load<T>(path);

    public static string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>For this run, gives a text resource other content or, with null, takes it away.</summary>
    public static void Replace(string path, string? text) =>
        s_replaced.Value[path] = text is null ? null : new TextAsset(path, text);
}
