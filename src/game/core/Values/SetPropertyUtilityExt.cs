namespace Tarnhold.Game;

public static class SetPropertyUtilityExt
{
    /// <summary>Stores a value unless it equals the current one, and tells whether it did.</summary>
    public static bool SetClass<T>(ref T? currentValue, T? newValue) where T : class
    {
        if (Equals(currentValue, newValue))
            return false;

        currentValue = newValue;
        return true;
    }

    /// <inheritdoc cref="SetClass"/>
    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        if (currentValue == newValue)
            return false;

        currentValue = newValue;
        return true;
    }
}
