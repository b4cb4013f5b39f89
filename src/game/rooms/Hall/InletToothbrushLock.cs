/*
 * Supplies PairSwapLock with the order that solves the mugs, the way a mug shows its number, and
 * the chats around the puzzle. The numbers are written to a label below each mug, which
 * FindContentProblems requires.
 */
using System.Globalization;

namespace Tarnhold.Game;

/// <summary>Numbered mugs to exchange in pairs. The room manager keeps it open until they are in order.</summary>
public sealed class InletToothbrushLock : PairSwapLock
{
    private const string NumberLabel = "numberText";
    private const float ShakeSeconds = 0.6f;
    private const float ScoldingDelaySeconds = 1;

    public int[] m_Key = [];

    protected override int[] Solution => m_Key;

    public override void Open()
    {
        base.Open();
        Window_Chat.ChargeStartChat(Chats.SortTheMugs);
    }

    public override void PopBaseShake() => Window_Chat.ChargeStartChatNoSave(Chats.MugsFirst);

    /// <summary>
    /// Only scolds the player; the mugs stay as they are. The delay counts from the click, not from
    /// the end of the shake.
    /// </summary>
    public void OnClickTowelRack()
    {
        UIRoot.Instance.m_cameraShake.shake = ShakeSeconds;
        CoroutineManager.Instance.DelayStart(
            ScoldingDelaySeconds, static () => Window_Chat.ChargeStartChatNoSave(Chats.HandsOff));
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_Triggers.All(mug => LabelOf(mug) is not null), $"Every trigger needs a label '{NumberLabel}'.");

    /// <summary>
    /// A mug without a label is passed over silently here, so only FindContentProblems reveals it.
    /// </summary>
    protected override void Show(int index) =>
        LabelOf(m_Triggers[index])?.Text = m_MyKey[index].ToString(CultureInfo.InvariantCulture);

    private static Label? LabelOf(Image mug) => mug.Node.Find(NumberLabel)?.SceneObject.Find<Label>();
}
