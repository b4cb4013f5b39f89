/*
 * Lets the player reuse the identity in the user record instead of typing it again. Open passes in
 * the action to run at the end, and OnStart shows the name and number masked. Accepting saves the
 * record's identity through AuthData and runs that action; declining opens the registration pop-up
 * and hands the action on to it.
 */
namespace Tarnhold.Game;

/// <summary>Offers the identity that the user record already holds, shown masked.</summary>
public sealed class Pop_AlreadyRegister : Component
{
    private const string TemplateName = "Pop_AlreadyRegister";

    public Label title = null!;
    public Label message = null!;
    public Label cardID = null!;
    public Button Btn_Know = null!;
    public Button Btn_Cancel = null!;
    public Label knowCaption = null!;
    public Label cancelCaption = null!;

    public Action? closeAction;

    public static Pop_AlreadyRegister Open(Node content, Action? closeAction)
    {
        Pop_AlreadyRegister pop = ComplianceTemplates.Create<Pop_AlreadyRegister>(TemplateName, content);
        pop.OnOpen(closeAction);
        return pop;
    }

    /// <summary>Keeps the characters up to <paramref name="startIndex"/> and stars the others.</summary>
    public static string GetxxxString(string? input, int startIndex)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        // One character more than startIndex stays readable: with 3, an 18-character number keeps
        // 4 and gets 14 stars; with 0, a three-character name keeps 1 and gets 2. Min leaves a
        // shorter input whole.
        int kept = Math.Min(input.Length, startIndex + 1);
        return input[..kept] + new string('*', input.Length - kept);
    }

    public void OnOpen(Action? action) => closeAction = action;

    public void OnBtn_KnowClick()
    {
        UserData record = UserData.GetData(false);
        AuthData.SaveAuthentication(record.idName ?? "", record.idNumber ?? "");
        Closed();
    }

    public void OnBtn_Cancel()
    {
        SceneObject.Destroy();
        // closeAction is handed over rather than run, because the identity is not settled yet.
        Authentication_Flow.ShowAuthenticationPop(closeAction, false);
    }

    public void Closed()
    {
        SceneObject.Destroy();
        Authentication_Flow.DestroyRoot(false);
        closeAction?.Invoke();
    }

    protected override void OnStart()
    {
        Btn_Know.OnClick.Add(OnBtn_KnowClick);
        Btn_Cancel.OnClick.Add(OnBtn_Cancel);
        UserData record = UserData.GetData(true);
        title.Say(ComplianceTexts.StoredTitle);
        message.Say(ComplianceTexts.StoredMessage);
        knowCaption.Say(ComplianceTexts.UseStored);
        cancelCaption.Say(ComplianceTexts.RegisterAnew);
        // Joining a LocalText to a string calls its ToString, which picks the language.
        cardID.Text = ComplianceTexts.StoredName + GetxxxString(record.idName, 0)
            + ComplianceTexts.StoredNumber + GetxxxString(record.idNumber, 3);
    }
}
