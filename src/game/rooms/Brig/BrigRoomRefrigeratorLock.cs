namespace Tarnhold.Game;

/// <summary>The fridge opens to a sign, drawn over nine lights in one drag.</summary>
public sealed class BrigRoomRefrigeratorLock : LockBase, ISignPad, IDragHandler
{
    /// <summary>The cells leave no gaps between them.</summary>
    private const float Reach = StrokeGrid.Pitch / 2;

    public Line m_Line = null!;
    public Node m_LineTrans = null!;
    public Node m_Trans = null!;
    public Image[] m_lightImage = [];
    public string[] m_Key = ["bjjln", "nlbbj"];

    private readonly SignDrawing _drawing;

    public BrigRoomRefrigeratorLock() => _drawing = new SignDrawing(this, Reach);

    Node ISignPad.Grid => m_Trans;

    Node ISignPad.LineOrigin => m_LineTrans;

    Line ISignPad.Line => m_Line;

    IReadOnlyList<Image> ISignPad.Lights => m_lightImage;

    IReadOnlyList<string> ISignPad.Patterns => m_Key;

    public bool GetPos(float screenX, float screenY, out int column, out int row) =>
        _drawing.GetPos(screenX, screenY, out column, out row);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!m_LockOpend)
            _drawing.Begin(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer) => _drawing.Continue(pointer.Position);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_drawing.End())
            LockOpen();
    }

    public override void Init(string[] parameters)
    {
        base.Init(parameters);

        // What the fridge holds is said after the lock is stored as open: a game that ended before it was all said
        // says the rest when the fridge is next set up, while the bone is still to be given.
        if (m_LockOpend && !Flags.BoneGiven.IsSet)
            TellWhatItHolds();
    }

    public override void LockOpen()
    {
        base.LockOpen();
        TellWhatItHolds();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_lightImage.Length == 9, "m_lightImage needs a light for each of the nine cells.")
        .NotEmpty(m_Key);

    /// <summary>Plays the chats not yet watched, one after the other.</summary>
    private static void TellWhatItHolds() =>
        Tell([Chats.FridgeOpens, Chats.FridgeHoldsTheTrials, Chats.FridgeHoldsTheBone]);

    private static void Tell(string[] chats)
    {
        if (chats is [var first, .. var rest] && !Window_Chat.ChargeStartChat(first, () => Tell(rest)))
            Tell(rest);
    }
}
