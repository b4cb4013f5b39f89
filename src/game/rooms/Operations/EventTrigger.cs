namespace Tarnhold.Game;

/// <summary>Calls that a template hangs on an event of a component.</summary>
public sealed class EventTrigger
{
    public CallBackEvent m_CallBackEvent = new();

    public void Invoke() => m_CallBackEvent.Invoke();

    public sealed class CallBackEvent : Signal;
}
