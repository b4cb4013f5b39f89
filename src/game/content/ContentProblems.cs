using System.Collections;
using System.Runtime.CompilerServices;

namespace Tarnhold.Game;

/// <summary>Collects what is wrong with a component's template data, worded the same way everywhere.</summary>
public sealed class ContentProblems(IEnumerable<string>? inherited = null) : IEnumerable<string>
{
    private readonly List<string> _problems = [.. inherited ?? []];

    /// <summary>Whether all is well so far, so that checks which rely on the earlier ones can run.</summary>
    public bool IsEmpty => _problems.Count == 0;

    public ContentProblems Require(bool condition, string problem)
    {
        if (!condition)
            _problems.Add(problem);
        return this;
    }

    public ContentProblems Positive(float value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Require(value > 0, $"{name} must be above 0.");

    public ContentProblems NotEmpty<T>(
        IEnumerable<T> list, [CallerArgumentExpression(nameof(list))] string name = "") =>
        Require(list.Any(), $"{name} is empty.");

    public ContentProblems SameLength(
        ICollection list,
        ICollection other,
        [CallerArgumentExpression(nameof(list))] string name = "",
        [CallerArgumentExpression(nameof(other))] string otherName = "") =>
        Require(list.Count == other.Count, $"{name} has {list.Count} entries, but {otherName} has {other.Count}.");

    /// <summary>Every value is an index into something of that length.</summary>
    public ContentProblems Below(
        IEnumerable<int> values, int length, [CallerArgumentExpression(nameof(values))] string name = "") =>
        Require(
            length <= 0 || values.All(value => value >= 0 && value < length),
            $"{name} must hold values from 0 to {length - 1}.");

    public ContentProblems SameValues(
        IEnumerable<int> values,
        IEnumerable<int> other,
        [CallerArgumentExpression(nameof(values))] string name = "",
        [CallerArgumentExpression(nameof(other))] string otherName = "") =>
        Require(values.Order().SequenceEqual(other.Order()), $"{name} cannot be rearranged into {otherName}.");

    public IEnumerator<string> GetEnumerator() => _problems.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
