namespace Tarnhold.Pipeline;

/// <summary>A mistake, which fails the build, or a note, which does not.</summary>
public sealed record Problem(SourceLine At, string Message, bool IsError)
{
    /// <summary>The form that MSBuild and editors turn into a link.</summary>
    public override string ToString() => IsError ? $"{At}: error : {Message}" : $"{At}: note: {Message}";
}
