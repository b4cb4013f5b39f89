namespace Tarnhold.Game;

/// <summary>Harrow's radio: dials that turn either way, and store no positions.</summary>
public sealed class TaSuperintendentFM : LockRotateBase
{
    public void Btn_TriggerLeftClick(int index) => Step(index, -1);
}
