/*
 * Drives the compliance flow by hand and reports its state. OnCreate captions the buttons, fills
 * the settings and only then initialises the flow, whose canvas it hides again at once. The button
 * methods start a step or a service call, and Ended records how a step finished. OnFrame rebuilds
 * the board's text from the stored answers, and OnLateFrame hides the canvas when nothing is left
 * on it.
 */
namespace Tarnhold.Game;

/// <summary>
/// The developer scene of the compliance kit: it plays a domestic build against the maker's services and offers
/// each entry point on a button. What happened shows on the board.
/// </summary>
public sealed class IdentityHarness : Component
{
    /// <summary>Where the stand-in services listen, for any address that the settings leave empty.</summary>
    public string services = "http://127.0.0.1:8710";

    public Label board = null!;

    private readonly AuthenticationTest _cases = new();
    private readonly AuthenticationTest2 _fixed = new();
    /// <summary>
    /// Empty until a step ends or after Btn_Forget; the board then shows a dash.
    /// </summary>
    private string _outcome = "";
    private string _shown = "";

    public void Btn_Consent()
    {
        string pending = V_SDK.Tools.GetPermisions();
        Authentication_Flow.root?.SetBgColorBack();
        // An empty answer becomes an empty list, since splitting it would give one empty name.
        // With the agreement already stored, Ended runs at once and OnLateFrame hides the canvas
        // that RootTransform has just shown.
        Pop_PermissionsRequest.IfNeedOpen(pending.Length == 0 ? [] : pending.Split(','),
            Authentication_Flow.RootTransform, () => Ended("consent"));
    }

    public void Btn_Register() => Authentication_Flow.ShowAuthenticationPop(() => Ended("play"), false);

    public void Btn_Stored() => Authentication_Flow.CheckIsAuthentication();

    public void Btn_AgeTip() => Authentication_Flow.OpenAgeTip(null);

    /// <summary>Forgets every stored answer, so that the steps can be shown again.</summary>
    public void Btn_Forget()
    {
        // Authentication_Flow.isAuth looks for AuthenticationSuc, so deleting it makes the player
        // unverified. The user record's file is not touched here, so Btn_Stored may still offer
        // its name and number.
        foreach (string key in (string[])["IsAgreement", "AuthenticationName", "AuthenticationIdNumber",
                     "AuthenticationSuc", "AuthenticationPi", "AuthenticationNonage", "HolidayAndNotRestDay"])
            Preferences.Delete(key);
        _outcome = "";
    }

    public void Btn_TestCase(int number)
    {
        // Numbers run from 1 to 8, and whatever is not 1 to 7 runs the eighth case. The number
        // also forms the test code: 3 runs testcase03 with "03".
        Action<string> run = number switch
        {
            1 => _cases.testcase01,
            2 => _cases.testcase02,
            3 => _cases.testcase03,
            4 => _cases.testcase04,
            5 => _cases.testcase05,
            6 => _cases.testcase06,
            7 => _cases.testcase07,
            _ => _cases.testcase08,
        };
        run("0" + number);
    }

    public void Btn_FixedCheck() => _fixed.GetIdCard();

    public void Btn_FixedQuery() => _fixed.QueryIdCard();

    public void Btn_FixedLogin() => _fixed.LoginReport();

    public void Btn_FixedLogout() => _fixed.OutReport();

    /// <summary>
    /// Each first value must be the name of a button node, because Caption looks the label up by
    /// it.
    /// </summary>
    private static readonly (string Button, LocalText Caption)[] s_captions =
    [
        ("consent", new("同意与权限", "Consent", "同意と権限")),
        ("register", new("实名认证", "Register", "実名登録")),
        ("stored", new("已有身份", "Saved identity", "登録済みの情報")),
        ("age-tip", new("适龄提示", "Age rating", "年齢区分")),
        ("forget", new("清除记录", "Forget all", "記録を消去")),
        ("fixed-check", new("固定身份认证", "Fixed check", "固定で確認")),
        ("fixed-query", new("固定身份查询", "Fixed query", "固定で照会")),
        ("fixed-login", new("上线上报", "Report login", "ログイン報告")),
        ("fixed-logout", new("下线上报", "Report logout", "ログアウト報告")),
    ];

