namespace Tarnhold.Game;

/// <summary>The brig's door. Each key bears a sign and types its own index; a wrong entry stays.</summary>
public sealed class DoorGraphPasswordLock : KeypadDoor
{
    /// <summary>The windows of the readout, which show the entry as the keys' signs.</summary>
    public Image[] m_Readout = [];

    /// <summary>The sign of each digit.</summary>
    public Picture[] m_Signs = [];

    public DoorGraphPasswordLock() => m_maxKey = 7;

    protected override MissionName RoomBehind => MissionName.MissionBrigRoom;

    public override void Btn_TriggerClick(int index)
    {
        if (!TakesInput)
            return;
        PlayTouchSound();
        Enter(index.ToText());
    }

    public override void Btn_Delete()
    {
        if (m_CorrectKeys.Length > 0)
            PlayTouchSound();
        base.Btn_Delete();
    }

    public override void Btn_Clear()
    {
        PlayTouchSound();
        base.Btn_Clear();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_Signs.Length >= Math.Min(m_Triggers.Length, 10), "A digit that the keys can type has no sign.");

    protected override void SetEntry(string entry)
    {
        base.SetEntry(entry);
        foreach ((int place, Image window) in m_Readout.Index())
        {
            window.Alpha = place < entry.Length ? 1 : 0;
            if (place < entry.Length)
                window.Picture = m_Signs[entry[place] - '0'];
        }
    }
}
