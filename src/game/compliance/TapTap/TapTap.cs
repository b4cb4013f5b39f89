namespace Tarnhold.Game;

/// <summary>
/// The bridge to the platform's own login and anti-addiction check, on the phone's Java side. While it is usable,
/// registration lets the platform verify the player.
/// </summary>
[VeskSingleton("V_SDK/TapTap")]
public sealed class TapTap : VeskSingleton<TapTap>
{
    private const string JavaClass = "com.vantrel.taptap.TapTapLogin";

    private static readonly PerRun<bool> s_isInit = new();

    public IJavaObject? taptaAdpter;
    public Action? antiEndCall;

    public bool isInit => s_isInit.Value;

    public bool TapTapInit()
    {
        s_isInit.Value = Start();
        return isInit;
    }

    public void TapTapLogin() => Call("TapTapLogin");

    public void GetAccessToken() => Call("GetAccessToken");

    public void GetCurrentProfile() => Call("GetCurrentProfile");

    public void TapTapAnti(Action? endCall)
    {
        antiEndCall = endCall;
        Call("TapTapAnti", V_SDK.Tools.GetTkID());
    }

    /// <summary>The answer of the anti-addiction check: 500 lets the player in, 9002 asks for it again.</summary>
    public void AntiState(string code)
    {
        Log.i("[NativeLog]" + code);
        switch (code.ToInt(0))
        {
            case 500:
                antiEndCall?.Invoke();
                AuthData.SaveAuthentication();
                break;
            case 9002:
                TapTapAnti(antiEndCall);
                break;
        }
    }

    /// <summary>A login's answer. It carries the player's account and token, so only its arrival is logged.</summary>
    public void NativeLoginCallBack(string text)
    {
        if (text is "LoginCancel" or "LoginError")
            return;
        Log.i("== TapTap Login Info: received, " + text.Length + " characters");
    }

    public void OnApplicationPause(bool isPaused) => Call(isPaused ? "leaveGame" : "enterGame");

    protected override void OnBackground(bool isInBackground) => OnApplicationPause(isInBackground);

    private void Call(string method, params object?[] arguments)
    {
        try
        {
            taptaAdpter?.Call(method, arguments);
        }
        catch (JavaException error)
        {
            Log.w("TapTap." + method + ": " + error.Message);
        }
    }

    private bool Start()
    {
        if (App.Platform != DevicePlatform.Android)
            return false;
        if (VSDK.ChannelName is "HYKB" or "M4399" or "MMY")
        {
            Log.i("渠道[" + VSDK.ChannelName + "]跳过TapTap初始化");
            return false;
        }

        try
        {
            taptaAdpter = AndroidJavaClassMgr.Bridge?.FindClass(JavaClass);
            if (taptaAdpter == null)
                return false;
            if (Authentication_Flow._taptapClientID.Length == 0)
            {
                Log.w("== TapTap ClientID is NULL");
                return false;
            }

            taptaAdpter.Call("TapTapInit", Authentication_Flow._taptapClientID);
            return true;
        }
        catch (JavaException error)
        {
            Log.w("初始化TapTap失败 " + error.Message);
            return false;
        }
    }
}
