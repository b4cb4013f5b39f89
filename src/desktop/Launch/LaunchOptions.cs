/*
 * Turns the command line into an immutable record of settings. TryParse starts from the defaults,
 * swaps in a changed copy for each option it knows, and stops at the first problem. Help and
 * version are only noted here; Main acts on them.
 */
namespace Tarnhold.Desktop;

public sealed record LaunchOptions
{
    public static string Help => $"""
        Usage: {Product.Command} [options]

          --data-dir FOLDER  keep saves and settings there, not in {DefaultDataFolder}
          --developer        turn on the developer panel (Escape), the keyboard and the log's details
          --scene NAME       start with another scene than the game, such as a test panel
          --version          print the version
          --help             print this
        """;

    public string DataFolder { get; init; } = DefaultDataFolder;

    public string Scene { get; init; } = "Game";

    public bool IsDeveloper { get; init; }

    /// <summary>Opens the window as large as the display, for tools that bring their own.</summary>
    public bool FillsDisplay { get; init; }

    public bool ShowsHelp { get; init; }

    public bool ShowsVersion { get; init; }

    /// <summary>
    /// DoNotVerify returns the path even if that folder does not exist yet. Without it the result
    /// would be an empty string, and the data folder would become a relative path. DataFolderLock
    /// creates the folder.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Product.Name);

    /// <summary>
    /// An option given twice keeps its last value. When this returns false, options still holds
    /// what was read before the problem.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<string> arguments, out LaunchOptions options, out string problem)
    {
        options = new LaunchOptions();
        problem = "";
        while (!arguments.IsEmpty && problem.Length == 0)
        {
            // How many arguments this round uses up: "--scene Test --help" takes two, which leaves
            // "--help" for the next round.
            int taken = 1;
            switch (arguments)
            {
                case ["--data-dir", { Length: > 0 } folder, ..]:
                    options = options with { DataFolder = Path.GetFullPath(folder) };
                    taken = 2;
                    break;
                case ["--scene", { Length: > 0 } scene, ..]:
                    options = options with { Scene = scene };
                    taken = 2;
                    break;
                // Reached only when the two cases above did not match, because the value is
                // missing or empty. It has to stay below them.
                case ["--data-dir" or "--scene", ..]:
                    problem = $"{arguments[0]} needs a value.";
                    break;
                case ["--developer", ..]:
                    options = options with { IsDeveloper = true };
                    break;
                case ["--version", ..]:
                    options = options with { ShowsVersion = true };
                    break;
                case ["--help" or "-h", ..]:
                    options = options with { ShowsHelp = true };
                    break;
                default:
                    problem = $"There is no option {arguments[0]}.";
                    break;
            }

            arguments = arguments[taken..];
        }

        return problem.Length == 0;
    }
}
