namespace Tarnhold.Game;

/// <summary>The rule of <see cref="LockTextSymbolBase"/>.</summary>
public static class Equation
{
    private static readonly int[] s_numbers = [11, 4, 4, 1, 33, 3];

    public static int Gaps => s_numbers.Length - 1;

    /// <summary>The numbers with a symbol in each gap, as in "11+4-4*1=33/3".</summary>
    public static string Row(IEnumerable<string> symbols) =>
        string.Concat(s_numbers.Zip(symbols.Append(""), (number, symbol) => number + symbol));

    /// <summary>Whether the row has exactly one equals sign, with the same value on both sides.</summary>
    public static bool Holds(string row)
    {
        if (row.Split('=') is not [var leftSide, var rightSide])
            return false;
        double left = Arithmetic.Evaluate(leftSide);
        double right = Arithmetic.Evaluate(rightSide);
        EngineLog.Info(left);
        EngineLog.Info(right);
        return left == right;
    }
}
