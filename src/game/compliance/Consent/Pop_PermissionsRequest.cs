/*
 * Opens the consent pop-up at most once at a time and hands control back to its caller through an
 * action. IfNeedOpen drops the permissions already granted, creates the pop-up and makes it the
 * shared instance; OnOpen then fills the waiting list, from which OnRefreshUI builds the rows, so
 * the two must run in that order. Both the accept button and an emptied waiting list lead to
 * Closed, which hides the canvas before it runs the caller's action. With a stored agreement no
 * pop-up is made and the action runs at once.
 */
namespace Tarnhold.Game;

/// <summary>
/// Asks the player to accept the terms and the privacy policy, and lists the permissions that the game still lacks.
/// Accepting stores the agreement and asks for them all at once; refusing keeps the pop-up.
/// </summary>
public sealed class Pop_PermissionsRequest : Component
{
    private const string TemplateName = "Pop_PermissionsRequest";
    private const string ConfigName = "Cfg/PermissionCfg";
    private const int TapsToSwitchLog = 5;

    /// <summary>
    /// The open pop-up, or null. IfNeedOpen sets it and Closed clears it; IdentityHarness also
    /// reads it to learn whether the canvas is still in use.
    /// </summary>
    private static readonly PerRun<Pop_PermissionsRequest?> s_instance = new();

    /// <summary>The row's template.</summary>
    public string Sol_PermissionCell = "Sol_PermissionCell";

    public Node Tran_PermissionsContent = null!;
    public Node Tran_Permission = null!;
    public Node Tran_Empty = null!;
    public Button Btn_Permissions = null!;
    public Button Btn_Refuse = null!;
    public Label title = null!;
    public Label message = null!;
    public Label permissionHeading = null!;
    public Label emptyText = null!;
    public Label acceptCaption = null!;
    public Label refuseCaption = null!;

    public List<Sol_PermissionCell> solPermissionCells = [];
    public PermissionCallbacks? permissionCallbacks;
    public PermissionCfg? cfg;
    /// <summary>
    /// The permissions still without an answer that the resource describes; PermissionGranted and
    /// PermissionDenied take names out until CheckEnd finds none left.
    /// </summary>
    public List<string> waiteRequest = [];
    public List<string> den = [];
    public Action? closeAction;
    public int touchCount;

    public static Pop_PermissionsRequest? instance => s_instance.Value;

    /// <summary>
    /// While a pop-up is open the call does nothing, and its closeAction is not kept. A null list
    /// counts as an empty one, so the terms are still put to the player when no permission is
    /// lacking.
    /// </summary>
    public static void IfNeedOpen(string[]? permissions, Node content, Action? closeAction)
    {
        if (instance != null)
            return;
        if (AuthData.IsAgreement())
        {
            closeAction?.Invoke();
            return;
        }

        var waiting = new List<string>();
        foreach (string permission in permissions ?? [])
        {
            // Splitting a comma list can leave empty names, as "A,,B" does, and those are no
            // permission to ask for.
            if (permission.Length == 0 || PermissionState.IsGranted(permission))
                continue;
            waiting.Add(permission);
            Log.i("=====>PermissionsRequest:需要请求权限[" + permission + "]");
        }

        Pop_PermissionsRequest pop = ComplianceTemplates.Create<Pop_PermissionsRequest>(TemplateName, content);
        s_instance.Value = pop;
        pop.OnOpen(waiting, closeAction);
        pop.OnRefreshUI();
    }

    public void OnOpen(List<string> waiting, Action? action)
    {
        cfg = JsonUtil.FromResource<PermissionCfg>(ConfigName);
        // A permission without a description is neither listed nor requested. If the resource
        // gives no configuration, the list ends up empty and the pop-up shows its empty state.
        waiteRequest = [.. waiting.Where(permission => cfg?.Find(permission) != null)];
        closeAction = action;
    }

