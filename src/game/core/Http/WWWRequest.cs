using System.Collections;

namespace Tarnhold.Game;

/// <summary>The older GET helper: no time-out, no retry, and the callback gets the text whatever the status.</summary>
public sealed class WWWRequest : Component
{
    /// <summary>A routine for the caller to start on this component.</summary>
    public IEnumerator IRequest(string? url, Action<string>? onReadResult)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.i("未配置获取信息的URL");
            yield break;
        }

        using var transfer = new WebTransfer(HttpMethod.Get, url);
        transfer.Send();
        yield return Wait.Until(() => transfer.IsDone);

        onReadResult?.Invoke(transfer.Body?.Text ?? "");
        if (transfer.Error != null)
            Log.w($"Version update request warning : www {transfer.Error}");
    }

    protected override void OnStart() => SceneObject.KeptAcrossScenes = true;
}
