/*
 * Registers a player's real name and identity number and lets the flow go on once that is done.
 * IfNeedOpen chooses between offering the stored identity, running closeAction at once and opening
 * this pop-up. The submit button sends the fields to Authentication.GetIdCard, and OnResponse
 * handles that reply and those of the later queries alike: a pending status starts a timed query
 * whose reply comes back to OnResponse, until a result arrives or requestCount passes its limit.
 * Success stores the identity and the pi, uploads the user record and runs closeAction through
 * Closed; a failure leaves the pop-up open for another attempt.
 */
using System.Collections;

namespace Tarnhold.Game;

/// <summary>The real-name pop-up: a name and an identity number, checked by the service, polled while pending.
/// </summary>
public sealed class Pop_Authentication : Component
{
    private const string TemplateName = "Pop_Authentication";
    private const string WhiteListName = "Cfg/AuthenticationWhiteList";
    private const string QueryTask = "QueryIdCard";
    /// <summary>
    /// OnResponse compares with &lt;= and requestCount starts at 0, so ten queries may follow the
    /// first check: a pending reply that finds the count at 0 to 9 starts another, and one that
    /// finds 10 gives up. With QuerySeconds that makes five seconds of waits, besides the time the
    /// replies take.
    /// </summary>
    private const int MaxQueries = 9;
    private const float QuerySeconds = 0.5f;

    private static readonly PerRun<Pop_Authentication?> s_instance = new();
    /// <summary>
    /// Outlives the pop-up, because Pop_NonageTip reads it to skip the age test.
    /// CheckAuthenticationIsLegal and the submit button both set it anew.
    /// </summary>
    private static readonly PerRun<bool> s_isInWhiteList = new();
    private static readonly PerRun<AuthenticationWhite?> s_whiteList = new();

    public Label tipTxt = null!;
    public Label title = null!;
    public Label nameCaption = null!;
    public Label numberCaption = null!;
    public Label namePlaceholder = null!;
    public Label numberPlaceholder = null!;
    public Label submitCaption = null!;
    public Button Btn_IDcheck = null!;
    public InputField Inpt_Name = null!;
    public InputField Inpt_IDnumber = null!;
    public Image Img_Name = null!;
    public Image Img_IDnumber = null!;
    public Node Btn_TestAdult = null!;
    public Node Btn_TestMinor = null!;
    public Label testAdultCaption = null!;
    public Label testMinorCaption = null!;

    public string name = "";
    public string idNumber = "";
    public Action? closeAction;
    public int requestCount;

    public static Pop_Authentication? instance => s_instance.Value;

    public static bool isInWhiteList => s_isInWhiteList.Value;

    /// <summary>
    /// Loaded at first use and then kept; if the resource gives null, an empty list takes its
    /// place.
    /// </summary>
    public static AuthenticationWhite whiteList =>
        s_whiteList.Value ??= JsonUtil.FromResource<AuthenticationWhite>(WhiteListName) ?? new AuthenticationWhite();

    /// <summary>
    /// The order of the tests matters. A complete stored identity is offered first, but only with
    /// showQuickService and while isAuth is false; next, a saved pi or isAuth runs closeAction
    /// without a pop-up; only then does registration open. If a registration pop-up is already
    /// open, the call ends without running its closeAction.
    /// </summary>
    public static void IfNeedOpen(Node content, Action? closeAction, bool showQuickService)
    {
        if (instance != null)
            return;

        UserData record = UserData.GetData(false);
        if (showQuickService && !string.IsNullOrEmpty(record.idName) && !string.IsNullOrEmpty(record.idNumber)
            && !Authentication_Flow.isAuth)
        {
            Pop_AlreadyRegister.Open(content, closeAction);
        }
        else if (CheckAuthenticationIsLegal(AuthData.GetName(), AuthData.GetIDNumber(), AuthData.GetPi(), out _)
            || Authentication_Flow.isAuth)
        {
            closeAction?.Invoke();
        }
        else
        {
            Pop_Authentication pop = ComplianceTemplates.Create<Pop_Authentication>(TemplateName, content);
            s_instance.Value = pop;
            pop.OnOpen(closeAction);
        }
    }

    /// <summary>
    /// The result rests on pi alone: empty gives false, anything else true. The name and number
    /// serve only to refresh the white-list state, and illegalMsg is always empty.
    /// </summary>
    public static bool CheckAuthenticationIsLegal(string name, string idnumber, string pi, out string illegalMsg)
    {
        illegalMsg = "";
        if (string.IsNullOrEmpty(pi))
        {
            Log.i("=====>Authentication:还未成功实名认证过");
            return false;
        }

        s_isInWhiteList.Value = whiteList.CheckIsInWhiteList(idnumber, name);
        return true;
    }

    public static bool CheckChinaIDCardNumberFormat(string? number) => IdentityNumber.IsValid(number);

    public void OnOpen(Action? action) => closeAction = action;

    public void OnRefreshUI()
    {
    }

    public void LoginReport()
    {
    }

    public void OutReport()
    {
    }

    public void OnInpt_NameEndEdit(string text) => name = text;

    public void OnInpt_IDnumberEndEdit(string text) => idNumber = text;

    /// <summary>Fills in the developer builds' adult test identity.</summary>
    public void AutoInput() => Fill(ComplianceSetting.Setting.adultTestIdentity);

    public void AutoInputMinor() => Fill(ComplianceSetting.Setting.minorTestIdentity);

