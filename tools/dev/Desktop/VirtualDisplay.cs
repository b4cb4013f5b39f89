using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using SkiaSharp;

namespace Tarnhold.Dev;

/// <summary>An X server of our own, with no window manager and a white desktop, whose pixels can be read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tarnhold-display-");
    private readonly Process _server;
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly SKPixmap _pixels;

    public VirtualDisplay(SKSizeI size, bool hasOpenGl = true)
    {
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{size.Width}x{size.Height}x24", "-fbdir", _folder.FullName,
            "-wr", "-nocursor", "-noreset", "-nolisten", "tcp", hasOpenGl ? "+extension" : "-extension", "GLX",
        ];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (_server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException($"Xvfb did not start: {_server.StandardError.ReadToEnd()}"));
        _server.BeginErrorReadLine();

        _file = MemoryMappedFile.CreateFromFile(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        _view = _file.CreateViewAccessor();
        _pixels = FindPixels(size);
    }

    public string Name { get; }

    /// <summary>What sends a program's window here, and leaves it without a sound device.</summary>
    public Dictionary<string, string> Environment => new()
    {
        ["DISPLAY"] = Name,
        ["SDL_VIDEO_DRIVER"] = "x11",
        ["SDL_AUDIO_DRIVER"] = "alsa",
        ["SDL_AUDIO_ALSA_DEFAULT_DEVICE"] = "no-such-device",
    };

    /// <summary>Whether the desktop shows in the middle of the screen.</summary>
    public bool IsEmpty =>
        _pixels.GetPixelColor(_pixels.Width / 2, _pixels.Height / 2).WithAlpha(255) == SKColors.White;

    /// <summary>Prepares a program to run on this display, with all three of its streams redirected.</summary>
    public ProcessStartInfo StartInfo(string program, params IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach ((string name, string value) in Environment)
            info.Environment[name] = value;
        return info;
    }

    /// <summary>Runs xdotool. When this returns, the server has sent the events on.</summary>
    public string Do(string commands)
    {
        using Process tool = Process.Start(StartInfo("xdotool", commands.Split(' ')))!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? output.Trim()
            : throw new InvalidOperationException($"xdotool {commands}: {tool.StandardError.ReadToEnd()}");
    }

    public SKImage Photograph()
    {
        // The server leaves the fourth byte of a pixel undefined.
        byte[] bytes = _pixels.GetPixelSpan().ToArray();
        for (int alpha = 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = 255;
        return SKImage.FromPixelCopy(_pixels.Info, bytes, _pixels.RowBytes);
    }

    public void Dispose()
    {
        _pixels.Dispose();
        _view.Dispose();
        _file.Dispose();

        // Asked, not killed, so that it clears its socket away.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>The server keeps its screen as a window dump: a big-endian header, a palette, the pixels.</summary>
    private SKPixmap FindPixels(SKSizeI size)
    {
        const int headerLengthAt = 0, rowLengthAt = 48, paletteCountAt = 76, paletteEntryLength = 12;
        int Field(int offset) => BinaryPrimitives.ReverseEndianness(_view.ReadInt32(offset));

        nint start = _view.SafeMemoryMappedViewHandle.DangerousGetHandle();
        return new SKPixmap(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque),
            start + Field(headerLengthAt) + Field(paletteCountAt) * paletteEntryLength,
            Field(rowLengthAt));
    }
}
