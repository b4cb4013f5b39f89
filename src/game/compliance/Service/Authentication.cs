using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.Game;

/// <summary>
/// The client of the maker's identity-check service: the check of a name and identity number, the query of a
/// pending check, and login and logout reports. Requests are signed; their bodies are sealed with the secret key.
/// </summary>
public static class Authentication
{
    private const string LogPrefix = "[实名认证]===";
    private const string RequestFailed = "实名认证接口 请求错误";
    private const string CheckPath = "/idcard/authentication/check";
    private const string QueryPath = "/idcard/authentication/query?ai=";
    private const string ReportPath = "/behavior/collection/loginout";
    private const string TestCheckPath = "/test/authentication/check/";
    private const string TestQueryPath = "/test/authentication/query/";
    private const string TestReportPath = "/test/collection/loginout/";
    private const int KeyDigits = 32;

    private static readonly PerRun<string> s_secretKey = new(() => "");
    private static readonly PerRun<string> s_appID = new(() => "");
    private static readonly PerRun<string> s_bizId = new(() => "");
    private static readonly PerRun<bool> s_isTest = new();

    /// <summary>32 hexadecimal digits: the start of every signature and, decoded, the key of the bodies.</summary>
    public static string secretKey
    {
        get => s_secretKey.Value;
        set => s_secretKey.Value = value ?? "";
    }

    public static string appID
    {
        get => s_appID.Value;
        set => s_appID.Value = value ?? "";
    }

    public static string bizId
    {
        get => s_bizId.Value;
        set => s_bizId.Value = value ?? "";
    }

    private static bool isTest => s_isTest.Value;

