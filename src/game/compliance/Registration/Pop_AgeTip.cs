/*
 * Shows the age notice under a given node and closes it at one button. Open creates the pop-up,
 * stores the text and publishes it as instance; OnStart then fills the labels. Closed clears
 * instance, destroys the object and has Authentication_Flow take down its root.
 */
namespace Tarnhold.Game;

/// <summary>The age rating of the game, with one button that closes it.</summary>
public sealed class Pop_AgeTip : Component
{
    private const string TemplateName = "Pop_AgeTip";

    private static readonly PerRun<Pop_AgeTip?> s_instance = new();

    public Label title = null!;
    public Label m_Text = null!;
    public Button Btn_Know = null!;
    public Label knowCaption = null!;

    private string? _text;

    public static Pop_AgeTip? instance => s_instance.Value;

    public static Pop_AgeTip Open(Node content, string? text)
    {
        Pop_AgeTip tip = ComplianceTemplates.Create<Pop_AgeTip>(TemplateName, content);
        // Must be set before OnStart runs, which reads it once; null or empty selects the built-in
        // AgeMessage.
        tip._text = text;
        s_instance.Value = tip;
        return tip;
    }

    public void OnBtn_Click() => Closed();

    public void Closed()
    {
        s_instance.Value = null;
        SceneObject.Destroy();
        Authentication_Flow.DestroyRoot(true);
    }

    protected override void OnStart()
    {
        title.Say(ComplianceTexts.AgeTitle);
        knowCaption.Say(ComplianceTexts.GotIt);
        m_Text.Text = string.IsNullOrEmpty(_text) ? ComplianceTexts.AgeMessage.ToString() : _text;
        Btn_Know.OnClick.Add(OnBtn_Click);
    }
}
