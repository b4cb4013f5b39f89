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
        Parallel.ForEach(Recipes(content), recipe =>
        {
            try
            {
                var key = ContentCache.Hash(Version, instruments, recipe.Key, File.ReadAllText(recipe.Value));
                var clip = cache.Get(key, () => SoundBaker.Bake(recipe.Value));
                lock (bundle)
                    bundle.Add(recipe.Key, AssetKind.Sound, key, () => File.ReadAllBytes(clip));
            }
            catch (RecipeException mistake)
            {
                report.Error(new SourceLine(mistake.File, mistake.Line), mistake.Problem);
            }
        });
        return bundle;
    }
}
