namespace Tarnhold.Game;

/// <summary>A joystick that has to be pushed through the right cells, one after another.</summary>
public class LockRockerBase : LockBase
{
    public RockerPart m_Rocker = null!;

    /// <summary>The numbers of the cells on the path, without the one it starts from.</summary>
    public string m_Key = "";

    public string m_MyKey = "";

    public override void OpenInit()
    {
        base.OpenInit();
        AdoptKnob();
        m_Rocker.m_Trigger.Clickable = false;
    }

    public override void CloseInit()
    {
        base.CloseInit();
        AdoptKnob();
    }

    public override void LockOpen()
    {
        // Skipped: the knob must not be left somewhere along a wrong path.
        if (m_MyKey != m_Key)
            m_Rocker.ResetRocker();
        m_Rocker.m_Trigger.Clickable = false;
        base.LockOpen();
    }

    /// <param name="cell">Where the knob is going.</param>
    /// <param name="slide">Takes it there, and by default frees it for the next drag.</param>
    public void AddMyKey(int cell, Tween slide)
    {
        m_MyKey += cell;
        if (m_MyKey == m_Key)
        {
            slide.Then(null);
            LockOpen();
        }
        else if (m_MyKey.Length >= m_Key.Length)
        {
            m_MyKey = "";
            slide.Then(m_Rocker.ResetRocker);
        }
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_Rocker.CanSpell(m_Key), "m_Key is not a path of neighbouring cells from the knob's start.");

    private void AdoptKnob()
    {
        m_Rocker.m_Lock = this;
        m_Rocker.Init();
    }
}
