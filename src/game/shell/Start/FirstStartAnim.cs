/*
 * Runs the opening as one routine in which each step waits for the previous one to call back. Step
 * turns a callback into something to wait on; Chat uses it for talks and CutTo for animated shots,
 * and Pay wraps the payment shot so that it can be shown twice. ShowAnim starts it all, and its
 * callback runs after the last fade.
 */
using System.Collections;

namespace Tarnhold.Game;

/// <summary>The opening: Mara pays the fixer twice, and stages the brawl that sends her to Tarnhold.</summary>
public sealed class FirstStartAnim : Component
{
    public Image m_BackImage = null!;

    /// <summary>The picture that it opens on.</summary>
    public SceneObject m_Standby = null!;

    /// <summary>The picture behind the chats.</summary>
    public SceneObject m_ChatState = null!;

    public PayMoneyAnim m_PayMoney = null!;
    public EndAnim m_EndState = null!;

    public void ShowAnim(Action? callback) => StartRoutine(Play(callback));

    /// <summary>Starts a step, and waits until it calls back.</summary>
    private static IEnumerator Step(Action<Action> start)
    {
        // The start action runs at once, when Step is called and not when the wait begins; a
        // callback that comes immediately is still seen, because the flag is already true at the
        // check.
        bool isOver = false;
        start(() => isOver = true);
        return Wait.Until(() => isOver);
    }

    private static IEnumerator Chat(string paragraphId, bool isSave = true) =>
        Step(done => Window_Chat.StartChatByID(paragraphId, done, isSave));

    private IEnumerator Play(Action? m_EndCall)
    {
        yield return Step(done => m_BackImage.FadeTo(0, 1.5f).Then(done));
        m_Standby.Active = false;
        m_ChatState.Active = true;
        m_BackImage.Clickable = false;

        yield return Chat(Chats.OpeningFirstMeeting, isSave: false);
        yield return Pay();
        yield return Chat(Chats.OpeningAfterFirstPayment);
        yield return Pay();
        yield return Chat(Chats.OpeningAfterSecondPayment);

        SoundManager.Instance.PlayEffect(SoundName.tussle);
        yield return CutTo(m_EndState);
        yield return Chat(Chats.OpeningAfterBrawl);
        m_BackImage.FadeTo(1, 1).Then(m_EndCall);
    }

    private IEnumerator Pay()
    {
        yield return CutTo(m_PayMoney);
        // Switched off again so that the next payment can switch it on, which is what starts the
        // clip.
        m_PayMoney.SceneObject.Active = false;
        m_ChatState.Active = true;
    }

    private IEnumerator CutTo(CutsceneAnim shot)
    {
        m_ChatState.Active = false;
        shot.SceneObject.Active = true;
        return Step(shot.PlayAnim);
    }
}
