namespace Tarnhold.Game;

/// <summary>A row of scraps to repaint into any of three patterns, each of which earns a paper of its own.</summary>
public sealed class TaWorkshopScrapsOfPaper : LockBase
{
    private const int NoPen = -1;
    private const float ChosenScale = 1.2f;

    private static readonly string[] s_papers = [Items.GreenPaper, Items.YellowPaper, Items.RedPaper];

    /// <summary>The patterns of the green, the yellow and the red paper: a colour for each trigger.</summary>
    public int[] m_Key1 = [];

    /// <inheritdoc cref="m_Key1"/>
    public int[] m_Key2 = [];

    /// <inheritdoc cref="m_Key1"/>
    public int[] m_Key3 = [];

    /// <summary>The row as it is now. The template gives the row to start from.</summary>
    public int[] m_MyKey = [];

    /// <summary>A pen for each colour.</summary>
    public Image[] m_penColor = [];

    /// <summary>The two end cells in each colour.</summary>
    public Picture[] m_firstColorSprite = [];

    /// <summary>The other cells in each colour.</summary>
    public Picture[] m_colorSprite = [];

    private int[]? _startRow;

    /// <summary>The chosen pen, or -1.</summary>
    public int m_chooseIndex { get; private set; } = NoPen;

    /// <summary>The pattern that was matched. A skip leaves it at the first.</summary>
    public int m_keyIndex { get; private set; }

    private int[][] Patterns => [m_Key1, m_Key2, m_Key3];

    private string PatternKey => m_OpreationName + "keyIndex";

    public override void OpenInit()
    {
        m_keyIndex = Math.Clamp(GameDataManager.GetMissionData(PatternKey, 0), 0, Patterns.Length - 1);
        ShowRow(Patterns[m_keyIndex]);
        base.OpenInit();
    }

    public override void CloseInit()
    {
        ShowRow(_startRow ??= m_MyKey);
        base.CloseInit();
    }

    public void SetColorPen(int index)
    {
        PlayTouchSound();
        if (m_chooseIndex != NoPen)
            m_penColor[m_chooseIndex].Node.Scale = Vector2.One;
        if (index == m_chooseIndex)
            return;

        m_chooseIndex = index;
        m_penColor[index].Node.Scale = new Vector2(ChosenScale);
    }

    public override void Btn_TriggerClick(int index)
    {
        if (m_LockOpend)
            return;

        PlayTouchSound();
        if (m_chooseIndex != NoPen)
            DrawColor(index, m_chooseIndex);
    }

    public override void LockOpen()
    {
        ShowRow(Patterns[m_keyIndex]);
        base.LockOpen();
        Bag.Give(s_papers[m_keyIndex]);
    }

    /// <summary>Paint joins runs and never parts them, so this is the only way out of a dead end.</summary>
    public override void LockReset() => ShowRow(_startRow ?? m_MyKey);

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .SameLength(m_MyKey, m_Triggers)
        .SameLength(m_Key1, m_Triggers)
        .SameLength(m_Key2, m_Triggers)
        .SameLength(m_Key3, m_Triggers)
        .SameLength(m_firstColorSprite, m_penColor)
        .SameLength(m_colorSprite, m_penColor)
        .Below([.. m_MyKey, .. m_Key1, .. m_Key2, .. m_Key3], m_penColor.Length, "Every row");

    private void DrawColor(int index, int colour)
    {
        ShowRow(ScrapRow.Paint(m_MyKey, index, colour));
        int match = Array.FindIndex(Patterns, pattern => pattern.SequenceEqual(m_MyKey));
        if (match < 0)
            return;

        m_keyIndex = match;
        GameDataManager.SaveMissionData(PatternKey, match);
        LockOpen();
    }

    private void ShowRow(int[] row)
    {
        m_MyKey = row;
        for (int i = 0; i < row.Length; i++)
        {
            bool isEnd = i == 0 || i == row.Length - 1;
            m_Triggers[i].Picture = (isEnd ? m_firstColorSprite : m_colorSprite)[row[i]];
        }
    }
}
