namespace Tarnhold.Game;

/// <summary>Pictures to exchange in pairs. When they are right a batten rises, and only then does it open.</summary>
public class EXChanageLock : PairSwapLock
{
    private const float RaisedY = 250;
    private const float RiseSeconds = 1;

    public int[] m_Key = [];
    public Picture[] m_spriste = [];
    public SceneObject m_battenObject = null!;

    /// <summary>A second view of each trigger's picture.</summary>
    public Image[] m_FullTriggers = [];

    protected override int[] Solution => m_Key;

    public override void OpenInit()
    {
        base.OpenInit();
        Node batten = m_battenObject.Node;
        batten.LocalPosition = batten.LocalPosition with { Y = RaisedY };
    }

    /// <summary>
    /// The flags are stored at once, with whatever the skip costs: a game that ends while the batten rises finds
    /// the lock solved.
    /// </summary>
    public override void LockOpen()
    {
        Arrange(m_Key);
        LockOver();
        GameDataManager.SaveOperationData(m_OpreationName);
        Array.ForEach(m_OpreationCompleteName, GameDataManager.SaveOperationData);
        m_battenObject.Node.MoveLocalYTo(RaisedY, RiseSeconds).Then(base.LockOpen);
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .NotEmpty(m_spriste)
        .Below(m_Key, m_spriste.Length)
        .SameLength(m_FullTriggers, m_Triggers);

    protected override void Show(int index) =>
        m_Triggers[index].Picture = m_FullTriggers[index].Picture = m_spriste[m_MyKey[index]];
}
