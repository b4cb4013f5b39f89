namespace Tarnhold.Game;

/// <summary>
/// The compliance start-up: privacy consent, real-name registration and the minors' gate, on a canvas of its own
/// above the game. The game never starts it; its entry points are for builds and scenes that need it.
/// </summary>
public static class Authentication_Flow
{
    private const string RootTemplate = "AuthenticationRoot";

    private static readonly PerRun<Node?> s_root = new();
    private static readonly PerRun<bool> s_isInit = new();
    private static readonly PerRun<AuthenticationRoot?> s_rootComponent = new();
    private static readonly PerRun<string> s_taptapClientID = new(() => "");
    private static readonly PerRun<Action?> s_endCall = new();

    /// <summary>Whether the player's identity has been verified.</summary>
    public static bool isAuth => Preferences.Has("AuthenticationSuc");

    /// <summary>Whether the stored identity is a minor's; a missing or invalid number counts as one.</summary>
    public static bool isNonage => Pop_NonageTip.CalculateAge(AuthData.GetIDNumber()) < 18;

    public static string _taptapClientID => s_taptapClientID.Value;

    /// <summary>Created when missing, shown again when hidden.</summary>
    public static Node RootTransform
    {
        get
        {
            if (s_root.Value is not { SceneObject.IsDestroyed: false } root)
                return CreateRootTransform();
            root.SceneObject.Active = true;
            return root;
        }
    }

    public static AuthenticationRoot? root => s_rootComponent.Value;

    public static void Init(Node? rootTrans, bool isReqPermissions, string taptapClientID)
    {
        Init_internal(rootTrans);
        CheckGetUser();
        s_taptapClientID.Value = taptapClientID ?? "";
        TapTap.Instance.TapTapInit();
        if (!AuthData.IsAgreement() && isReqPermissions)
            V_SDK.Tools.RequestPermissions(V_SDK.Tools.GetPermisions());
    }

    public static void Init_internal(Node? rootTrans)
    {
        if (rootTrans != null)
            s_root.Value = rootTrans;
        else if (!isAuth)
            CreateRootTransform();
        s_isInit.Value = true;
    }

    public static bool CheckInit() => s_isInit.Value;

    /// <summary>Fills the empty fields of the user record from its cloud copy, once.</summary>
    public static void CheckGetUser()
    {
        if ((isTapTapInstalled() && TapTap.Instance.isInit) || AuthData.IsGetCosUser())
            return;

        CloudUser.Download(() =>
        {
            if (UserData.ParseData() is { } cloud)
            {
                UserData local = UserData.GetData(false);
                if (string.IsNullOrEmpty(local.idName))
                    local.idName = cloud.idName;
                if (string.IsNullOrEmpty(local.idNumber))
                    local.idNumber = cloud.idNumber;
                if (string.IsNullOrEmpty(local.tkId))
                    local.tkId = cloud.tkId;
            }

            AuthData.SaveGetCosUserState();
        });
    }

    /// <summary>The consent step; then <paramref name="endCall"/>.</summary>
    public static void ShowPrivacyPop(Action? endCall, bool cosUser)
    {
        if (!CheckInit())
            Init_internal(null);
        if (!CheckInit())
            return;

        if (IsEn())
        {
            AuthData.SaveAgreement("1");
            AuthData.SaveAuthentication();
            root?.SetBgColorClear();
            DestroyRoot(true);
            endCall?.Invoke();
        }
        else if (App.Platform == DevicePlatform.Android)
        {
            AuthData.SaveAgreement("1");
            root?.SetBgColorClear();
            endCall?.Invoke();
            DestroyRoot(true);
        }
        else if (AuthData.IsAgreement())
        {
            root?.SetBgColorClear();
            endCall?.Invoke();
        }
        else
        {
            string pending = V_SDK.Tools.GetPermisions();
            string[] permissions = pending.Length == 0 ? [] : pending.Split(',');
            Node parent = RootTransform;
            root?.SetBgColorBack();
            Pop_PermissionsRequest.IfNeedOpen(permissions, parent, () =>
            {
                root?.SetBgColorClear();
                endCall?.Invoke();
            });
        }
    }

    /// <summary>The real-name step, then the minors' gate, then <paramref name="endCall"/>.</summary>
    public static void ShowAuthenticationPop(Action? endCall, bool showQuickService)
    {
        if (!CheckInit())
            Init_internal(null);

        if (IsEn() || VSDK.ChannelName is "M233" or "Oppo" or "MMY" or "Vivo")
        {
            AuthData.SaveAuthentication();
            endCall?.Invoke();
            DestroyRoot(true);
            return;
        }

        if (isTapTapInstalled() && TapTap.Instance.isInit)
        {
            TapTap.Instance.TapTapAnti(() =>
            {
                endCall?.Invoke();
                DestroyRoot(true);
            });
            return;
        }

        Node parent = RootTransform;
        root?.SetBgColorHalfBack();
        Pop_Authentication.IfNeedOpen(parent, () => Pop_NonageTip.IfNeedOpen(RootTransform, () =>
        {
            endCall?.Invoke();
            DestroyRoot(true);
        }), showQuickService);
    }

    /// <summary>Offers the identity of the cloud copy first, then registers, then the minors' gate.</summary>
    public static void CheckIsAuthentication()
    {
        UserData record = UserData.GetData(false);
        if (!string.IsNullOrEmpty(record.idName) && !string.IsNullOrEmpty(record.idNumber) && !isAuth)
            Pop_AlreadyRegister.Open(RootTransform, CheckIsNonage);
        else if (isAuth)
            CheckIsNonage();
        else
            Pop_Authentication.IfNeedOpen(RootTransform, CheckIsNonage, true);
    }

    public static void CheckIsNonage()
    {
        AuthData.SaveAuthenticationSuc();
        VSDK.Instance.Init();
        if (s_endCall.Value is { } endCall)
            endCall();
        else
            Log.i(" == Authentication_Flow _endCall is NUll");
        Pop_NonageTip.IfNeedOpen(RootTransform, null);
    }

    public static void OpenAgeTip(string? text)
    {
        if (!CheckInit())
            Init_internal(null);
        Pop_AgeTip.Open(RootTransform, text);
    }

    public static void IfNeedRun(Action? endCall)
    {
    }

    /// <summary>Hides the root; with <paramref name="isRemove"/> destroys it too.</summary>
    public static void DestroyRoot(bool isRemove)
    {
        if (s_root.Value is not { SceneObject.IsDestroyed: false } rootNode)
            return;
        rootNode.SceneObject.Active = false;
        if (!isRemove)
            return;
        rootNode.SceneObject.Destroy();
        s_root.Value = null;
        s_rootComponent.Value = null;
    }

    /// <summary>A toast, once the flow is initialised.</summary>
    public static void ShowMsg(string msg)
    {
        if (CheckInit())
            AuthenticationToast.Show(msg);
    }

    public static bool isTapTapInstalled() => V_SDK.Tools.isAppInstalled("com.taptap");

    /// <summary>The international build: the one that is not set to be domestic.</summary>
    public static bool IsEn() => !ComplianceSetting.Setting.isDomestic;

    public static Node CreateRootTransform()
    {
        AuthenticationRoot created = ComplianceTemplates.Create<AuthenticationRoot>(RootTemplate, null);
        created.SceneObject.KeptAcrossScenes = true;
        s_rootComponent.Value = created;
        s_root.Value = created.Node;
        return created.Node;
    }
}
