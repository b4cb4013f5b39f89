using System.Text;

namespace Tarnhold.Engine;

/// <summary>An open bundle. Each asset is made once, on first use, and shared from then on.</summary>
public sealed class Bundle
{
    /// <summary>Sounds longer than about ten seconds are read from the file as they play, not held in memory.</summary>
    private const int StreamedSoundBytes = 1 << 20;

    private static readonly PerRun<List<Bundle>> s_open = new(() => []);

    private readonly BundleReader _reader;
    private readonly Dictionary<(string, AssetKind), object> _loaded = [];

    private Bundle(string name, BundleReader reader)
    {
        Name = name;
        _reader = reader;
        s_open.Value.Add(this);
        Run.Current.Ended += reader.Dispose;
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The bundle's first asset: in a manifest bundle, its only one.</summary>
    public object? MainAsset => _reader.Assets.Select(asset => Load(asset.Name, asset.Kind)).FirstOrDefault();

    public IEnumerable<string> AssetNames => _reader.Assets.Select(asset => asset.Name);

    /// <exception cref="BundleException">The file is missing or damaged.</exception>
    public static Bundle Open(string path) => new(Path.GetFileName(path), BundleReader.Open(path));

    /// <exception cref="BundleException">The bytes are not a bundle.</exception>
    public static Bundle Open(string name, byte[] bytes) => new(name, new BundleReader(new MemoryStream(bytes), name));

    public static LoadRequest<Bundle> OpenAsync(string path) => new(() => Open(path));

    /// <summary>The asset of that name and type, or null. With <see cref="object"/>, any type will do.</summary>
    public T? Load<T>(string name)
        where T : class => Load(name, typeof(T)) as T;

    /// <inheritdoc cref="Load{T}"/>
    public object? Load(string name, Type type) => Enum.GetValues<AssetKind>()
        .Where(kind => type.IsAssignableFrom(TypeOf(kind)))
        .Select(kind => Load(name, kind))
        .FirstOrDefault(asset => asset is not null);

    public LoadRequest<T> LoadAsync<T>(string name)
        where T : class => new(() => Load<T>(name));

    /// <summary>Gives no more assets. Those already taken go on working unless they are destroyed with it.</summary>
    public void Unload(bool destroyAssets)
    {
        IsUnloaded = true;
        s_open.Value.Remove(this);
        if (destroyAssets)
        {
            foreach (Picture picture in _loaded.Values.OfType<Picture>())
                picture.Destroy();
            _reader.Dispose();
        }

        _loaded.Clear();
    }

    /// <summary>Frees the memory of assets that nothing refers to any more.</summary>
    public static void FreeUnusedAssets()
    {
        if (App.IsPlaying)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>Finds what a template of this bundle refers to: here first, then in the other open bundles.</summary>
    internal object Resolve(string name, Type type) =>
        Load(name, type)
        ?? s_open.Value.Select(bundle => bundle.Load(name, type)).FirstOrDefault(asset => asset is not null)
        ?? throw new InvalidOperationException($"No open bundle holds the {type.Name} \"{name}\".");

    private static Type TypeOf(AssetKind kind) => kind switch
    {
        AssetKind.Text => typeof(TextAsset),
        AssetKind.Picture => typeof(Picture),
        AssetKind.Template => typeof(Template),
        AssetKind.Sound => typeof(SoundClip),
        _ => typeof(BundleManifest),
    };

    private object? Load(string name, AssetKind kind)
    {
        if (IsUnloaded || !_reader.Contains(name, kind))
            return null;
        if (!_loaded.TryGetValue((name, kind), out object? asset))
            _loaded[(name, kind)] = asset = Make(name, kind);
        return asset;
    }

    private object Make(string name, AssetKind kind)
    {
        byte[] Read() => _reader.Read(name, kind);
        string ReadText() => Encoding.UTF8.GetString(Read());

        return kind switch
        {
            AssetKind.Text => new TextAsset(name, ReadText()),
            AssetKind.Picture => new Picture(
                name,
                _reader.Peek(name, kind, PictureData.HeaderLength),
                _reader.LengthOf(name, kind),
                into => _reader.Read(name, kind, into)),
            AssetKind.Template => new Template(name, Read, this),
            AssetKind.Sound when _reader.LengthOf(name, kind) > StreamedSoundBytes => new SoundClip(
                name, _reader.Check(name, kind), (offset, into) => _reader.ReadPart(name, kind, offset, into)),
            AssetKind.Sound => new SoundClip(name, Read),
            _ => new BundleManifest(ReadText().Split('\n', StringSplitOptions.RemoveEmptyEntries)),
        };
    }
}
