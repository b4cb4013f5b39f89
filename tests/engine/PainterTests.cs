/*
 * Checks what the painter draws by building a scene on the canvas, decoding a screenshot and
 * reading its pixels. Some tests hold a Painter of their own, where Capture takes in the current
 * frame, HasChanges tells whether it differs from what was painted before, and Paint draws
 * everything or just the changes. Pictures are made in code and loaded through an in-memory
 * bundle, whose check against damage is tested here as well.
 */
using SkiaSharp;

namespace Tarnhold.Tests;

public sealed class PainterTests : EngineTest
{
    [Fact]
    public void Pictures_fills_masks_and_the_hole_are_painted_where_they_belong()
    {
        Image upright = AddImage("upright", -300, 200);
        upright.Picture = RedOverBlue();
        Image filled = AddImage("filled", -100, 200);
        (filled.Fill, filled.FillAmount) = (FillKind.Clockwise, 0.25f);
        Image round = AddImage("round", 100, 200);
        round.Enabled = false;
        round.SceneObject.Add<Mask>().Round = true;
        AddImage("masked", parent: round.Node);
        Image holed = AddImage("holed", 300, 200);
        holed.Material = new Material { Kind = MaterialKind.Hole };
        holed.Material.SetVector("_Center", new Vector4(25, 25, 0, 0));
        holed.Material.SetFloat("_Silder", 15);

        using SKBitmap shot = SKBitmap.Decode(Host.Screenshot());
        // Turns canvas units, counted from the centre with y up, into pixels of the 1136 x 640
        // shot: At(-300, 240) reads pixel (268, 80).
        SKColor At(int x, int y) => shot.GetPixel(568 + x, 320 - y);

        Assert.Equal([SKColors.Red, SKColors.Blue], [At(-300, 240), At(-300, 160)]);
        // A quarter clockwise from the top covers the upper right quarter, so the point (20, 20)
        // from the middle is white and (-20, 20) is not.
        Assert.Equal([SKColors.White, SKColors.Black], [At(-80, 220), At(-120, 220)]);
        // Both points lie inside the 100-unit square, but the second is about 64 from the middle,
        // outside the circle of radius 50.
        Assert.Equal([SKColors.White, SKColors.Black], [At(100, 245), At(145, 245)]);
        Assert.Equal([SKColors.White, SKColors.Black], [At(325, 175), At(325, 225)]);
    }

    [Fact]
    public void Mending_the_changed_part_gives_the_same_pixels_as_painting_it_all()
    {
        AddImage("still").Picture = RedOverBlue();
        Image moving = AddImage("moving", -60);
        // Painted again over itself, a half-transparent image would come out brighter, so a
        // changed part that was not cleared first shows up in the comparison.
        moving.Alpha = 0.5f;
        moving.Node.MoveTo(new Vector2(70, 33), 1);
        Label label = new SceneObject("label", Canvas.Node).Add<Label>();
        label.Node.Size = new Vector2(200, 100);
        label.Type("Typing never moves a word to another line.", 1);
        using var painter = new Painter(Host.Run);
        using var kept = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(kept);

        for (int frame = 0; frame < 20; frame++)
        {
            Player.Frames();
            painter.Capture();
            // The bitmap starts empty, so the first frame is painted whole. The next 19 add just
            // their changes, and a part missed in one of them can stay wrong to the end.
            painter.Paint(canvas, kept.Info.Rect, changesOnly: frame > 0);
        }

        using SKBitmap whole = SKBitmap.Decode(Host.Screenshot());
        Assert.True(whole.Pixels.SequenceEqual(kept.Pixels));
    }

