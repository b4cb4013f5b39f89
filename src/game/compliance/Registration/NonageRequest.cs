/*
 * Opens the address in m_Url1 through VSDK when either button is clicked. Pop_NonageTip sets that
 * address in its OnStart and hides this component's object when it is empty.
 */
namespace Tarnhold.Game;

/// <summary>The minors' notice's link to the page that explains the rules.</summary>
public sealed class NonageRequest : Component
{
    public string m_Url1 = "";
    public Button m_Button1 = null!;
    public Button? m_Button2;
    public Label caption = null!;

    public void OnClickButton1()
    {
        Log.i("点击 未成年通知 按钮");
        if (m_Url1.Length > 0)
            VSDK.Instance.ShowWeb(m_Url1);
    }

    protected override void OnStart() => caption.Say(ComplianceTexts.LearnMore);

    protected override void OnEnable()
    {
        m_Button1.OnClick.Add(OnClickButton1);
        // The second button is optional and shares the first one's handler.
        m_Button2?.OnClick.Add(OnClickButton1);
    }

    protected override void OnDisable()
    {
        m_Button1.OnClick.Remove(OnClickButton1);
        m_Button2?.OnClick.Remove(OnClickButton1);
    }
}
