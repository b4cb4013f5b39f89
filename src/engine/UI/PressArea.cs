namespace Tarnhold.Engine;

/// <summary>Lets a template bind calls to the pointer going down on the object and coming up again.</summary>
public sealed class PressArea : Component, IPressHandler
{
    public Signal OnDown = new();
    public Signal OnUp = new();

    private bool _isHeld;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isHeld = true;
        OnDown.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        if (!_isHeld)
            return;

        _isHeld = false;
        OnUp.Invoke();
    }
}
