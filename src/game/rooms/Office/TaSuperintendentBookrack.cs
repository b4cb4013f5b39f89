namespace Tarnhold.Game;

/// <summary>Books to pull like dominoes: each must share a sign with the one before. Solved, they sink away.</summary>
public sealed class TaSuperintendentBookrack : LockBase
{
    private const int NoBook = -1;
    private const float SunkY = -185;
    private const float SinkSeconds = 0.7f;
    private const float SinkStaggerSeconds = 0.08f;

    /// <summary>The two signs of each book, a character each.</summary>
    public string[] m_BookSign = ["01", "23", "45", "67", "82", "68", "30", "75"];

    /// <summary>Not read: any chain through all the books opens the lock.</summary>
    public string m_Key = "";

    public Picture[] m_bookSprite = [];

    /// <summary>The books, pulled.</summary>
    public Picture[] m_bookInsteadSprite = [];

    private int m_LastSelect = NoBook;

    /// <summary>The books pulled so far, a digit each.</summary>
    public string m_MyKey { get; private set; } = "";

    public override void OpenInit()
    {
        foreach (Image book in m_Triggers)
            book.Node.AnchoredPosition = book.Node.AnchoredPosition with { Y = SunkY };
        base.OpenInit();
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        if (!Fits(index))
        {
            LockReset();
            return;
        }

        m_MyKey += index;
        m_LastSelect = index;
        ShowBook(index, pulled: true);
        if (m_MyKey.Length == m_BookSign.Length)
            LockOpen();
    }

    public override void LockOpen()
    {
        foreach ((int index, Image book) in m_Triggers.Index())
        {
            ShowBook(index, pulled: true);
            book.Node.MoveYTo(SunkY, SinkSeconds).After(index * SinkStaggerSeconds);
        }

        base.LockOpen();
    }

    public override void LockReset()
    {
        m_MyKey = "";
        m_LastSelect = NoBook;
        for (int i = 0; i < m_Triggers.Length; i++)
            ShowBook(i, pulled: false);
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .SameLength(m_BookSign, m_Triggers)
        .SameLength(m_bookSprite, m_Triggers)
        .SameLength(m_bookInsteadSprite, m_Triggers);

    private bool Fits(int index) => m_LastSelect == NoBook || m_BookSign[m_LastSelect].Any(m_BookSign[index].Contains);

    private void ShowBook(int index, bool pulled)
    {
        m_Triggers[index].Picture = pulled ? m_bookInsteadSprite[index] : m_bookSprite[index];
        m_Triggers[index].Clickable = !pulled;
    }
}
