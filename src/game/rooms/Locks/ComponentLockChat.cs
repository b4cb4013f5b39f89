/*
 * Checks the lock every frame, starts the chat once it is open and then disables itself; a lock
 * found open on enabling plays nothing.
 */
namespace Tarnhold.Game;

/// <summary>Plays a chat when a lock is solved.</summary>
public sealed class ComponentLockChat : Component
{
    public LockBase m_Lock = null!;

    [ChatId]
    public string m_ParagraphId = "";

    protected override void OnEnable()
    {
        if (m_Lock.m_LockOpend)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!m_Lock.m_LockOpend)
            return;

        Window_Chat.ChargeStartChat(m_ParagraphId);
        Enabled = false;
    }
}
