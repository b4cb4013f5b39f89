namespace Tarnhold.Game;

/// <summary>The monitor room's door. Trigger i lights and types i + 1; a wrong code flashes red and goes.</summary>
public sealed class DoorNumberPasswordLock : KeypadDoor
{
    private const float KeyGlowSeconds = 0.5f;
    private const float FlashFadeSeconds = 0.3f;
    private const float FlashPauseSeconds = 0.2f;

    public Image m_redImage = null!;
    public Label m_text = null!;

    private Tween? _refusal;

    protected override MissionName RoomBehind => MissionName.MissionMonitoRoom;

    protected override Label Display => m_text;

    public override void Btn_TriggerClick(int index)
    {
        if (!TakesInput)
            return;

        // Left to run, it would wipe the digits of the next try off the display.
        _refusal?.Finish();
        m_Triggers[index].Visiable();
        m_Triggers[index].FadeTo(0, KeyGlowSeconds);
        PlayTouchSound();
        Enter((index + 1).ToText());
        if (IsFull && !m_LockOpend)
            Refuse();
    }

    public override void Btn_Delete()
    {
    }

    /// <summary>Forgets the entry. The display keeps it until the next digit.</summary>
    public override void Btn_Clear()
    {
        PlayTouchSound();
        m_CorrectKeys = "";
    }

    private void Refuse()
    {
        m_CorrectKeys = "";
        _refusal = new Sequence(this)
            .Add(m_redImage.FadeTo(1, FlashFadeSeconds)).Wait(FlashPauseSeconds)
            .Add(m_redImage.FadeTo(0, FlashFadeSeconds)).Wait(FlashPauseSeconds)
            .Add(m_redImage.FadeTo(1, FlashFadeSeconds)).Wait(FlashPauseSeconds)
            .Add(m_redImage.FadeTo(0, FlashFadeSeconds))
            .Then(() => m_text.Text = m_CorrectKeys);
    }
}
