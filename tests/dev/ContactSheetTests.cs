/*
 * Writes small one-colour pictures and one unreadable file to a temporary folder, has ContactSheet
 * lay them out, and reads single pixels of the finished sheets to see which picture landed in
 * which cell. The folder also takes the sheets and is deleted with all it holds when the test
 * ends.
 */
using SkiaSharp;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

public sealed class ContactSheetTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tarnhold-sheets-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void LaysPicturesOutInOrderAcrossSheetsAndMarksOneThatCannotBeRead()
    {
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Magenta];
        List<string> pictures = [.. colours.Select((colour, index) => Picture($"shot-{index}.png", colour))];
        string broken = Path.Combine(_folder.FullName, "shot-5.png");
        // The name ends in .png but the content is plain text, so decoding fails on what the file
        // holds and not on a missing file.
        File.WriteAllText(broken, "not a picture");
        pictures.Add(broken);

        // Two across and two down: four pictures on the first sheet, the other two on the second.
        var sheets = new ContactSheet(columns: 2, width: 100, rows: 2);
        IReadOnlyList<string> written = sheets.Write(pictures, _folder.FullName);

        Assert.Equal(["sheet-01.png", "sheet-02.png"], written.Select(Path.GetFileName));
        using SKBitmap first = SKBitmap.Decode(written[0]);
        using SKBitmap second = SKBitmap.Decode(written[1]);
        Assert.Equal(first.Width, second.Width);
        // A row is at least as high as its picture, 50 pixels, so a sheet of two rows must be more
        // than 50 taller than a sheet of one.
        Assert.True(first.Height > second.Height + 50, "the second sheet holds one row");

        // Each picture is 200 x 100, drawn 100 wide, so 50 high; cells start 12 in and are 112 apart.
        int rowStep = (first.Height - 12) / 2;
        (SKBitmap Sheet, int Column, int Row, SKColor Colour)[] cells =
        [
            (first, 0, 0, colours[0]),
            (first, 1, 0, colours[1]),
            (first, 0, 1, colours[2]),
            (first, 1, 1, colours[3]),
            (second, 0, 0, colours[4]),
        ];
        // The middle of each picture is read: column 1, row 1 gives x = 12 + 112 + 50 = 174 and y
        // = 12 + rowStep + 25.
        foreach ((SKBitmap sheet, int column, int row, SKColor colour) in cells)
            Assert.Equal(colour, sheet.GetPixel(12 + column * 112 + 50, 12 + row * rowStep + 25));

        // The unreadable picture leaves its cell empty but outlined, and the sheet still comes out.
        SKColor empty = second.GetPixel(12 + 112 + 50, 12 + 25);
        Assert.NotEqual(colours[4], empty);
        Assert.True(second.GetPixel(12 + 112, 12 + 25).Red > 150, "the empty cell is outlined in red");
    }

    private string Picture(string name, SKColor colour)
    {
        using var bitmap = new SKBitmap(200, 100);
        bitmap.Erase(colour);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        string path = Path.Combine(_folder.FullName, name);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
