namespace Tarnhold.Engine;

/// <summary>The values of one run's <see cref="PerRun{T}"/> variables. Worker threads use them too.</summary>
internal sealed class RunSlots
{
    private static int s_reserved;

    private readonly Lock _lock = new();
    private volatile object?[] _cells = [];

    public static int Reserve() => Interlocked.Increment(ref s_reserved);

    public object? Find(int slot)
    {
        object?[] cells = _cells;
        return slot < cells.Length ? cells[slot] : null;
    }

    /// <summary>Returns the slot's cell, which is another thread's if that one came first.</summary>
    public object Add(int slot, object cell)
    {
        lock (_lock)
        {
            object?[] cells = _cells;
            if (slot >= cells.Length)
                Array.Resize(ref cells, slot * 2);
            object kept = cells[slot] ??= cell;
            _cells = cells;
            return kept;
        }
    }
}
