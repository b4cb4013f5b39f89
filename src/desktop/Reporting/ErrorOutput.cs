namespace Tarnhold.Desktop;

/// <summary>Passes the log's warnings and errors on to the terminal: each once, and only so many.</summary>
internal sealed class ErrorOutput(bool showsStackTraces)
{
    private const int MostLines = 20;

    private readonly HashSet<string> _written = [];

    public static void WriteLine(string message) => Console.Error.WriteLine($"{Product.Command}: {message}");

    /// <summary>Any thread may call this.</summary>
    public void Write(LogEntry entry)
    {
        if (entry.Kind == LogKind.Log)
            return;

        lock (_written)
        {
            if (_written.Count >= MostLines || !_written.Add(entry.Message))
                return;

            WriteLine(showsStackTraces ? $"{entry.Message}\n{entry.StackTrace}".TrimEnd() : entry.Message);
            if (_written.Count == MostLines)
                WriteLine("Further messages are left out.");
        }
    }
}
