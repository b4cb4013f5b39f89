/*
 * Counts frames until at least a tenth of a second of real time has passed, then turns the count
 * into a rate and starts over. OnGui draws the latest rate, which stands still between updates.
 */
using System.Globalization;

namespace Tarnhold.Game;

/// <summary>Shows the frame rate in the top left corner.</summary>
public sealed class FPSCounter : Component
{
    private const float m_UpdateShowDeltaTime = 0.1f;
    private const float FontSize = 40;

    private static readonly Rect s_place = new(8, 0, 200, 56);

    private double m_LastUpdateShowTime;
    private int m_FrameUpdate;
    private int m_FPS;

    protected override void OnEnable()
    {
        // Restarts the interval, so that time spent disabled does not lower the first rate.
        m_LastUpdateShowTime = Clock.RealNow;
        m_FrameUpdate = 0;
    }

    protected override void OnFrame()
    {
        m_FrameUpdate++;
        double elapsed = Clock.RealNow - m_LastUpdateShowTime;
        if (elapsed < m_UpdateShowDeltaTime)
            return;

        // Divides by the time that really passed, not by the nominal 0.1: 7 frames in 0.112
        // seconds give 62.5, cut to 62.
        m_FPS = (int)(m_FrameUpdate / elapsed);
        m_FrameUpdate = 0;
        m_LastUpdateShowTime = Clock.RealNow;
    }

    protected override void OnGui() =>
        Gui.Label(s_place, m_FPS.ToString(CultureInfo.InvariantCulture), FontSize, Color.Green, Alignment.Start);
}
