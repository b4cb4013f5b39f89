namespace Tarnhold.Game;

/// <summary>A pause with an ad in its middle. Only the developers' entry opens it.</summary>
public sealed class Window_Pause : WindowBase
{
    public Node m_BgTrans = null!;

    public override void Init(WindowName name)
    {
        base.Init(name);
        UIRoot.Instance.FillScreen(m_BgTrans);
    }

    public override void Open()
    {
        base.Open();
        AdManager.Instance.ShowClueAd();
        AdManager.Instance.HideBannerAd();
    }

    public override void Close()
    {
        base.Close();
        AdManager.Instance.HideClueAd();
        UIRoot.Instance.m_fingerHint.stopShowFinger();
    }
}
