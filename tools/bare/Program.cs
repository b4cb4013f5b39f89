// The benchmark's yardstick: the game's window with nothing in it but one picture, whose file is the argument.
// It draws one frame, and one more for each line of input, to which it answers with that frame's milliseconds.

using System.Diagnostics;
using SkiaSharp;
using Tarnhold.Desktop;

using var display = new Display();
using var window = new GameWindow(args is [_, "--fill"] ? display.FullSize : display.ComfortableSize);
using SKImage picture = Load(args[0]);

window.Show();
Draw();
while (Console.ReadLine() is not null)
{
    long start = Stopwatch.GetTimestamp();
    Draw();
    Console.WriteLine(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
}

SKImage Load(string path)
{
    using SKBitmap pixels = SKBitmap.Decode(path);
    pixels.SetImmutable();
    using SKImage decoded = SKImage.FromBitmap(pixels);
    SKCanvas canvas = window.FrameBuffer.Begin(window.Letterbox.Window, isSmallChange: false, out _);
    // Without OpenGL the window draws on the processor, from the decoded pixels.
    return canvas.Context is GRContext gpu
        ? decoded.ToTextureImage(gpu, mipmapped: false, budgeted: false)
        : SKImage.FromBitmap(pixels);
}

void Draw()
{
    SKRectI all = SKRectI.Create(window.Letterbox.Window);
    SKCanvas canvas = window.FrameBuffer.Begin(all.Size, isSmallChange: false, out _);
    canvas.DrawImage(picture, all, new SKSamplingOptions(SKFilterMode.Linear));
    window.FrameBuffer.Present(all);
}