    protected override void OnCreate()
    {
        foreach (var (button, caption) in s_captions)
            Caption(button).Say(caption);
        for (int i = 1; i <= 8; i++)
        {
            Caption("case" + i).Text = new LocalText($"用例{i}", $"Case {i}", $"ケース{i}").ToString();
            // Centres the eight buttons around zero, 124 apart: the first stands at -3.5 * 124 =
            // -434 and the last at 434.
            Node.Find("case" + i)!.AnchoredPosition = new Vector2((i - 4.5f) * 124, -130);
        }

        ComplianceSetting setting = ComplianceSetting.Setting;
        // Without this IsEn would hold, and ShowAuthenticationPop would store the verification and
        // finish without a pop-up. The settings come before Init so that the flow starts with
        // them.
        setting.isDomestic = true;
        setting.checkHost = Or(setting.checkHost);
        setting.queryHost = Or(setting.queryHost);
        setting.testHost = Or(setting.testHost);
        setting.settingsHost = Or(setting.settingsHost);
        setting.holidayHost = Or(setting.holidayHost);
        Authentication_Flow.Init(null, false, "");
        // Init creates the canvas when the player is not verified. It is only hidden here, so that
        // it does not cover the buttons and RootTransform can show it again.
        Authentication_Flow.DestroyRoot(false);
        if (AuthenticationAsset.GetConfig() is { } config)
            AuthenticationAsset.FetchCredentials(config);
    }

    protected override void OnFrame()
    {
        string number = AuthData.GetIDNumber();
        // Without a number the age is a dash, because CalculateAge gives a missing number an age
        // below 18 that would read as a real one.
        string text = $"{Said("同意", "Agreed", "同意")}: {Yes(AuthData.IsAgreement())}    "
            + $"{Said("已实名", "Verified", "確認済み")}: {Yes(Authentication_Flow.isAuth)}    "
            + $"{Said("身份证", "ID", "身分証")}: {(number.Length > 0 ? IdentityNumber.Masked(number) : "—")}    "
            + $"{Said("年龄", "Age", "年齢")}: {(number.Length > 0 ? Pop_NonageTip.CalculateAge(number) : "—")}\n"
            + $"{Said("结果", "Outcome", "結果")}: {(_outcome.Length > 0 ? _outcome : "—")}";
        // The text is built every frame, but the label is set only when something in it has
        // changed.
        if (text != _shown)
            board.Text = _shown = text;
    }

    /// <summary>Hides the compliance canvas once no pop-up is left on it, so that the buttons answer again.</summary>
    protected override void OnLateFrame()
    {
        // Pop_AlreadyRegister is searched for beneath the canvas and RequestRestTime among the
        // scene's roots, while the other pop-ups are known by their instances. A new kind of
        // pop-up has to be added here, or the canvas is hidden under it.
        if (Authentication_Flow.root is { SceneObject.Active: true } root
            && Pop_Authentication.instance == null && Pop_NonageTip.instance == null
            && Pop_PermissionsRequest.instance == null && Pop_AgeTip.instance == null
            && root.SceneObject.FindAll<Pop_AlreadyRegister>().FirstOrDefault() == null
            && !Scenes.Roots.Any(node => node.Name == "RequestRestTime"))
            Authentication_Flow.DestroyRoot(false);
    }

    private Label Caption(string button) => Node.Find(button + "/label")!.SceneObject.Get<Label>();

    private static string Said(string zh, string en, string ja) => new LocalText(zh, en, ja).ToString();

    private static string Yes(bool isSet) => isSet ? "✓" : "✗";

    private string Or(string address) => address.Length > 0 ? address : services;

    private void Ended(string what) => _outcome = what switch
    {
        "play" => Said("允许进入游戏", "let in to play", "プレイ可"),
        _ => Said("已同意", "accepted", "同意済み"),
    };
}
