using System.Text.Json;

namespace Tarnhold.Game;

/// <summary>
/// Trades a proof of the application for a temporary storage credential: the time, then the temporary-key service.
/// The credential fills the operation's arguments, which also learn their object key and local file.
/// </summary>
public static class CosToken
{
    private static readonly PerRun<Dictionary<string, int>> s_lastSent = new(() => []);

    public static void GetToken(CosArgs args, string cosBytesType, Action<CosArgs?> onAction)
    {
        CosTips.Instance.ShowLoading("1", args.showLoading);
        LogMsg("开始获取服务器时间");
        if (args.type == CosArgs.Type.User && V_SDK.Tools.IsGetServerTime())
        {
            PostMsg((int)V_SDK.Tools.GetServerTime(), args, cosBytesType, onAction);
            return;
        }

        CosTime.GetTime(args.region, time =>
        {
            if (time <= 0)
            {
                LogMsg("服务器时间获取失败!");
                onAction(null);
                return;
            }

            PostMsg(time, args, cosBytesType, onAction);
        });
    }

    public static void PostMsg(int serverTime, CosArgs args, string cosBytesType, Action<CosArgs?> onAction)
    {
        serverTime = Unrepeated(serverTime, cosBytesType + ":" + args.GetAccessPath());
        byte[] body = (cosBytesType == "put" ? args.PutCosBytes(serverTime) : args.GetCosBytes(serverTime)) ?? [];
        string url = args.url.Length > 0 ? args.url : CloudSetting.Setting.domesticKeyService;
        CosTips.Instance.ShowLoading("2", args.showLoading);
        LogMsg("开始换取临时密钥");
        HttpClient.Post(url, body, ret => Answered(ret, args, onAction));
    }

    // The service answers each request once, as a replay could be anybody's. A request for the same object and
    // action within the same second would be the same request, so it names the next second instead: well within the
    // minutes that the service allows a client's clock.
    private static int Unrepeated(int serverTime, string request)
    {
        Dictionary<string, int> sent = s_lastSent.Value;
        if (sent.TryGetValue(request, out int last) && serverTime <= last)
            serverTime = last + 1;
        sent[request] = serverTime;
        return serverTime;
    }

    /// <summary>Always written, in every build.</summary>
    public static void LogMsg(string message) => EngineLog.Info(message);

    private static void Answered(HttpRet ret, CosArgs args, Action<CosArgs?> onAction)
    {
        if (!ret.isOk)
        {
            Log.w("CosToken", "tmpkey fail");
            Refused("换取临时密钥失败! error:" + ret.msg, ret.msg);
            onAction(null);
            return;
        }

        CosArgs? reply = Read(ret.text);
        if (reply == null || (reply.err_code <= 0 && !IsCredential(reply)))
        {
            LogMsg("换取临时密钥失败! 回复无法读取");
            onAction(null);
            return;
        }

        if (reply.err_code > 0)
        {
            args.err_code = reply.err_code;
            args.err_msg = reply.err_msg;
            Refused(string.Format("换取临时密钥失败! error:{0}{1}", ret.msg, reply.err_code), ret.msg);
            onAction(null);
            return;
        }

        args.secretid = reply.secretid;
        args.secretkey = reply.secretkey;
        args.expire_time = reply.expire_time;
        args.start_time = reply.start_time;
        args.token = reply.token;
        args.otherStr = ret.text;
        FixObject(args);
        LogMsg("换取临时密钥成功!");
        onAction(args);
    }

    private static void Refused(string message, string httpMessage)
    {
        LogMsg(message);
        if (!string.IsNullOrEmpty(httpMessage))
            CosAnalytics.CosExc("CosPostToken", httpMessage);
    }

    /// <summary>
    /// A credential has its id, key and session token, each a header's worth of printable text, and a validity that
    /// ends after it starts. Anything less is not a credential, whatever its error code says.
    /// </summary>
    private static bool IsCredential(CosArgs reply) =>
        IsHeaderText(reply.secretid) && IsHeaderText(reply.secretkey) && IsHeaderText(reply.token)
        && reply.expire_time > reply.start_time;

    private static bool IsHeaderText(string? text) =>
        !string.IsNullOrEmpty(text) && text.All(character => character is > ' ' and < '\u007f');

    private static CosArgs? Read(string text)
    {
        try
        {
            return JsonUtil.Parse<CosArgs>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void FixObject(CosArgs args)
    {
        string access = args.GetAccessPath();
        switch (args.type)
        {
            case CosArgs.Type.Data:
                args.cosPath = access + "/clouddata.zip";
                args.updateFilePath = Path.Combine(CosConst.putdataPath, CosConst.putdataFileName);
                break;
            case CosArgs.Type.User:
                args.cosPath = access + ".txt";
                break;
            default:
                args.cosPath = access + "/logdata" + V_SDK.Tools.GetStringTime("yyyyMMddHHmmss") + ".zip";
                args.updateFilePath = Path.Combine(CosConst.putlogPath, CosConst.putlogFileName);
                break;
        }
    }
}
