/*
 * Shows two kinds of short message: a line at the top that a coroutine hides after three seconds,
 * and a floating box driven by one reusable tween. InitMessages must run first, since it builds
 * that tween and hides both.
 */
using System.Collections;

namespace Tarnhold.Game;

public sealed partial class UIRoot
{
    private const string TopMessageTask = "FloatingText";
    private const float MessageSeconds = 3;
    private const float FloatingHeight = 200;
    private const float FloatingPadding = 50;

    public Image m_TopMaskBg = null!;
    public Label m_TopText = null!;
    public Image m_FloatingBg = null!;
    public Label m_FloatingText = null!;

    private Tween m_FloatingTweener = null!;

    private Node m_FloatingTrans => m_FloatingBg.Node;

    /// <summary>Shows a text at the top of the screen for a moment. The empty id shows nothing.</summary>
    public void ShowTop([TextId] string textId)
    {
        if (textId.Length > 0)
            ShowTopStr(LanguageManager.Instance.GetText(textId));
    }

    public void ShowTopStr(string text)
    {
        m_TopText.Text = text;
        m_TopText.Enabled = m_TopMaskBg.Enabled = true;
        CoroutineManager.Instance.AddCoroutine(TopMessageTask, HideTopLater());
    }

    /// <summary>
    /// The number itself is the text id, so 12 looks up "12".
    /// </summary>
    public void ShowFloatingText(int textId, bool restart = true) =>
        ShowFloatingText(LanguageManager.Instance.GetText(textId.ToText()), restart);

    /// <summary>Shows a message that rises and fades.</summary>
    public void ShowFloatingText(string text, bool restart = true)
    {
        // Set before the size, which is measured from this text. A text of 300 by 40 gives a box
        // of 350 by 90.
        m_FloatingText.Text = text;
        m_FloatingTrans.Size = new Vector2(m_FloatingText.PreferredWidth, m_FloatingText.PreferredHeight)
            + new Vector2(FloatingPadding);
        // Without a restart, the new text joins the rise already under way, and stays unseen if
        // that has ended.
        if (restart)
            m_FloatingTweener.Restart();
    }

    private void InitMessages()
    {
        HideTop();
        // Keeps the text from wrapping, so the preferred width covers it whole.
        m_FloatingText.Wrap = false;
        m_FloatingBg.Alpha = m_FloatingText.Alpha = 1;
        m_FloatingTweener = new Sequence(this)
            .Add(m_FloatingTrans.MoveLocalYTo(FloatingHeight, MessageSeconds))
            .With(m_FloatingBg.FadeTo(0, MessageSeconds).Eased(Ease.In))
            .With(m_FloatingText.FadeTo(0, MessageSeconds).Eased(Ease.In))
            .Keep();
        // Jumps to the end state, where both alphas are 0, so nothing shows until the first
        // restart.
        m_FloatingTweener.Finish();
    }

    private IEnumerator HideTopLater()
    {
        yield return Wait.Seconds(MessageSeconds);
        HideTop();
    }

    private void HideTop() => m_TopText.Enabled = m_TopMaskBg.Enabled = false;
}