    public void OnBtn_IDcheckClick()
    {
        // A field still being typed in gives its text only when its editing ends.
        name = Inpt_Name.Text;
        idNumber = Inpt_IDnumber.Text;
        s_isInWhiteList.Value = whiteList.CheckIsInWhiteList(idNumber, name);
        if (isInWhiteList)
        {
            AuthData.SaveAuthentication(name, idNumber);
            // CheckAuthenticationIsLegal looks for a non-empty pi, so "0" is enough for later
            // calls to pass.
            AuthData.SavePi("0");
            Closed();
            return;
        }

        // An invalid number gives age 0 and so is noted as a minor's; it still goes to the
        // service, which judges it.
        int age = Pop_NonageTip.CalculateAge(idNumber);
        if (age <= 17)
            Preferences.SetInt("AuthenticationNonage", age);
        // Gives each submission its full number of queries.
        requestCount = 0;
        Authentication.GetIdCard(name, idNumber, V_SDK.Tools.md5(idNumber) ?? "", OnResponse, "");
    }

    public void OnResponse(Authentication.ResponseData data)
    {
        // A reply can arrive after the pop-up has been destroyed; it is then dropped and nothing
        // is saved.
        if (IsDestroyed)
            return;

        if (data.errcode != 0)
        {
            // Whatever the code, the check has ended, so the phone's loading dialog goes.
            NativeLoadingDialog.HideLoading();
            Log.w(string.Format("实名认证请求失败 ErroCode:{0}  msg:{1}", data.errcode, data.errmsg));
            Authentication_Flow.ShowMsg(
                (data.errcode == -1 ? ComplianceTexts.NetworkFailed : ComplianceTexts.IdentityFailed).Format(
                    data.errcode));
            return;
        }

        switch (data.status)
        {
            // Still pending: the loading dialog is left alone here, since another query follows.
            case 1 when requestCount <= MaxQueries:
                Log.w($"第{requestCount}次查询认证结果");
                StartQuery();
                break;
            case 1:
                NativeLoadingDialog.HideLoading();
                Authentication_Flow.ShowMsg(ComplianceTexts.StillPending.ToString());
                Log.w("超过10次查询结果仍然未成功 则默认失败 需要玩家重新发起认证请求");
                break;
            case 0:
                NativeLoadingDialog.HideLoading();
                // Everything is stored before Closed, so that closeAction already finds the
                // identity and the pi in place.
                AuthData.SaveAuthentication(name, idNumber);
                AuthData.SavePi(data.pi);
                UserData record = UserData.GetData(false);
                record.SetTkId(V_SDK.Tools.GetTkID());
                record.SetIDName(name);
                record.SetIDNumber(idNumber);
                CloudUser.Upload();
                Closed();
                break;
            case 2:
                NativeLoadingDialog.HideLoading();
                Authentication_Flow.ShowMsg(ComplianceTexts.IdentityFailed.Format(data.errcode));
                break;
            default:
                NativeLoadingDialog.HideLoading();
                Authentication_Flow.ShowMsg(ComplianceTexts.IdentityFailed.Format(data.errcode));
                Log.w($"未知的认证结果类型:{data.status}");
                break;
        }
    }

    /// <summary>
    /// Clears instance before closeAction runs, so that a call of IfNeedOpen from there is not
    /// stopped by this pop-up.
    /// </summary>
    public void Closed()
    {
        if (closeAction == null)
            Log.i("==Pop_Authentication closeAction is null");
        s_instance.Value = null;
        SceneObject.Destroy();
        Authentication_Flow.DestroyRoot(false);
        closeAction?.Invoke();
    }

    protected override void OnStart()
    {
        title.Say(ComplianceTexts.RegisterTitle);
        tipTxt.Say(ComplianceTexts.RegisterMessage);
        nameCaption.Say(ComplianceTexts.NameLabel);
        numberCaption.Say(ComplianceTexts.NumberLabel);
        namePlaceholder.Say(ComplianceTexts.NameHint);
        numberPlaceholder.Say(ComplianceTexts.NumberHint);
        submitCaption.Say(ComplianceTexts.Submit);
        testAdultCaption.Say(ComplianceTexts.TestAdult);
        testMinorCaption.Say(ComplianceTexts.TestMinor);
        Inpt_IDnumber.MaxLength = IdentityNumber.Length;
        Btn_TestAdult.SceneObject.Active = Btn_TestMinor.SceneObject.Active = V_SDK.Tools.IsDev();
    }

    protected override void OnEnable()
    {
        Btn_IDcheck.OnClick.Add(OnBtn_IDcheckClick);
        Inpt_Name.OnEndEdit.Add(TakeName);
        Inpt_IDnumber.OnEndEdit.Add(TakeNumber);
    }

    protected override void OnDisable()
    {
        Btn_IDcheck.OnClick.Remove(OnBtn_IDcheckClick);
        Inpt_Name.OnEndEdit.Remove(TakeName);
        Inpt_IDnumber.OnEndEdit.Remove(TakeNumber);
    }

    private void TakeName() => OnInpt_NameEndEdit(Inpt_Name.Text);

    private void TakeNumber() => OnInpt_IDnumberEndEdit(Inpt_IDnumber.Text);

    /// <summary>
    /// Sets the field and the variable together, so that both hold the test identity without
    /// waiting for an editing to end.
    /// </summary>
    private void Fill(ComplianceSetting.Identity identity)
    {
        Inpt_Name.Text = name = identity.name;
        Inpt_IDnumber.Text = idNumber = identity.idNumber;
    }

    private void StartQuery() => StartRoutine(QueryIdCard());

    private IEnumerator QueryIdCard()
    {
        yield return Wait.Seconds(QuerySeconds);
        // Counted before the request goes out, so OnResponse sees this query included: the first
        // query's reply finds 1.
        requestCount++;
        Authentication.QueryIdCard(V_SDK.Tools.md5(idNumber) ?? "", OnResponse, "");
    }
}
