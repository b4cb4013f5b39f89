namespace Tarnhold.Game;

/// <summary>A row of numbers with a symbol to choose in each gap. Any true equation opens it.</summary>
public class LockTextSymbolBase : LockTextBase
{
    private const string Symbols = "+-*/=";

    /// <summary>The symbols by counter value. The first is the empty choice.</summary>
    public string[] m_textSprite = [];

    protected override bool IsSolved => JudgeEquality();

    public override void CloseInit()
    {
        base.CloseInit();
        ShowAll();
    }

    public bool JudgeEquality() => Holds(m_MyKey);

    public override IEnumerable<string> FindContentProblems()
    {
        ContentProblems problems = new ContentProblems(base.FindContentProblems())
            .Require(m_Key.Length == Equation.Gaps, $"m_Key must have {Equation.Gaps} entries, one for each gap.")
            .Require(m_MaxKey == m_textSprite.Length, "m_MaxKey must be the length of m_textSprite.")
            .Require(
                m_textSprite.Skip(1).All(symbol => symbol is [var only] && Symbols.Contains(only)),
                $"After the empty choice, m_textSprite may hold only the single characters of {Symbols}.");
        return problems.IsEmpty ? problems.Require(Holds(m_Key), "m_Key is not a true equation.") : problems;
    }

    /// <summary>The symbol as it is printed, with the signs of arithmetic where the data has a keyboard's.</summary>
    protected override string TextOf(int value) => m_textSprite[value] switch
    {
        "*" => "×",
        "/" => "÷",
        "-" => "−",
        var symbol => symbol,
    };

    private bool Holds(int[] choices) =>
        !choices.Contains(0) && Equation.Holds(Equation.Row(choices.Select(choice => m_textSprite[choice])));
}
