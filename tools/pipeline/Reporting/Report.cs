using System.Collections.Concurrent;

namespace Tarnhold.Pipeline;

/// <summary>Collects all the problems of one run, from any thread.</summary>
public sealed class Report
{
    private readonly ConcurrentBag<Problem> _problems = [];

    /// <summary>Notes first, then by place. A mistake in a piece that is included twice is listed once.</summary>
    public IReadOnlyList<Problem> Problems =>
    [
        .. _problems.Distinct()
            .OrderBy(problem => problem.IsError)
            .ThenBy(problem => problem.At.File, StringComparer.Ordinal)
            .ThenBy(problem => problem.At.Line)
            .ThenBy(problem => problem.Message, StringComparer.Ordinal),
    ];

    public bool HasErrors => _problems.Any(problem => problem.IsError);

    internal void Add(SourceLine at, string message, bool isError) => _problems.Add(new(at, message, isError));

    internal void Error(SourceLine at, string message) => Add(at, message, isError: true);

    /// <summary>Runs work that reports for itself, and tells whether it found nothing. Not thread-safe.</summary>
    internal bool Passes(Action work)
    {
        var before = _problems.Count;
        work();
        return _problems.Count == before;
    }

    /// <summary>Runs one piece of work, and records the mistake that stops it.</summary>
    internal bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (ContentException mistake)
        {
            Error(mistake.At, mistake.Message);
            return false;
        }
    }
}
