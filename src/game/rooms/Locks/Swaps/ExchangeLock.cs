/*
 * Draws each place as the picture its value indexes, while PairSwapLock handles the choice, the
 * exchange and the check against m_Key.
 */
namespace Tarnhold.Game;

/// <summary>Pictures to exchange in pairs. An overlay shades the chosen one.</summary>
public class ExchangeLock : PairSwapLock
{
    private const float ChosenShade = 120 / 255f;

    public Picture[] m_Sprites = [];
    public int[] m_Key = [];
    public Image[] m_shadow = [];

    protected override int[] Solution => m_Key;

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        base.Btn_TriggerClick(index);
    }

    /// <summary>
    /// The inherited check matches m_MyKey's values to m_Key's, so bounding m_Key also bounds the
    /// index in Show.
    /// </summary>
    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .NotEmpty(m_Sprites)
        .Below(m_Key, m_Sprites.Length)
        .SameLength(m_shadow, m_Triggers);

    protected override void Show(int index) => m_Triggers[index].Picture = m_Sprites[m_MyKey[index]];

    /// <summary>
    /// Arrange passes false before it redraws, so an exchange or reset clears the shade.
    /// </summary>
    protected override void ShowChosen(int index, bool chosen) => m_shadow[index].Shadow(chosen ? ChosenShade : 0);
}
