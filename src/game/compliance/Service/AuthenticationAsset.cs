namespace Tarnhold.Game;

/// <summary>The identity-check credentials packed with the build, from the resource "AuthenticationAsset".</summary>
public sealed class AuthenticationAsset
{
    private const string ResourceName = "AuthenticationAsset";
    private const float RetrySeconds = 3.0f;

    private static readonly PerRun<AuthenticationAsset?> s_config = new();
    private static readonly PerRun<bool> s_isGet = new();

    public GameTag netCfg = GameTag.通用;
    public string appID = "";
    public string secretKey = "";
    public string bizId = "";
    public bool isTest;
    public string appID_test = "";
    public string secretKey_test = "";
    public string bizId_test = "";

    /// <summary>Which entry of the credential settings this title takes.</summary>
    public enum GameTag
    {
        Lumeth = 1,
        Cedrin = 2,
        Zyk = 3,
        Vantrel = 4,
        通用 = 99,
    }

    public static AuthenticationAsset? m_config => s_config.Value;

    public static bool isGet => s_isGet.Value;

    /// <summary>The entry's name in the credential settings; null for a tag that has none.</summary>
    public static string? EntryName(GameTag tag) => tag switch
    {
        GameTag.通用 => "universal",
        GameTag.Lumeth => "lumeth",
        GameTag.Cedrin => "cedrin",
        GameTag.Zyk => "zyk",
        GameTag.Vantrel => "vantrel",
        _ => null,
    };

    /// <summary>Loaded once; a missing resource is looked for again on the next call.</summary>
    public static AuthenticationAsset? GetConfig()
    {
        if (!s_isGet.Value)
        {
            s_config.Value = JsonUtil.FromResource<AuthenticationAsset>(ResourceName);
            s_isGet.Value = s_config.Value != null;
        }

        return s_config.Value;
    }

    /// <summary>Fetches the credentials for a domestic player who is not verified yet.</summary>
    [StartUpHook]
    public static void OnAfterSceneLoadRuntimeMethod()
    {
        if (GetConfig() is not { } config || Preferences.Has("AuthenticationSuc") || AuthData.GetPi().Length > 0)
            return;
        if (Authentication_Flow.IsEn() || V_SDK.Tools.GetChannelID() == ChannelID.C_GooglePlay)
            return;

        FetchCredentials(config);
    }

    /// <summary>Asks twice, then again in a new pass after three seconds, until the service answers.</summary>
    /// <param name="config">The packed credentials, whose tag picks the entry.</param>
    /// <param name="host">The service's address; by default the one of the compliance settings.</param>
    public static void FetchCredentials(AuthenticationAsset config, string? host = null)
    {
        host ??= ComplianceSetting.Setting.settingsHost;
        if (host.Length == 0)
            return;

        string url = host + "/api/get_authentication_setting.php";
        HttpClient.Get(url, first =>
        {
            if (first.isOk)
                TakeCredentials(config, first.text);
            else
                HttpClient.Get(url, second =>
                {
                    if (second.isOk)
                        TakeCredentials(config, second.text);
                    else
                        DelayCallAction.Instance.DelayStart(RetrySeconds, OnAfterSceneLoadRuntimeMethod);
                });
        });
    }

    private static void TakeCredentials(AuthenticationAsset config, string reply)
    {
        // The reply holds secrets, so it is never logged.
        if (JsonUtil.FromJson<AuthenticationCfg.RootName>(reply) is not { } settings)
            return;

        AuthenticationCfg.DataItem? entry = EntryName(config.netCfg) is { } name
            ? settings.GetByName(name)
            : settings.data?.FirstOrDefault(item => item != null);
        if (entry == null)
            return;

        // Credentials that cannot sign or seal would only make every later check fail before it is sent.
        if (!Authentication.AreCredentials(entry.appID, entry.secretKey, entry.bizId))
        {
            Log.w("实名认证配置无效", "The credential settings hold an entry that is not a set of credentials.");
            return;
        }

        Authentication.appID = entry.appID;
        Authentication.secretKey = entry.secretKey;
        Authentication.bizId = entry.bizId;
    }
}

/// <summary>The reply of the credential-settings service.</summary>
public static class AuthenticationCfg
{
    /// <summary>The service's JSON may hold null for the list, for an entry or for a field.</summary>
    public sealed class RootName
    {
        public List<DataItem?>? data = [];

        public DataItem? GetByName(string name) =>
            data?.FirstOrDefault(item => string.Equals(item?.name, name, StringComparison.Ordinal));
    }

    public sealed class DataItem
    {
        public string? name = "";
        public string? appID = "";
        public string? secretKey = "";
        public string? bizId = "";
    }
}
