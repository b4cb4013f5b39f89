namespace Tarnhold.Game;

/// <summary>
/// Three patterns to sew in turn. The triggers are dots, two taps make a line, and a line is named by the names of its
/// two dots in either order.
/// </summary>
public sealed class TaWorkshopSewingMachineLock : LockBase
{
    private const int StageCount = 3;
    private const int NoDot = -1;
    private const int WrongThread = 0;
    private const int RightThread = 2;
    private const float HandSeconds = 0.2f;
    private const float AdmiringSeconds = 1;

    /// <summary>The lines of each stage.</summary>
    public string[] m_Key1 = [];

    /// <inheritdoc cref="m_Key1"/>
    public string[] m_Key2 = [];

    /// <inheritdoc cref="m_Key1"/>
    public string[] m_Key3 = [];

    /// <summary>Each trigger's one-letter name.</summary>
    public string[] m_dotKey = [];

    /// <summary>The parent of the lines. It shares its coordinates with the dots' parent.</summary>
    public SceneObject m_dotObject = null!;

    /// <summary>A line, with its pivot at its left end.</summary>
    public Template m_drawLineImage = null!;

    /// <summary>The first is a wrong line, the third a right one.</summary>
    public Picture[] m_lineSprite = [];

    public float lineWidth = 4;

    /// <summary>The hand that follows the taps.</summary>
    public Image m_hendImage = null!;

    /// <summary>Marks the dot at which the next line starts.</summary>
    public Image StartMark = null!;

    /// <summary>One for each finished stage.</summary>
    public Image[] m_iconImage = [];

    private readonly List<Image> m_lineList = [];

    /// <summary>The right lines of this stage so far, by their index in its key.</summary>
    private readonly HashSet<int> _sewn = [];

    private bool m_isErrorLine;

    /// <summary>The dot at which the next line starts, or -1.</summary>
    public int m_chooseIndex { get; private set; } = NoDot;

    /// <summary>How many stages are finished.</summary>
    public int m_keyIndex { get; private set; }

    private string StageKey => m_OpreationName + "m_keyIndex";

    /// <summary>Whether two names mean the same line.</summary>
    public static bool isKeyEquals(string key1, string key2) => key1.Order().SequenceEqual(key2.Order());

    public string[] GetKeyForIndex(int stage) => stage switch
    {
        0 => m_Key1,
        1 => m_Key2,
        2 => m_Key3,
        _ => [],
    };

    public override void Open()
    {
        base.Open();
        m_keyIndex = m_LockOpend ? StageCount : GameDataManager.GetMissionData(StageKey, 0);
        foreach (Image icon in m_iconImage.Take(m_keyIndex))
            icon.Visiable();
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        MoveHandTo(index);
        if (m_chooseIndex == NoDot)
            StartAt(index);
        else if (m_chooseIndex == index)
            ForgetStart();
        else
            DrawLine(index);
    }

    public override void LockOpen()
    {
        ForgetStart();
        m_hendImage.Hide();
        Array.ForEach(m_iconImage, icon => icon.Show());
        base.LockOpen();
    }

    /// <summary>Unpicks the current stage. Finished ones stay finished.</summary>
    public override void LockReset()
    {
        m_lineList.ForEach(line => line.SceneObject.Destroy());
        BeginStage();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .SameLength(m_dotKey, m_Triggers)
        .Require(m_iconImage.Length == StageCount, "m_iconImage needs an image for each of the three stages.")
        .Require(m_lineSprite.Length > RightThread, "m_lineSprite needs three pictures.")
        .NotEmpty(m_Key1)
        .NotEmpty(m_Key2)
        .NotEmpty(m_Key3)
        .Require(m_Key1.Concat(m_Key2).Concat(m_Key3).All(JoinsTwoDots), "Every line must join two dots of m_dotKey.");

    private bool JoinsTwoDots(string line) =>
        line is [var from, var to] && from != to && m_dotKey.Contains($"{from}") && m_dotKey.Contains($"{to}");

    private Vector2 PlaceOf(int dot) => m_Triggers[dot].Node.AnchoredPosition;

    private void MoveHandTo(int dot)
    {
        m_hendImage.Show();
        Tweens.Stop(m_hendImage.Node);
        m_hendImage.Node.MoveTo(PlaceOf(dot), HandSeconds);
        m_hendImage.Node.BringToFront();
    }

    private void StartAt(int dot)
    {
        m_chooseIndex = dot;
        StartMark.Node.AnchoredPosition = PlaceOf(dot);
        StartMark.Visiable();
    }

    private void ForgetStart()
    {
        m_chooseIndex = NoDot;
        StartMark.InVisiable();
    }

    private void DrawLine(int index)
    {
        string name = m_dotKey[m_chooseIndex] + m_dotKey[index];
        string[] key = GetKeyForIndex(m_keyIndex);
        int match = Array.FindIndex(key, line => isKeyEquals(line, name));
        bool isRight = match >= 0;
        if (isRight && !_sewn.Add(match))
            return;

        LayThread(PlaceOf(m_chooseIndex), PlaceOf(index), m_lineSprite[isRight ? RightThread : WrongThread]);
        ForgetStart();
        if (!isRight)
        {
            m_isErrorLine = true;
            Window_Chat.ChargeStartChat(Chats.WrongStitch, LockReset, isSave: false);
        }
        else if (_sewn.Count == key.Length && !m_isErrorLine)
        {
            FinishStage();
        }
    }

    private void LayThread(Vector2 from, Vector2 to, Picture thread)
    {
        Vector2 span = to - from;
        Image line = m_drawLineImage.Create<Image>(m_dotObject.Node);
        line.Picture = thread;
        line.Node.AnchoredPosition = from;
        line.Node.Size = new Vector2(span.Length(), lineWidth);
        line.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        line.Show();
        m_lineList.Add(line);
    }

    private void FinishStage()
    {
        m_iconImage[m_keyIndex].Show();
        GameDataManager.SaveMissionData(StageKey, ++m_keyIndex);
        if (m_keyIndex == StageCount)
        {
            LockOpen();
            return;
        }

        // Only this stage's lines: a quick player is sewing the next before they are gone.
        foreach (Image line in m_lineList)
            new Sequence(line).Wait(AdmiringSeconds).Call(line.SceneObject.Destroy);
        BeginStage();
    }

    private void BeginStage()
    {
        m_lineList.Clear();
        _sewn.Clear();
        m_isErrorLine = false;
        ForgetStart();
    }
}