    [Fact]
    public void A_still_frame_has_no_changes_and_allocates_nothing()
    {
        AddImage("picture").Picture = RedOverBlue();
        new SceneObject("label", Canvas.Node).Add<Label>().Text = "still";
        using var painter = new Painter(Host.Run);
        Player.Frames();
        // Painting before the count gives the painter a picture to compare with and lets
        // first-time allocations happen outside the measured step.
        painter.Screenshot(100);
        painter.Screenshot(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run.Step(HeadlessHost.FrameSeconds);
        painter.Capture();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(painter.HasChanges);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(-1)]
    public void A_flipped_byte_anywhere_in_a_bundle_is_found(int index)
    {
        var writer = new BundleWriter();
        writer.Add("note", AssetKind.Text, [.. "hello"u8]);
        byte[] bytes = writer.ToBytes();
        // A negative index counts from the end, so -1 flips a bit in the last byte.
        bytes[index < 0 ? bytes.Length + index : index] ^= 1;

        var damage = Assert.Throws<BundleException>(() => Bundle.Open("notes", bytes).Load<TextAsset>("note"));

        Assert.Equal("The bundle notes is damaged.", damage.Message);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1.2f, 0.5f, 0f)]
    public void A_tint_multiplies_the_colours_and_leaves_the_alpha_alone(float red, float green, float blue)
    {
        var orange = new SKColor(200, 100, 60);
        Image image = AddImage("tinted");
        image.Picture = Picture(1, 2, [orange, orange.WithAlpha(128)], isOpaque: false);
        image.Color = new Color(red, green, blue, 1);

        using SKBitmap shot = SKBitmap.Decode(Host.Screenshot());

        // The canvas behind is black, so drawing with alpha just scales the tinted colour. With
        // the tint 0.5, 1, 0.25 the orange (200, 100, 60) becomes (100, 100, 15), and at alpha 128
        // about (50, 50, 8).
        SKColor Tinted(float alpha) => new(
            (byte)Math.Round(Math.Min(255, orange.Red * red) * alpha),
            (byte)Math.Round(Math.Min(255, orange.Green * green) * alpha),
            (byte)Math.Round(Math.Min(255, orange.Blue * blue) * alpha));
        SKColor[] painted = [shot.GetPixel(568, 320 - 25), shot.GetPixel(568, 320 + 25)];
        Assert.All(
            painted.Zip([Tinted(1), Tinted(128 / 255f)]),
            pair => Assert.InRange(
                Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
                + Math.Abs(pair.First.Blue - pair.Second.Blue),
                0,
                3));
    }

    [Fact]
    public void A_picture_shown_larger_than_it_was_decoded_for_is_decoded_again_at_full_size()
    {
        Image image = AddImage("checks");
        image.Picture = Checks();
        image.Node.Size = new Vector2(16);
        // This shot has to come before the resize, so that the picture is first decoded for the
        // small size.
        Host.Screenshot();
        image.Node.Size = new Vector2(256);

        // Takes a new shot and gives the spread of green in a 32 x 32 patch at the middle: low
        // while the squares are blurred to grey, near 255 once they are sharp.
        int Contrast()
        {
            using SKBitmap shot = SKBitmap.Decode(Host.Screenshot());
            byte[] greens =
                [.. Enumerable.Range(0, 32 * 32).Select(i => shot.GetPixel(552 + i % 32, 304 + i / 32).Green)];
            return greens.Max() - greens.Min();
        }

        // The small one stands in until the large one is ready.
        Assert.True(SpinWait.SpinUntil(() => Contrast() > 200, TimeSpan.FromSeconds(10)));
    }

    /// <summary>A JPEG of black and white squares, 4 pixels wide: grey when decoded at an eighth.</summary>
    private static Picture Checks()
    {
        using var bitmap = new SKBitmap(256, 256);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var black = new SKPaint { Color = SKColors.Black };
            for (int i = 0; i < 64 * 64; i++)
            {
                // Column plus row decides the colour, so neighbouring squares differ. A block of 8
                // x 8 pixels holds two squares of each colour and averages to grey.
                if ((i % 64 + i / 64) % 2 == 0)
                    canvas.DrawRect(i % 64 * 4, i / 64 * 4, 4, 4, black);
            }
        }

        using SKData jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 100);
        var writer = new BundleWriter();
        writer.Add("p", AssetKind.Picture, new PictureData(new Vector2(256), default, true, jpeg.ToArray()).ToBytes());
        return Bundle.Open("test", writer.ToBytes()).Load<Picture>("p")!;
    }

    private static Picture RedOverBlue() => Picture(1, 2, [SKColors.Red, SKColors.Blue], isOpaque: true);

    private static Picture Picture(int width, int height, SKColor[] pixels, bool isOpaque)
    {
        // Unpremul keeps the colour values as given beside an alpha of 128, and PNG is lossless,
        // so a test knows exactly which pixels go in.
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul) { Pixels = pixels };
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var writer = new BundleWriter();
        writer.Add("p", AssetKind.Picture, new PictureData(Vector2.One, default, isOpaque, png.ToArray()).ToBytes());
        return Bundle.Open("test", writer.ToBytes()).Load<Picture>("p")!;
    }
}
