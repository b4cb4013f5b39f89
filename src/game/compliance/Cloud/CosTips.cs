namespace Tarnhold.Game;

/// <summary>The phone's own loading dialog, with the step that cloud storage has come to.</summary>
public sealed class CosTips : Singleton<CosTips>
{
    public void ShowLoading(string step, bool show)
    {
        if (show)
            NativeLoadingDialog.ShowLoading("", step + ".连接服务器");
    }

    public void HideLoading() => NativeLoadingDialog.HideLoading();
}
