namespace Tarnhold.Game;

/// <summary>Codes that are numbers written one after another, where "110" may be 1, 1, 0 or 1, 10 or 11, 0.</summary>
public static class NumberCode
{
    /// <summary>Whether keys numbered from 0 can enter the code. An empty code is not one.</summary>
    public static bool CanBeTyped(string code, int keys) =>
        CanBeWalked(code, 0, _ => Enumerable.Range(0, keys), key => key);

    /// <summary>Whether some walk spells the code with the numbers of the places that it steps on.</summary>
    public static bool CanBeWalked<T>(string code, T from, Func<T, IEnumerable<T>> neighbours, Func<T, int> numberOf)
    {
        foreach (T next in neighbours(from))
        {
            string digits = numberOf(next).ToText();
            if (!code.StartsWith(digits, StringComparison.Ordinal))
                continue;
            if (code == digits || CanBeWalked(code[digits.Length..], next, neighbours, numberOf))
                return true;
        }

        return false;
    }
}
