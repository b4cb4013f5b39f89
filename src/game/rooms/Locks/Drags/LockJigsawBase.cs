namespace Tarnhold.Game;

/// <summary>Pieces to drag into their places. They keep their own state in the progress store.</summary>
public class LockJigsawBase : LockBase
{
    public JigsawPart[] m_Parts = [];

    /// <summary>The bag items that are pieces have this name, followed by the piece's number from 1.</summary>
    public string m_PartName = "";

    /// <summary>A piece is not on the board until its item has been put there.</summary>
    public bool m_NeedSetAll;

    public bool m_Init { get; private set; }

    /// <summary>Runs on creation and for the holder, in either order. The holder knows the bag item.</summary>
    public override void Init(string[] parameters)
    {
        if (m_Init)
        {
            m_BagItemName = parameters.FirstOrDefault(m_BagItemName);
            return;
        }

        m_Init = true;
        foreach (JigsawPart piece in m_Parts)
            piece.Restore(this);
        base.Init(parameters);
    }

    public override void LockOpen()
    {
        foreach (JigsawPart piece in m_Parts.Where(piece => !piece.m_Complete))
            piece.SetComplete();
        base.LockOpen();
    }

    /// <summary>Puts the selected bag item on the board, if it is a piece.</summary>
    public void Btn_SetPart()
    {
        foreach ((int index, JigsawPart piece) in m_Parts.Index())
        {
            if (!Bag.IsSelect($"{m_PartName}{index + 1}"))
                continue;
            piece.PutOnBoard();
            Bag.UseItem(true);
            return;
        }
    }

    public void ChargeCorrect()
    {
        if (m_Parts.All(piece => piece.m_Complete))
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .NotEmpty(m_Parts)
        .Require(
            m_Parts.DistinctBy(piece => piece.Name).Count() == m_Parts.Length,
            "The pieces are stored by name, so their names must differ.")
        .Require(!m_NeedSetAll || m_PartName.Length > 0, "m_NeedSetAll needs m_PartName.");

    protected override void OnCreate() => Init([]);
}
