/*
 * Runs the pipeline from the command line. Execute matches the arguments to a build or a preview
 * drawing and hands back its report, which Main prints to standard output and turns into an exit
 * code. Arguments that match no command, such as a zoom that is not a number, give no report, so
 * the usage text is printed instead.
 */
using System.Globalization;

namespace Tarnhold.Pipeline;

internal static class Program
{
    private const string Usage = """
        Usage: Tarnhold.Pipeline build REPOSITORY               build content/ into out/content/
               Tarnhold.Pipeline draw FILE.svg OUT.png [ZOOM]   draw one view as the build would
        """;

    private static int Main(string[] args)
    {
        try
        {
            if (Execute(args) is not { } report)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }

            foreach (var problem in report.Problems)
                Console.WriteLine(problem);
            // Notes alone still give 0; wrong usage has its own code, 2.
            return report.HasErrors ? 1 : 0;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Console.Error.WriteLine($"content: error : {error.Message}");
            return 1;
        }
    }

    private static Report? Execute(string[] args) => args switch
    {
        ["build", var repository] => ContentBuild.Run(new BuildOptions(repository)),
        ["draw", var svg, var png] => Preview.Draw(svg, png, zoom: 1),
        ["draw", var svg, var png, var text] when float.TryParse(text, CultureInfo.InvariantCulture, out var zoom) =>
            Preview.Draw(svg, png, zoom),
        _ => null,
    };
}
