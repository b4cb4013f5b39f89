namespace Tarnhold.Game;

public sealed partial class MissionManager
{
    /// <summary>The open panels; the last is on top.</summary>
    private readonly List<PanelBase> m_PanelCloseStacks = [];

    public void OpenPanel(PanelBase panel)
    {
        ForgetPanel(panel);
        m_PanelCloseStacks.Add(panel);
        Change(panel, panel.Open);
    }

    public void ClosePanel()
    {
        if (TakeTopPanel() is { } panel)
            Change(panel, panel.Close);
    }

    public void CloseAllPanel()
    {
        while (TakeTopPanel() is { } panel)
            panel.Close();
    }

    /// <summary>Keeps the stack in step with a panel that closes itself.</summary>
    internal void ForgetPanel(PanelBase panel) => m_PanelCloseStacks.Remove(panel);

    private static void Change(PanelBase panel, Action change)
    {
        if (!panel.ChangesBehindBlack)
        {
            change();
            return;
        }

        UIRoot.Instance.ShowBlack(rightNow: false, () =>
        {
            // The fade back starts first, so that a panel can block the input for a scene of its own.
            UIRoot.Instance.HideBlack(rightNow: false);
            change();
        });
    }

    private PanelBase? TakeTopPanel()
    {
        if (m_PanelCloseStacks is not [.., var top])
            return null;

        ForgetPanel(top);
        return top;
    }
}
