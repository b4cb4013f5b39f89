using System.Collections;

namespace Tarnhold.Game;

/// <summary>A load that can be run as a routine, which ends when the load is done.</summary>
public abstract class LoadOperationBase : IEnumerator
{
    public object Current => GetPrograss();

    public abstract bool IsDown();

    public abstract float GetPrograss();

    public bool MoveNext() => !IsDown();

    public void Reset()
    {
    }
}
