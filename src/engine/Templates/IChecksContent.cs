namespace Tarnhold.Engine;

/// <summary>
/// A component that can tell when its template data is unusable. The content build creates the template, with no
/// callback run and no picture loaded, and fails on each problem.
/// </summary>
public interface IChecksContent
{
    IEnumerable<string> FindContentProblems();
}
