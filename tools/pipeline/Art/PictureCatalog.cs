/*
 * Turns names into picture requests first and bakes them later, because a backdrop or cut-out
 * depends on which other elements of its view are cut out. Request records those elements per
 * file, and Bake hands each file's set to one PictureBaker. Make the requests for a view before
 * calling Bake, then fetch results with Baked. Measuring stands apart from this and keeps its own
 * store of boxes.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>Gathers the pictures that templates and tables name, then bakes them all at once.</summary>
internal sealed class PictureCatalog(ArtLibrary library, ContentCache cache, Report report)
{
    public const string Backdrop = "backdrop";

    private readonly Dictionary<SvgFile, HashSet<XElement>> _cutOuts = [];
    /// <summary>
    /// Keyed by request name, and filled from parallel loops.
    /// </summary>
    private readonly ConcurrentDictionary<string, BakedPicture> _baked = [];
    private readonly ConcurrentDictionary<XElement, Box> _boxes = [];

    /// <summary>The picture of a name as written: <c>group</c>, <c>file.svg#group</c> or <c>file.svg</c>.</summary>
    public PictureRequest Request(YamlValue name, SvgFile? currentArt, bool cutOut = true)
    {
        var (file, id) = Split(name, currentArt);
        return id is null
            ? new PictureRequest(file.Name, file, file.Root, baker => baker.WholeView())
            : Request(file, id, name.At, cutOut);
    }

    public PictureRequest Request(SvgFile file, string id, SourceLine at, bool cutOut = true)
    {
        var name = $"{file.Name}#{id}";
        // The reserved id is tested before the lookup, so a shape called 'backdrop' cannot be
        // requested by that id.
        if (id == Backdrop)
            return new PictureRequest(name, file, file.Root, baker => baker.Backdrop());

        var element = file.Shape(id, at);
        if (element.IsWithinClass("zone"))
            throw new ContentException(at, $"'{id}' is a zone, which is never painted. Use 'area' to take its place.");
        // A cut-out is left out of the backdrop; with cutOut false the element stays painted there
        // too.
        if (cutOut)
            CutOutsOf(file).Add(element);
        return new PictureRequest(name, file, element, baker => baker.CutOut(element));
    }

    /// <summary>The element that is named for its place alone.</summary>
    public XElement Element(YamlValue name, SvgFile? currentArt)
    {
        var (file, id) = Split(name, currentArt);
        return id is null or Backdrop ? file.Root : file.Shape(id, name.At);
    }

    public Box Measure(XElement element) => _boxes.GetOrAdd(element, _ =>
    {
        var file = SvgFile.Of(element);
        // Measuring ignores cut-outs, so an empty set does and the box can be found before all
        // requests are in.
        using var baker = new PictureBaker(library, cache, file, new HashSet<XElement>());
        return element == file.Root ? file.View : baker.Measure(element);
    });

    /// <summary>
    /// Nulls are dropped, and Distinct keeps two threads from measuring the same element at once.
    /// </summary>
    public void MeasureAll(IEnumerable<XElement?> elements) =>
        Parallel.ForEach(elements.OfType<XElement>().Distinct(), element => report.Try(() => Measure(element)));

    /// <summary>
    /// Requests that share a name are baked once, from the first of them.
    /// </summary>
    public void Bake(IEnumerable<PictureRequest> requests)
    {
        // View by view, so that only a few views' over layers are in memory at a time.
        var views = requests.DistinctBy(request => request.Name)
            .GroupBy(request => request.File)
            .Select(view => (Baker: new PictureBaker(library, cache, view.Key, CutOutsOf(view.Key)), Requests: view))
            .ToList();
        var limit = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a thread takes one view at a time, instead of claiming a batch while
        // others idle.
        Parallel.ForEach(Partitioner.Create(views, EnumerablePartitionerOptions.NoBuffering), limit, view =>
        {
            // Frees the view's over layers as soon as its last picture is done.
            using var baker = view.Baker;
            Parallel.ForEach(view.Requests, limit, each => report.Try(() => _baked[each.Name] = each.Bake(baker)));
        });
    }

    /// <summary>Null if baking it failed, which has been reported.</summary>
    public BakedPicture? Baked(PictureRequest request) => _baked.GetValueOrDefault(request.Name);

    /// <summary>
    /// Returns the stored set itself, so what Request adds to it reaches the baker.
    /// </summary>
    private HashSet<XElement> CutOutsOf(SvgFile file) =>
        _cutOuts.TryGetValue(file, out var elements) ? elements : _cutOuts[file] = [];

    /// <summary>
    /// 'a.svg#door' gives that file and 'door'; 'a.svg' gives the file and a null id, even when
    /// current art is set; 'door' alone is looked up in the current art.
    /// </summary>
    private (SvgFile File, string? Id) Split(YamlValue name, SvgFile? currentArt) => name.AsText().Split('#', 2) switch
    {
        [var file, var id] => (library.Open(file, name.At), id),
        [var file] when file.EndsWith(".svg", StringComparison.Ordinal) => (library.Open(file, name.At), null),
        _ when currentArt is not null => (currentArt, name.AsText()),
        _ => throw new ContentException(name.At, $"No art is set here. Write 'file.svg#{name.AsText()}'."),
    };
}
