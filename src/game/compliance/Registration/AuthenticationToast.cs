/*
 * Show creates the toast on the compliance canvas, which brings a hidden canvas back, and OnStart
 * sizes it and plays its one animation, at whose end it destroys itself.
 */
namespace Tarnhold.Game;

/// <summary>A short message on the compliance canvas that rises and fades, then goes.</summary>
public sealed class AuthenticationToast : Component
{
    private const string TemplateName = "FloatingToast";
    private const float Padding = 50;
    private const float Height = 200;

    public string m_msg = "";
    public Node m_FloatingTrans = null!;
    public Image m_FloatingBg = null!;
    public Label m_FloatingText = null!;

    public static void Show(string msg)
    {
        AuthenticationToast toast = ComplianceTemplates.Create<AuthenticationToast>(
            TemplateName, Authentication_Flow.RootTransform);
        toast.m_msg = toast.m_FloatingText.Text = msg;
    }

    protected override void OnStart()
    {
        m_FloatingText.Text = m_msg;
        // Measured after the text is set, so the box follows the message: a text of 300 by 40
        // gives 350 by 90.
        m_FloatingTrans.Size = new Vector2(m_FloatingText.PreferredWidth, m_FloatingText.PreferredHeight)
            + new Vector2(Padding);
        // The fades start at 1 and last 2, so they end with the rise at 3, just before the object
        // goes.
        new Sequence(this)
            .Add(m_FloatingTrans.MoveLocalYTo(Height, 3))
            .At(1, m_FloatingBg.FadeTo(0, 2))
            .At(1, m_FloatingText.FadeTo(0, 2))
            .Then(SceneObject.Destroy);
    }
}
