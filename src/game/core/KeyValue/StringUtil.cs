using System.Text;

namespace Tarnhold.Game;

/// <summary>Two text builders that are reused instead of made anew. For the main thread only.</summary>
public static class StringUtil
{
    private static readonly PerRun<StringBuilder> s_shared = new(() => new StringBuilder());
    private static readonly PerRun<StringBuilder> s_internal = new(() => new StringBuilder());

    public static StringBuilder SharedStringBuilder => s_shared.Value;

    /// <summary>The shared builder, emptied.</summary>
    public static StringBuilder GetShareStringBuilder() => s_shared.Value.Clear();

    public static string Concat(string? s1, string? s2, string? s3) =>
        s_internal.Value.Clear().Append(s1).Append(s2).Append(s3).ToString();

    public static string Concat(string? s1, string? s2, string? s3, string? s4) =>
        s_internal.Value.Clear().Append(s1).Append(s2).Append(s3).Append(s4).ToString();
}
