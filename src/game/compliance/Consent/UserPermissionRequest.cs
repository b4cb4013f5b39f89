/*
 * Sends a tap on either button to the web view, reading the address from the build settings at the
 * moment of the tap. The handlers are attached only while the component is enabled.
 */
namespace Tarnhold.Game;

/// <summary>The links to the terms of service and the privacy policy.</summary>
public sealed class UserPermissionRequest : Component
{
    public Button m_Button1 = null!;
    public Button m_Button2 = null!;
    public Label termsCaption = null!;
    public Label privacyCaption = null!;

    public void OnClickButton1()
    {
        Log.i("点击 用户协议 按钮");
        VSDK.Instance.ShowWeb(BuildSetting.TermsUrl);
    }

    public void OnClickButton2()
    {
        Log.i("点击 隐私政策 按钮");
        VSDK.Instance.ShowWeb(BuildSetting.PrivacyUrl);
    }

    protected override void OnStart()
    {
        termsCaption.Say(ComplianceTexts.Terms);
        privacyCaption.Say(ComplianceTexts.Privacy);
    }

    protected override void OnEnable()
    {
        m_Button1.OnClick.Add(OnClickButton1);
        m_Button2.OnClick.Add(OnClickButton2);
    }

    /// <summary>
    /// Mirrors OnEnable, so that disabling and enabling again does not leave a handler attached
    /// twice.
    /// </summary>
    protected override void OnDisable()
    {
        m_Button1.OnClick.Remove(OnClickButton1);
        m_Button2.OnClick.Remove(OnClickButton2);
    }
}
