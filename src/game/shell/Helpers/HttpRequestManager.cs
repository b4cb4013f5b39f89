using System.Collections;

namespace Tarnhold.Game;

/// <summary>Fetches a text once, and gives up after ten seconds.</summary>
public sealed class HttpRequestManager : ShellManager<HttpRequestManager>
{
    private const float TimeoutSeconds = 10;

    /// <param name="url">What to get.</param>
    /// <param name="finishCallBack">Receives the text.</param>
    /// <param name="failedDefaultInit">On failure, the callback receives the error instead of not running.</param>
    /// <param name="failedRequest">Has no effect: a request is never repeated.</param>
    public void Request(
        string url, Action<string>? finishCallBack, bool failedDefaultInit = false, bool failedRequest = false) =>
        StartRoutine(Fetch(url, finishCallBack, failedDefaultInit));

    private static IEnumerator Fetch(string url, Action<string>? finishCallBack, bool reportsFailure)
    {
        using var transfer = new WebTransfer(HttpMethod.Get, url);
        transfer.Send();
        for (float waited = Clock.Delta; !transfer.IsDone && waited <= TimeoutSeconds; waited += Clock.Delta)
            yield return null;

        if ((transfer.IsDone ? transfer.Error : "OverTime!") is not { } error)
        {
            finishCallBack?.Invoke(transfer.Body?.Text ?? "");
            yield break;
        }

        EngineLog.Info(url);
        EngineLog.Info("Request Server Failled : " + error);
        if (reportsFailure)
            finishCallBack?.Invoke(error);
    }
}
