namespace Tarnhold.Pipeline;

/// <summary>Where something was written.</summary>
public readonly record struct SourceLine(string File, int Line = 1)
{
    /// <summary>Enough of the place to find it from a message about another file.</summary>
    public string Brief => $"{Path.GetFileName(Path.GetDirectoryName(File))}/{Path.GetFileName(File)}({Line})";

    public override string ToString() => $"{File}({Line})";
}
