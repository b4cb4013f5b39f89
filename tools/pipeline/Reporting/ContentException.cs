namespace Tarnhold.Pipeline;

/// <summary>A mistake that ends the work on one value. <see cref="Report.Try"/> records it and goes on.</summary>
internal sealed class ContentException(SourceLine at, string message) : Exception(message)
{
    public SourceLine At { get; } = at;

    public static ContentException Unknown(SourceLine at, string what, string name, IEnumerable<string> known) =>
        new(at, Spelling.Unknown(what, name, known));
}