    /// <summary>Checks a name and an identity number. Shows the phone's loading dialog, which the caller hides.
    /// </summary>
    public static void GetIdCard(
        string? name, string? cardID, string ai, Action<ResponseData>? callAction, string testCode)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(cardID) || cardID.Length != 18)
        {
            callAction?.Invoke(new ResponseData { errcode = -2, errmsg = "姓名或身份证号不正确" });
            return;
        }

        if (!InitConfig())
            return;

        if (!CanSeal())
        {
            callAction?.Invoke(new ResponseData { errcode = -1, errmsg = RequestFailed });
            return;
        }

        var (headers, body) = GetArgs(name, cardID, ai);
        string url = Url(ComplianceSetting.Setting.checkHost, CheckPath, TestCheckPath, testCode);
        NativeLoadingDialog.ShowLoading("", "");
        HttpClient.Post(url, Encoding.UTF8.GetBytes(body), ret =>
        {
            ResponseData result;
            if (ret.isOk)
            {
                result = GetResult(ret.text);
                Logs(Shown(result));
            }
            else
            {
                Logs(RequestFailed);
                result = new ResponseData { errcode = -1, errmsg = RequestFailed };
            }

            callAction?.Invoke(result);
        }, headers);
    }

    /// <summary>Asks how a pending check has ended. Shows no loading dialog.</summary>
    public static void QueryIdCard(string ai, Action<ResponseData>? callAction, string testCode)
    {
        if (!InitConfig())
            return;

        var headers = GetArgs2(ai);
        string url = isTest && testCode.Length > 0
            ? ComplianceSetting.Setting.testHost + TestQueryPath + testCode + "?ai=" + ai
            : ComplianceSetting.Setting.queryHost + QueryPath + ai;
        Logs("Get:" + LogPrivacy.Address(url));
        HttpClient.Get(url, ret =>
        {
            ResponseData result;
            if (ret.isOk)
            {
                result = GetResult(ret.text);
                Logs(Shown(result));
            }
            else
            {
                Logs("实名认证结果查询接口 请求错误");
                result = new ResponseData { errcode = -1, errmsg = RequestFailed };
            }

            callAction?.Invoke(result);
        }, headers);
    }

    /// <summary>Reports a login (1) or a logout (0) of a verified player. The answer is only logged.</summary>
    public static void Loginout(string ai, string pi, int bt, string testCode)
    {
        if (!InitConfig() || !CanSeal())
            return;

        var (headers, body) = GetArgs3(ai, pi, bt);
        string url = Url(ComplianceSetting.Setting.queryHost, ReportPath, TestReportPath, testCode);
        Logs("Post:" + url);
        HttpClient.Post(url, Encoding.UTF8.GetBytes(body), ret => Logs(ret.isOk ? ret.text : RequestFailed), headers);
    }

    /// <summary>Picks the credentials: the test ones in test mode, else fetched ones before the packed ones.</summary>
    public static bool InitConfig()
    {
        if (AuthenticationAsset.GetConfig() is not { } config)
        {
            Log.w("未发现实名认证配置文件");
            return false;
        }

        if (config.isTest)
        {
            secretKey = config.secretKey_test;
            appID = config.appID_test;
            bizId = config.bizId_test;
            s_isTest.Value = true;
            Logs("当前为测试模式, 请在AuthenticationAsset中取消选择测试");
            return true;
        }

        if (secretKey.Length == 0 || appID.Length == 0 || bizId.Length == 0)
        {
            secretKey = config.secretKey;
            appID = config.appID;
            bizId = config.bizId;
        }

        return true;
    }

    /// <summary>
    /// Whether the three can sign and seal a request: an application id of 32 hexadecimal digits, a secret key of 32
    /// (a 16-byte key), and a business id of digits. Header values of other characters would not reach the service.
    /// </summary>
    public static bool AreCredentials(
        [NotNullWhen(true)] string? appId, [NotNullWhen(true)] string? key, [NotNullWhen(true)] string? business) =>
        IsHex(appId, KeyDigits) && IsHex(key, KeyDigits)
        && business is { Length: > 0 } && business.All(char.IsAsciiDigit);

    /// <summary>Reads a reply of the check or the query. Anything but a JSON object with an error code is -1.</summary>
    public static ResponseData GetResult(string reply)
    {
        var result = new ResponseData { errmsg = reply };
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(reply) as JsonObject;
        }
        catch (JsonException)
        {
            return result;
        }

        if (root?["errcode"] is not JsonValue code || !TryInt(code, out int errcode))
            return result;

        result.errcode = errcode;
        if (errcode != 0)
            return result;

        if (root["data"] is JsonObject data && data["result"] is JsonObject answer)
        {
            result.pi = answer["pi"] is JsonValue pi ? Text(pi) : "";
            result.status = answer["status"] is JsonValue status && TryInt(status, out int value) ? value : -1;
        }

        return result;
    }

    public static (Dictionary<string, string> Headers, string Body) GetArgs(string name, string cardID, string ai)
    {
        string inner = Compact(writer =>
        {
            writer.WriteString("name", name);
            writer.WriteString("idNum", cardID);
            writer.WriteString("ai", ai);
        });
        string body = Wrap(BodyEncrypt(inner));
        return (sign([], body), body);
    }

    public static Dictionary<string, string> GetArgs2(string ai) => sign([("ai", ai)], "");

    public static (Dictionary<string, string> Headers, string Body) GetArgs3(string ai, string pi, int bt)
    {
        string inner = Compact(writer =>
        {
            writer.WriteStartArray("collections");
            writer.WriteStartObject();
            writer.WriteNumber("no", 1);
            writer.WriteString("si", V_SDK.Tools.md5("vantrel" + ai));
            writer.WriteNumber("bt", bt);
            writer.WriteNumber("ot", GetTimeStamp());
            if (isTest)
                writer.WriteString("di", ComplianceSetting.Setting.testDeviceId);
            writer.WriteNumber("ct", isTest ? 2 : 0);
            writer.WriteString("pi", pi);
            writer.WriteEndObject();
            writer.WriteEndArray();
        });
        string body = Wrap(BodyEncrypt(inner));
        return (sign([], body), body);
    }

    public static string BodyEncrypt(string json) => AesGcm.Encrypt(json, secretKey);

    /// <summary>
    /// Signs the request entries, then the credentials and one reading of the clock, and the body as sent. The
    /// headers that come back carry that same reading.
    /// </summary>
    public static Dictionary<string, string> sign(IEnumerable<(string Key, string Value)> entries, string body)
    {
        string timestamps = V_SDK.Tools.GetNowTimeStamp().ToString(CultureInfo.InvariantCulture) + "123";
        (string Key, string Value)[] signed =
            [.. entries, ("appId", appID), ("bizId", bizId), ("timestamps", timestamps)];
        var text = new StringBuilder(secretKey);
        foreach (var (key, value) in signed)
            if (key is not ("sign" or "Content-Type"))
                text.Append(key).Append(value);
        if (body.Length > 0)
            text.Append(body);
        return makeHeader(SHA256(text.ToString()), timestamps);
    }

    public static Dictionary<string, string> makeHeader(string sign, string timestamps) => new()
    {
        ["Content-Type"] = "application/json;charset=utf-8",
        ["appId"] = appID,
        ["bizId"] = bizId,
        ["timestamps"] = timestamps,
        ["sign"] = sign,
    };

    public static string SHA256(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The device's own clock, in whole UTC seconds.</summary>
    public static long GetTimeStamp() => (long)Math.Round(App.UtcNow.ToUnixTimeMilliseconds() / 1000.0);

    public static void Logs(string message) => Log.i(LogPrefix + message);

    // The answer without its pi, which names a verified person for good. An accepted answer keeps the reply's text
    // as its message, pi and all, so only a refusal's message is shown.
    private static string Shown(ResponseData answer) => answer.errcode == 0
        ? $"errcode:0 status:{answer.status}"
        : $"errcode:{answer.errcode} errmsg:{answer.errmsg}";

    private static string Url(string host, string path, string testPath, string testCode) =>
        isTest && testCode.Length > 0 ? ComplianceSetting.Setting.testHost + testPath + testCode : host + path;

    private static string Wrap(string sealedBody) => Compact(writer => writer.WriteString("data", sealedBody));

    private static string Compact(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // Only a whole number is a code: 0.7 is no answer, not an acceptance.
    private static bool TryInt(JsonValue value, out int number)
    {
        if (value.TryGetValue(out double real))
        {
            bool whole = double.IsInteger(real) && real is >= int.MinValue and <= int.MaxValue;
            number = whole ? (int)real : 0;
            return whole;
        }

        return int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
    }

    private static bool IsHex([NotNullWhen(true)] string? text, int digits) =>
        text is { Length: var length } && length == digits && text.All(char.IsAsciiHexDigit);

    /// <summary>A body is sealed with the secret key; a key that is no key is logged here, never thrown.</summary>
    private static bool CanSeal()
    {
        if (IsHex(secretKey, KeyDigits))
            return true;

        Logs("实名认证密钥无效");
        return false;
    }

    private static string Text(JsonValue value) =>
        value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();

    /// <summary>What a call of the service came to.</summary>
    public sealed class ResponseData
    {
        /// <summary>-2 bad input, nothing sent; -1 no readable answer; 0 accepted; else the service's code.</summary>
        public int errcode = -1;

        /// <summary>When accepted: 0 verified, 1 still being checked, 2 failed.</summary>
        public int status = -1;

        /// <summary>The national system's identifier of a verified player.</summary>
        public string pi = "";

        public string errmsg = "";
    }
}
