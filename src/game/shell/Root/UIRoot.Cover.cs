using System.Collections;

namespace Tarnhold.Game;

public sealed partial class UIRoot
{
    private const float LoadingFadeSeconds = 2;

    /// <summary>
    /// The black stays whole a moment, and longer while what it hides is still being decoded, so that no frame is held
    /// up when it lifts. A machine too slow for that has a frame wait rather than a long black.
    /// </summary>
    private const float LoadingHoldSeconds = 0.1f;

    private const float LoadingLongestHoldSeconds = 1;

    private const float BlackFadeSeconds = 0.5f;

    /// <summary>The cover of loading and black fades. While it is clickable, it blocks all input.</summary>
    public Image m_LoadingBg = null!;

    public Image m_LoadingSign = null!;

    private Tween m_LoadingSignTweener = null!;
    private Tween? m_CloseLoadingTweener;
    private Tween? m_CloseBlackTweener;

    /// <summary>Whether the cover swallows every click, as it does while a scripted scene plays.</summary>
    public bool IsInputBlocked => m_LoadingBg.Clickable;

    public void BlockInput() => m_LoadingBg.Clickable = true;

    public void ReleaseInput() => m_LoadingBg.Clickable = false;

    public void ShowLoading(bool showLoadIcon = true) => ShowSpinner(coverAlpha: 1);

    public void ShowTransLoading() => ShowSpinner(coverAlpha: 0.4f);

    public void CloseLoading(bool fade)
    {
        m_LoadingSignTweener.Pause();
        SetCover(fade ? 1 : 0, blocking: false);
        if (fade)
        {
            m_CloseLoadingTweener = m_LoadingBg.FadeTo(0, LoadingFadeSeconds).Pause();
            StartRoutine(Lift(m_CloseLoadingTweener));
        }
    }

    /// <summary>Fades to black and blocks input. A later change of the cover drops the callback.</summary>
    public void ShowBlack(bool rightNow, Action? finishCallBack = null) =>
        FadeCover(from: 0, to: 1, rightNow, finishCallBack);

    public void HideBlack(bool rightNow, Action? finishCallBack = null) =>
        FadeCover(from: m_LoadingBg.Alpha, to: 0, rightNow, finishCallBack);

    private void InitCover()
    {
        m_LoadingSignTweener = m_LoadingSign.Node.TurnBy(-360, 2).Eased(Ease.Linear).Keep()
            .WhenToggled(() => m_LoadingSign.Enabled = true, () => m_LoadingSign.Enabled = false)
            .Pause();
        m_LoadingBg.Enabled = true;
        SetCover(0, blocking: false);
        FillScreen(m_LoadingBg.Node);
    }

    /// <summary>Plays the cover's fade once the black has been held. A later change of the cover stops it.</summary>
    private static IEnumerator Lift(Tween fade)
    {
        yield return Wait.Seconds(LoadingHoldSeconds);
        for (float held = LoadingHoldSeconds; held < LoadingLongestHoldSeconds && App.IsDecodingHidden;)
        {
            yield return null;
            held += Clock.Delta;
        }

        fade.PlayForward();
    }

    private void ShowSpinner(float coverAlpha)
    {
        SetCover(coverAlpha, blocking: true);
        m_LoadingSignTweener.Restart();
    }

    private void FadeCover(float from, float to, bool rightNow, Action? onEnd)
    {
        SetCover(rightNow ? to : from, blocking: to > 0);
        if (rightNow)
            onEnd?.Invoke();
        else
            m_CloseBlackTweener = m_LoadingBg.FadeTo(to, BlackFadeSeconds).Then(onEnd);
    }

    private void SetCover(float alpha, bool blocking)
    {
        m_CloseLoadingTweener?.Stop();
        m_CloseBlackTweener?.Stop();
        m_LoadingBg.Color = Color.Black.WithAlpha(alpha);
        m_LoadingBg.Clickable = blocking;
    }
}
