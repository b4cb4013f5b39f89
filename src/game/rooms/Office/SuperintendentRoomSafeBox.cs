namespace Tarnhold.Game;

/// <summary>
/// The gear safe. While one gear is held the others turn, each at its own speed; let go, they fall back to the last
/// position that they passed. Positions are counted and never read off an angle, so a gear at rest cannot slip.
/// </summary>
public sealed class SuperintendentRoomSafeBox : LockBase
{
    private const int FullTurn = 360;
    private const int DriveGear = 0;
    private const float ResetSeconds = 0.2f;

    /// <summary>The share of its turn time that a gear takes to fall back.</summary>
    private const float FallBackShare = 0.1f;

    /// <summary>Positions in a full turn.</summary>
    public int m_MaxKey;

    public int[] m_Key = [];

    /// <summary>Where each gear rests, or would if it were let go now. The template gives the start.</summary>
    public int[] m_MyKey = [];

    /// <summary>Seconds for a full turn of each gear.</summary>
    public float[] m_rotateTime = [8, 4, 2, 2];

    /// <summary>The gears, drawn at position 0.</summary>
    public Node[] m_roatateTrans = [];

    private int[] m_initKey = [];
    private int[] _beforeHold = [];
    private int? _heldGear;
    private float _heldSeconds;

    /// <summary>Whole degrees from one position to the next, anticlockwise.</summary>
    public int m_Power => m_MaxKey == 0 ? 0 : FullTurn / m_MaxKey;

    public bool m_isTouch => _heldGear is not null;

    public override void OpenInit()
    {
        m_MyKey = [.. m_Key];
        ShowAtRest();
        base.OpenInit();
    }

    public override void CloseInit()
    {
        m_initKey = [.. m_MyKey];
        ShowAtRest();
        base.CloseInit();
    }

    public void TouchGearTurn(int index)
    {
        if (index == DriveGear)
            return;

        // The gears may still be falling back into the solution, and this press must not undo it.
        CheckUpLock();
        if (m_LockOpend)
            return;

        ShowAtRest();
        _beforeHold = [.. m_MyKey];
        _heldGear = index;
        _heldSeconds = 0;
    }

    public void TouchExitGearTurn(int index)
    {
        if (!m_isTouch)
            return;

        _heldGear = null;
        for (int i = 0; i < m_roatateTrans.Length; i++)
        {
            EngineLog.Info($"{i}imykey{m_MyKey[i]}");
            TurnToRest(i, m_rotateTime[i] * FallBackShare).Then(CheckUpLock);
        }
    }

    public void CheckUpLock()
    {
        if (!m_LockOpend && m_MyKey.SequenceEqual(m_Key))
            LockOpen();
    }

    public override void LockOpen()
    {
        TurnAllTo(m_Key);
        base.LockOpen();
    }

    public override void LockReset() => TurnAllTo(m_initKey);

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_MaxKey is > 0 and <= FullTurn, "m_MaxKey must be from 1 to 360, or the gears would not turn.")
        .Below(m_Key, m_MaxKey)
        .Below(m_MyKey, m_MaxKey)
        .SameLength(m_Key, m_roatateTrans, otherName: nameof(m_roatateTrans))
        .SameLength(m_MyKey, m_roatateTrans, otherName: nameof(m_roatateTrans))
        .SameLength(m_rotateTime, m_roatateTrans, otherName: nameof(m_roatateTrans));

    protected override void OnFrame()
    {
        if (!m_isTouch)
            return;

        _heldSeconds += Clock.Delta;
        bool hasStepped = false;
        for (int i = 0; i < m_roatateTrans.Length; i++)
        {
            if (i != _heldGear)
                hasStepped |= Drive(i);
        }

        if (hasStepped)
            PlayTouchSound();
    }

    /// <returns>Whether the gear has reached another position.</returns>
    private bool Drive(int gear)
    {
        float steps = _heldSeconds / m_rotateTime[gear] * m_MaxKey;
        int before = m_MyKey[gear];
        m_MyKey[gear] = CounterLock.Cycle(_beforeHold[gear], (int)steps, m_MaxKey);
        m_roatateTrans[gear].Rotation = m_Power * (m_MyKey[gear] + steps % 1);
        return m_MyKey[gear] != before;
    }

    private void TurnAllTo(int[] positions)
    {
        _heldGear = null;
        m_MyKey = [.. positions];
        for (int i = 0; i < m_roatateTrans.Length; i++)
            TurnToRest(i, ResetSeconds);
    }

    private Tween TurnToRest(int gear, float seconds)
    {
        Tweens.Stop(m_roatateTrans[gear]);
        return m_roatateTrans[gear].TurnTo(m_Power * m_MyKey[gear], seconds);
    }

    private void ShowAtRest()
    {
        for (int i = 0; i < m_roatateTrans.Length; i++)
        {
            Tweens.Stop(m_roatateTrans[i]);
            m_roatateTrans[i].Rotation = m_Power * m_MyKey[i];
        }
    }
}
