using System.Text.Json;

namespace Tarnhold.Game;

/// <summary>
/// Asks one or two time sources for the time, for the credential text. An answer that took 10 s or more starts the
/// pass over, once, as the time it brings is stale.
/// </summary>
public sealed class CosTime
{
    private const float StaleSeconds = 10.0f;

    public int reqCount;
    public Action<int>? callBackTime;
    public string m_region = "";
    public float startTime;
    public int reTryCount = 2;

    // Answers of an abandoned pass are not counted against the new one.
    private int _pass;

    public static void GetTime(string region, Action<int> callBackTime) => new CosTime().Ask(region, callBackTime);

    /// <summary>
    /// The public endpoint's body is milliseconds, so its first ten digits are the seconds. A time that the
    /// credential's 32 bits cannot hold is no time either.
    /// </summary>
    public static long Google_Parse(string? text) =>
        V_SDK.HttpTimeService.SecondsOf(text) is var seconds && seconds <= int.MaxValue ? seconds : 0;

    /// <summary>The maker's services answer {"time": ...}; the first ten characters of it are the seconds.</summary>
    public static long Vantrel_Parse(string? text)
    {
        try
        {
            using JsonDocument json = JsonDocument.Parse(text ?? "");
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty("time", out JsonElement time))
                return 0;
            string value = time.ValueKind == JsonValueKind.String ? time.GetString() ?? "" : time.GetRawText();
            return Google_Parse(value);
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    public static void TimeReq(string url, Action<HttpRet> callBack) => HttpClient.Get(url, callBack);

    public void HttpCallBack(HttpRet ret) => Answered(ret, _pass);

    private void Ask(string region, Action<int> callBack)
    {
        startTime = (float)Clock.RealNow;
        reqCount = 0;
        callBackTime = callBack;
        m_region = region;
        int pass = ++_pass;

        CloudSetting setting = CloudSetting.Setting;
        string[] sources = region == setting.overseasRegion
            ? [setting.publicTime, setting.overseasTime]
            : [setting.domesticTime];
        foreach (string source in sources)
        {
            reqCount++;
            HttpClient.Get(source, ret => Answered(ret, pass));
        }
    }

    private void Answered(HttpRet ret, int pass)
    {
        if (pass != _pass)
            return;

        reqCount--;
        long time = !ret.isOk ? 0
            : ret.url.StartsWith(CloudSetting.Setting.publicTime, StringComparison.Ordinal) ? Google_Parse(ret.text)
            : Vantrel_Parse(ret.text);
        if (time > 0)
        {
            if (Clock.RealNow - startTime >= StaleSeconds && --reTryCount > 0)
            {
                if (callBackTime is { } again)
                    Ask(m_region, again);
                return;
            }

            callBackTime?.Invoke((int)time);
            callBackTime = null;
            return;
        }

        if (reqCount > 0 || callBackTime == null)
            return;

        Log.e("CosToken", ret.url + " get time fail");
        if (!string.IsNullOrEmpty(ret.msg))
            CosAnalytics.CosExc("CosTimeError", ret.msg);
        callBackTime(0);
        callBackTime = null;
    }
}
