namespace Tarnhold.Game;

/// <summary>
/// Two rows of pins that move in opposite directions; the upper row is the first half of the list. Three buttons shift
/// the rows towards their first pin, flip some of the pins, and shift the rows the other way.
/// </summary>
public sealed class MissionWorkshopLockerLock : LockMoveBase
{
    private const int ButtonCount = 3;

    /// <summary>The pins that the middle button flips.</summary>
    public int[] m_moveIndex = [];

    protected override bool HasTriggerPerCounter => false;

    private int RowLength => m_Key.Length / 2;

    public override void Btn_Open()
    {
        base.Btn_Open();
        if (m_OpreationName == Flags.IlyasLockerOpened.Key && !Flags.LockerButtonFitted.IsSet)
            Window_Chat.ChargeStartChatNoSave(Chats.LockerLacksButton);
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        SlideTo(index switch
        {
            0 => Shifted(-1),
            1 => Flipped(),
            2 => Shifted(1),
            _ => m_MyKey,
        });
        OpenIfSolved();
    }

    public override void LockOpen()
    {
        SlideTo(m_Key);
        base.LockOpen();
    }

    public override void LockReset() => SlideTo(StartingValues());

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_Key.Length % 2 == 0, "The two rows need the same number of pins.")
        .Require(m_Triggers.Length == ButtonCount, "m_Triggers must be the three buttons.")
        .NotEmpty(m_moveIndex)
        .Below(m_moveIndex, m_Key.Length);

    protected override Vector2 StepOf(int index) => index < RowLength ? -m_Distance : m_Distance;

    /// <summary>A value that is pushed off the end of its row is lost.</summary>
    private int[] Shifted(int by)
    {
        int[] values = new int[m_MyKey.Length];
        for (int pin = 0; pin < values.Length; pin++)
        {
            int place = pin % RowLength + by;
            if (place >= 0 && place < RowLength)
                values[pin + by] = m_MyKey[pin];
        }

        return values;
    }

    private int[] Flipped()
    {
        int[] values = [.. m_MyKey];
        foreach (int pin in m_moveIndex)
            values[pin] = values[pin] == 0 ? 1 % m_MaxKey : 0;
        return values;
    }
}
