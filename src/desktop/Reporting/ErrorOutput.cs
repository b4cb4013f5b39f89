namespace Tarnhold.Desktop;

/// <summary>Passes the log's errors on to the terminal: each once, and only so many.</summary>
/// <param name="isDetailed">Adds stack traces and warnings, of which the SDK layer gives some at every start.</param>
internal sealed class ErrorOutput(bool isDetailed)
{
    private const int MostLines = 20;

    private readonly HashSet<string> _written = [];

    public static void WriteLine(string message) => Console.Error.WriteLine($"{Product.Command}: {message}");

    /// <summary>Any thread may call this.</summary>
    public void Write(LogEntry entry)
    {
        if (entry.Kind == LogKind.Log || (entry.Kind == LogKind.Warning && !isDetailed))
            return;

        lock (_written)
        {
            if (_written.Count >= MostLines || !_written.Add(entry.Message))
                return;

            WriteLine(isDetailed ? $"{entry.Message}\n{entry.StackTrace}".TrimEnd() : entry.Message);
            if (_written.Count == MostLines)
                WriteLine("Further messages are left out.");
        }
    }
}
