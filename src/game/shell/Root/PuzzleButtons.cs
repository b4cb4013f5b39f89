/*
 * Holds the state of one skip and reset pair for whichever lock currently borrows it. Showing a
 * button stores its callback and hiding drops it, while a press pays through Purse for a skip or
 * invokes the reset directly. A press does not clear the callback, so the button stays until
 * someone hides it.
 */
namespace Tarnhold.Game;

/// <summary>A skip button with its price and a reset button. Each shows exactly while it holds a callback.</summary>
public sealed class PuzzleButtons
{
    private readonly Image _skip;
    private readonly Label _price;
    private readonly Image _reset;

    public PuzzleButtons(Image skip, Label price, Image reset)
    {
        _skip = skip;
        _price = price;
        _reset = reset;
        HideSkip();
        HideReset();
    }

    public int m_SkipNum { get; private set; }

    public Action? m_SkipCallBack { get; private set; }

    public Action? m_ResetCallBack { get; private set; }

    /// <summary>Hides both pairs: the UI root's and the HUD's.</summary>
    public static void HideAll()
    {
        // The HUD may not exist yet, hence the null checks.
        foreach (IPuzzleButtons? pair in (IPuzzleButtons?[])[Window_Common.Existing, UIRoot.Instance])
        {
            pair?.HideSkipBtn();
            pair?.HideReset();
        }
    }

    public void ShowSkip(int price, Action skip)
    {
        m_SkipNum = price;
        m_SkipCallBack = skip;
        _price.Text = price.ToText();
        SetShown(true, _skip, _price);
    }

    public void HideSkip()
    {
        m_SkipCallBack = null;
        SetShown(false, _skip, _price);
    }

    public void ShowReset(Action reset)
    {
        m_ResetCallBack = reset;
        SetShown(true, _reset);
    }

    public void HideReset()
    {
        m_ResetCallBack = null;
        SetShown(false, _reset);
    }

    public void PressSkip()
    {
        SoundManager.Click();
        // A press without a callback only clicks, so no gold is asked for when there is nothing to
        // skip.
        if (m_SkipCallBack is not null)
            Purse.Buy(m_SkipNum, m_SkipCallBack);
    }

    public void PressReset()
    {
        SoundManager.Click();
        m_ResetCallBack?.Invoke();
    }

    private static void SetShown(bool shown, params ReadOnlySpan<Graphic> graphics)
    {
        // Sets both flags, because the HUD can switch the scene objects on their own and Enabled
        // must still tell whether a callback is held.
        foreach (Graphic graphic in graphics)
            graphic.SceneObject.Active = graphic.Enabled = shown;
    }
}