    public void OnRefreshUI()
    {
        // The old rows go first, so that a second refresh does not stack new rows over them.
        foreach (Sol_PermissionCell cell in solPermissionCells)
            cell.SceneObject.Destroy();
        solPermissionCells.Clear();

        var shown = new List<PermissionItem>();
        foreach (string permission in waiteRequest)
        {
            // Permissions that share a description give one row: Contains compares the item
            // objects, and Find returns the same object for both names.
            if (cfg?.Find(permission) is not { } item || shown.Contains(item))
                continue;
            shown.Add(item);
            var cell = ComplianceTemplates.Create<Sol_PermissionCell>(Sol_PermissionCell, Tran_PermissionsContent);
            cell.Init(item);
            // Rows run downwards from the top: with a row height of 80 the first three stand at 0,
            // -80 and -160.
            cell.Node.AnchoredPosition = new Vector2(0, -(shown.Count - 1) * cell.Node.Size.Y);
            solPermissionCells.Add(cell);
        }

        Btn_Permissions.Interactable = true;
        Tran_Permission.SceneObject.Active = waiteRequest.Count > 0;
        Tran_Empty.SceneObject.Active = !Tran_Permission.SceneObject.Active;
    }

    public void OnBtn_RefuseClick() => Authentication_Flow.ShowMsg(ComplianceTexts.MustAgree.ToString());

    public void OnBtn_PermissionsClick()
    {
        // The agreement is stored before the request and does not depend on the answers, so the
        // next IfNeedOpen goes straight to its action.
        AuthData.SaveAgreement("1");
        den = [];
        if (waiteRequest.Count > 0)
            V_SDK.Tools.RequestPermissions(string.Join(",", waiteRequest));
        Btn_Permissions.Interactable = false;
        Closed();
    }

    public void PermissionGranted(string permission)
    {
        waiteRequest.Remove(permission);
        CheckEnd();
    }

    public void PermissionDenied(string permission)
    {
        waiteRequest.Remove(permission);
        den.Add(permission);
        CheckEnd();
    }

    public void PermissionDeniedAndDontAskAgain(string permission) => PermissionDenied(permission);

    public void CheckEnd()
    {
        if (waiteRequest.Count == 0)
            Closed();
    }

    public void Closed()
    {
        // A second call finds the object destroyed and returns, which keeps closeAction from
        // running twice.
        if (IsDestroyed)
            return;
        // The instance is cleared and the canvas hidden before the action runs, because the action
        // may open the next step on the same canvas; hiding it afterwards would hide that step
        // too.
        s_instance.Value = null;
        SceneObject.Destroy();
        Authentication_Flow.DestroyRoot(false);
        closeAction?.Invoke();
    }

    /// <summary>The hidden switch of the forced log: every fifth tap flips it.</summary>
    public void Btn_OpenLog()
    {
        // Taps one to four only count; the fifth flips the log and starts the count again.
        if (++touchCount < TapsToSwitchLog)
            return;
        Log.ForceOpenLog = !Log.ForceOpenLog;
        touchCount = 0;
    }

    protected override void OnStart()
    {
        title.Say(ComplianceTexts.ConsentTitle);
        message.Say(ComplianceTexts.ConsentMessage);
        permissionHeading.Say(ComplianceTexts.PermissionsHeading);
        emptyText.Say(ComplianceTexts.NoPermissions);
        acceptCaption.Say(ComplianceTexts.Accept);
        refuseCaption.Say(ComplianceTexts.Refuse);
    }

    protected override void OnEnable()
    {
        Btn_Refuse.OnClick.Add(OnBtn_RefuseClick);
        Btn_Permissions.OnClick.Add(OnBtn_PermissionsClick);
        // Each enabling makes a new relay, so OnDisable can simply drop it with its subscriptions,
        // while the buttons outlive the disabling and need their handlers removed.
        permissionCallbacks = new PermissionCallbacks();
        permissionCallbacks.PermissionGranted += PermissionGranted;
        permissionCallbacks.PermissionDenied += PermissionDenied;
        permissionCallbacks.PermissionDeniedAndDontAskAgain += PermissionDeniedAndDontAskAgain;
    }

    protected override void OnDisable()
    {
        Btn_Refuse.OnClick.Remove(OnBtn_RefuseClick);
        Btn_Permissions.OnClick.Remove(OnBtn_PermissionsClick);
        permissionCallbacks = null;
    }
}
