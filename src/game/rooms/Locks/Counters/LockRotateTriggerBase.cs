namespace Tarnhold.Game;

/// <summary>Dials apart from their triggers, with a starting arrangement. Position 0 is upright.</summary>
public class LockRotateTriggerBase : DialLock
{
    public override void LockOpen()
    {
        m_MyKey = [.. Solution];
        ShowAll();
        base.LockOpen();
    }

    protected override float RestAngle(int index) => 0;
}
