/*
 * Shows one dialog at a time and runs the action that belongs to the pressed button. A dialog
 * method passes a Dialog to Show, which stores it in _dialog and fills the labels through Relabel.
 * A language change and the countdown in OnFrame call Relabel again, which asks the dialog for its
 * texts afresh. Both buttons go through Answer, and Close forgets the dialog.
 */
namespace Tarnhold.Game;

/// <summary>The one confirm window. Open it, then call one of its dialogs.</summary>
public sealed partial class Window_CW : WindowBase
{
    public Label m_CWTitleText = null!;
    public Label m_CWContent = null!;
    public Label m_CWOKText = null!;
    public Label m_CWYesText = null!;
    public Label m_CWNoText = null!;
    public SceneObject m_CWYNGo = null!;
    public SceneObject m_CWOkGo = null!;
    public Node m_MaskTrans = null!;

    /// <summary>
    /// Null before the first dialog and after closing; Relabel then leaves the labels alone.
    /// </summary>
    private Dialog? _dialog;

    /// <summary>Whether the message is a countdown.</summary>
    private bool m_isUpdate;

    /// <summary>The game time of the countdown's next refresh.</summary>
    private float attackTimer;

    public static Window_CW OpenWindow() => WindowManager.Instance.OpenWindow<Window_CW>(WindowName.Window_CW);

    public override void Init(WindowName name)
    {
        base.Init(name);
        UIRoot.Instance.FillScreen(m_MaskTrans);
    }

    public override void Close()
    {
        m_isUpdate = false;
        _dialog = null;
        base.Close();
    }

    public void Btn_CWYes() => Answer(_dialog?.Yes);

    public void Btn_CWCancel() => Answer(_dialog?.No);

    protected override void OnFrame()
    {
        if (!m_isUpdate || Clock.Now < attackTimer)
            return;

        // The next refresh is due one second from now. Show has already written the first text, so
        // a countdown never waits for this timer to become visible.
        attackTimer = Clock.Now + 1;
        Relabel();
    }

    protected override void OnLanguageChanged() => Relabel();

    /// <summary>Closes first, so that the action can open the window again with another dialog.</summary>
    private void Answer(Action? action)
    {
        SoundManager.Click();
        // Close sets _dialog to null, but the caller has already read the action out of it, so the
        // action is still at hand for the next step.
        Close();
        action?.Invoke();
    }

    private void OpenCWOk(Dialog dialog) => Show(dialog, isQuestion: false);

    private void OpenCWYesNo(Dialog dialog) => Show(dialog, isQuestion: true);

    private void Show(Dialog dialog, bool isQuestion)
    {
        _dialog = dialog;
        // Each new dialog starts as a plain message, so a countdown left from the one before
        // cannot go on refreshing it.
        m_isUpdate = false;
        m_CWYNGo.Active = isQuestion;
        m_CWOkGo.Active = !isQuestion;
        Relabel();
    }

    private void Relabel()
    {
        if (_dialog is null)
            return;

        m_CWTitleText.Text = _dialog.Title is { } title ? Language.GetText(title) : "";
        m_CWContent.Text = _dialog.Message();
        // OK and Yes can share one text because Show activates only one of the two button groups.
        m_CWOKText.Text = m_CWYesText.Text = Language.GetText(_dialog.YesLabel);
        m_CWNoText.SetText(TextID.BtnCancel);
    }
}
