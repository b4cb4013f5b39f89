/*
 * Runs a Gallery over the game in one language and reports what it gathered. Text problems go to
 * standard output and failures to standard error, so the two can be told apart.
 */
namespace Tarnhold.Dev;

internal sealed class ShotsCommand : ICommand
{
    public string Name => "shots";

    public string Help => """
        DIR [--language en|zh|ja]
        Writes a PNG of every window, room, pop-up, large picture and hint, and reports text that does not fit.
        """;

    public int Run(Arguments arguments)
    {
        DeviceLanguage language = arguments.Language() ?? DeviceLanguage.English;
        string folder = arguments.Next("DIR");
        arguments.End();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made is reported as a usage mistake, before any game starts.
            throw new UsageException($"The pictures cannot go to {folder}: {exception.Message}");
        }

        var gallery = new Gallery(language, folder);
        gallery.Visit();
        foreach (string problem in gallery.TextProblems)
            Console.WriteLine(problem);
        foreach (string failure in gallery.Failures)
            Console.Error.WriteLine(failure);
        Console.WriteLine($"{gallery.Count} pictures in {folder}");
        // Either a text problem or a part that could not be shown makes the exit code 1.
        return gallery.TextProblems.Count == 0 && !gallery.Failures.Any() ? 0 : 1;
    }
}
