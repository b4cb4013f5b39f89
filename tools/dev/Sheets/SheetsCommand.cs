/*
 * Checks the options and the folder, then hands the folder's PNGs to ContactSheet and prints the
 * path of each sheet it wrote. Wrong options throw a UsageException, while a folder without PNGs
 * returns 1.
 */
namespace Tarnhold.Dev;

internal sealed class SheetsCommand : ICommand
{
    public string Name => "sheets";

    public string Help => """
        DIR [--columns N] [--width N]
        Lays the PNGs in DIR out on contact sheets, DIR/sheets/sheet-01.png and on, each picture named under it.
        --columns sets how many pictures go side by side (4 unless told), --width how wide each is (480).
        """;

    public int Run(Arguments arguments)
    {
        int columns = arguments.Number("--columns") ?? 4;
        int width = arguments.Number("--width") ?? 480;
        string folder = arguments.Next("DIR");
        arguments.End();
        if (columns < 1 || width < 32)
            throw new UsageException("--columns needs at least 1 and --width at least 32.");
        if (!Directory.Exists(folder))
            throw new UsageException($"There is no folder \"{folder}\".");

        // Only the folder itself is searched, so sheets from an earlier run, one level down, are
        // not laid out again. Ordinal order compares characters, not numbers: 10.png comes before
        // 2.png, which is why names need leading zeros to stay in sequence.
        string[] pictures = [.. Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal)];
        if (pictures.Length == 0)
        {
            Console.Error.WriteLine($"There are no PNGs in {folder}.");
            return 1;
        }

        string output = Path.Combine(folder, "sheets");
        Directory.CreateDirectory(output);
        var sheet = new ContactSheet(columns, width);
        IReadOnlyList<string> written = sheet.Write(pictures, output);
        foreach (string each in written)
            Console.WriteLine(each);
        Console.WriteLine($"{pictures.Length} pictures on {written.Count} sheets");
        return 0;
    }
}
