using Tarnhold.Pipeline;

namespace Tarnhold.Tests;

/// <summary>A small content folder of a test's own, built against the pretend game.</summary>
internal sealed class ScratchContent : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tarnhold-content-");
    private Run? _run;

    public BuildOptions Options => new(_root.FullName) { Assemblies = [typeof(ScratchContent).Assembly] };

    public string BundlePath(string name) => Path.Combine(Options.Output, "StreamingAssets/AssetBundles/Android", name);

    public void Write(string name, string text)
    {
        string path = Path.Combine(Options.Content, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Writes a view of 200 x 100 units.</summary>
    public void WriteView(string name, string body) =>
        Write(name, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">{body}</svg>""");

    /// <summary>Builds, and gives the errors as they are printed, with paths from the content folder.</summary>
    public string[] Build() =>
    [
        .. ContentBuild.Run(Options).Problems.Where(problem => problem.IsError).Select(problem => problem.ToString()
            .Replace(Options.Content + Path.DirectorySeparatorChar, "")
            .Replace('\\', '/')),
    ];

    /// <summary>Builds, and opens a bundle as the game would.</summary>
    public Bundle Open(string bundle)
    {
        Assert.Empty(Build());
        _run ??= new Run(new BuildDevice(), Options.Assemblies);
        return Bundle.Open(bundle, File.ReadAllBytes(BundlePath(bundle)));
    }

    /// <summary>Builds a template of this text, and makes a copy of it.</summary>
    public Node Create(string yaml)
    {
        Write("room/room.yaml", "template: Room\n" + yaml);
        Open("tarnholdtextures");
        return Open("tarnholdprefabs").Load<Template>("Room")!.Create().Node;
    }

    public void Dispose()
    {
        _run?.Dispose();
        _root.Delete(recursive: true);
    }
}
