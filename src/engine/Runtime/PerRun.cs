namespace Tarnhold.Engine;

/// <summary>
/// A static variable that belongs to the current <see cref="Run"/>. All static state is kept in these, so a new run
/// starts as a new process would, and several runs can share one process.
/// </summary>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private readonly int _slot = RunSlots.Reserve();

    public ref T Value
    {
        get
        {
            RunSlots slots = Run.Current.Slots;
            object cell = slots.Find(_slot) ?? slots.Add(_slot, new Cell(initial is null ? default! : initial()));
            return ref ((Cell)cell).Value;
        }
    }

    private sealed class Cell(T value)
    {
        public T Value = value;
    }
}
