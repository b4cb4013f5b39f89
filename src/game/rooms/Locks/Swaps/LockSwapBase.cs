namespace Tarnhold.Game;

/// <summary>Tiles numbered from 1, to exchange until they read one of the answers. Then the numbers fade.</summary>
public class LockSwapBase : PairSwapLock
{
    private const float FadeSeconds = 1;

    public Label[] m_Texts = [];
    public string[] m_Keys = [];

    public int m_NowSelect => chooseIndex;

    /// <summary>An open lock shows no numbers, so any arrangement will do.</summary>
    protected override int[] Solution => m_MyKey;

    protected override bool IsSolved => m_NowSelect == NoChoice && m_Keys.Contains(string.Concat(m_MyKey));

    private int[] InOrder => [.. Enumerable.Range(1, m_Triggers.Length)];

    public override void OpenInit()
    {
        base.OpenInit();
        foreach (Label number in m_Texts)
            number.InVisiable();
    }

    public override void CloseInit()
    {
        m_MyKey = InOrder;
        base.CloseInit();
    }

    public override void LockOpen()
    {
        base.LockOpen();
        foreach (Label number in m_Texts)
            number.Hide(FadeSeconds);
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        base.Btn_TriggerClick(index);
    }

    /// <summary>The template gives no arrangement, so the inherited checks do not apply.</summary>
    public override IEnumerable<string> FindContentProblems() => new ContentProblems()
        .SameLength(m_Texts, m_Triggers)
        .NotEmpty(m_Keys)
        .Require(
            m_Keys.All(key => key.Order().SequenceEqual(string.Concat(InOrder).Order())),
            $"Each of m_Keys must be the numbers 1 to {m_Triggers.Length} in some order.");

    protected override void Show(int index) =>
        m_Texts[index].Text = m_MyKey[index].ToText();

    protected override void ShowChosen(int index, bool chosen) =>
        m_Triggers[index].Color = chosen ? Color.Grey : Color.White;
}
