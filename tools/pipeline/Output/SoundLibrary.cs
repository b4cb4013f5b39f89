namespace Tarnhold.Pipeline;

/// <summary>The clips of the sounds bundle, baked through the cache.</summary>
internal static class SoundLibrary
{
    /// <summary>Raise this when the same recipe should give another sound, so that the cache is passed by.</summary>
    private const string Version = "sound 1";

    /// <summary>The recipe of each clip, by the clip's name.</summary>
    public static Dictionary<string, string> Recipes(ContentFolder content) =>
        content.Files("sounds", "*.yaml")
            .Where(path => content.NameOf(path).Count('/') == 1)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path));

    public static BundlePlan Bake(ContentFolder content, ContentCache cache, Report report)
    {
        var instruments = ContentCache.Hash(content.Files($"sounds/{SoundBaker.InstrumentFolder}")
            .Select(path => content.NameOf(path) + File.ReadAllText(path)));
        var bundle = new BundlePlan();
        Parallel.ForEach(Recipes(content), recipe => report.Try(() =>
        {
            var key = ContentCache.Hash(Version, instruments, recipe.Key, File.ReadAllText(recipe.Value));
            var clip = cache.Get(key, () => BakeClip(recipe.Value, report));
            lock (bundle)
                bundle.Add(recipe.Key, AssetKind.Sound, key, () => File.ReadAllBytes(clip));
        }));
        return bundle;
    }

    /// <summary>A clip with any mistake stays out of the cache, or the next build would miss the mistake.</summary>
    private static byte[] BakeClip(string path, Report report)
    {
        var own = new Report();
        var clip = SoundBaker.Bake(path, own);
        if (own.Problems is not [var first, ..])
            return clip!;

        foreach (var problem in own.Problems)
            report.Error(problem.At, problem.Message);
        throw new ContentException(first.At, first.Message);
    }
}
