using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>Keeps the window showing the run, with as little drawing as that takes.</summary>
public sealed class WindowPainter(GameWindow window, Painter painter)
{
    /// <summary>The share of the screen up to which mending the last frame is cheaper than a new one.</summary>
    private const float SmallChange = 0.6f;

    private bool _isShown;
    private bool _isSpoilt = true;

    public long FramesDrawn { get; private set; }

    /// <summary>Has the next frame painted whole, changed or not.</summary>
    public void Spoil() => _isSpoilt = true;

    /// <returns>False if the frame has to wait for its pictures; the window then still shows the last one.</returns>
    public bool TryUpdate()
    {
        if (window.IsMinimized)
            return true;

        painter.Capture();
        if (!painter.HasChanges && !_isSpoilt)
            return true;

        if (painter.IsReady)
            Paint();
        return painter.IsReady;
    }

    private static void PaintBars(SKCanvas canvas, Letterbox letterbox)
    {
        using var black = new SKPaint();
        foreach (SKRect bar in SKRect.Create(letterbox.Window).Around(letterbox.Area))
            canvas.DrawRect(bar, black);
    }

    private void Paint()
    {
        if (!_isShown)
            window.Show();

        Letterbox letterbox = window.Letterbox;
        bool isSmall = !_isSpoilt && painter.Changed.Area <= SmallChange * App.ScreenSize.X * App.ScreenSize.Y;
        SKCanvas canvas = window.FrameBuffer.Begin(letterbox.Window, isSmall, out bool holdsLastFrame);
        if (holdsLastFrame && !_isSpoilt)
        {
            window.FrameBuffer.Present(painter.Paint(canvas, letterbox.Area, changesOnly: true));
        }
        else
        {
            PaintBars(canvas, letterbox);
            painter.Paint(canvas, letterbox.Area);
            window.FrameBuffer.Present(SKRectI.Create(letterbox.Window));
        }

        _isShown = true;
        _isSpoilt = false;
        FramesDrawn++;
    }
}
