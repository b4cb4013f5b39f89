using System.Globalization;

namespace Tarnhold.Game;

/// <summary>Works out a sum of whole numbers and the four operators, by the usual precedence.</summary>
public sealed class Arithmetic
{
    private readonly Stack<double> _operands = [];
    private readonly Stack<char> _operators = [];

    public static double Evaluate(string text)
    {
        if (isNumber(text))
            return Parse(text);
        var arithmetic = new Arithmetic();
        arithmetic.Read(text);
        return arithmetic.PopStack();
    }

    public static bool IsOper(char c) => OperatorPrecedence(c) > 0;

    public static bool isNumber(string str) => !str.Any(IsOper);

    public static int OperatorPrecedence(char c) => c switch
    {
        '*' or '/' => 4,
        '+' or '-' => 3,
        _ => 0,
    };

    public static double Operat(double left, double right, char op) => op switch
    {
        '+' => left + right,
        '-' => left - right,
        '*' => left * right,
        '/' => left / right,
        _ => 0,
    };

    /// <summary>Takes in a sum, working out as much of it as later operators cannot change.</summary>
    public void Read(string inputStr)
    {
        int numberStart = 0;
        for (int i = 0; i < inputStr.Length; i++)
        {
            if (!IsOper(inputStr[i]))
                continue;
            _operands.Push(Parse(inputStr.AsSpan(numberStart..i)));
            ReduceDownTo(OperatorPrecedence(inputStr[i]));
            _operators.Push(inputStr[i]);
            numberStart = i + 1;
        }

        _operands.Push(Parse(inputStr.AsSpan(numberStart)));
    }

    /// <summary>Works out the rest, which leaves the evaluator ready for another sum.</summary>
    public double PopStack()
    {
        ReduceDownTo(0);
        return _operands.Pop();
    }

    private static double Parse(ReadOnlySpan<char> digits) => double.Parse(digits, CultureInfo.InvariantCulture);

    private void ReduceDownTo(int precedence)
    {
        while (_operators.TryPeek(out char top) && OperatorPrecedence(top) >= precedence)
        {
            double right = _operands.Pop();
            double left = _operands.Pop();
            _operands.Push(Operat(left, right, _operators.Pop()));
        }
    }
}
