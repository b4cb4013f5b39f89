namespace Tarnhold.Game;

/// <summary>Discs to drag from column to column until each holds its key. Any disc may lie on any other.</summary>
public class LockHanoiTowerBase : LockBase
{
    /// <summary>The columns, from left to right.</summary>
    public LockHaoiTowerInfo[] m_Infos = [];

    /// <summary>The discs. A disc's number is its index here.</summary>
    public HanoiTowerPart[] m_Parts = [];

    public override void OpenInit()
    {
        AdoptDiscs();
        ShowSolution();
        base.OpenInit();
    }

    public override void CloseInit()
    {
        AdoptDiscs();
        Restack();
        base.CloseInit();
    }

    public override void LockOpen()
    {
        ShowSolution();
        base.LockOpen();
    }

    /// <summary>Puts a disc on top of the column that it was dropped over, or else back where it was.</summary>
    public void ChargeMove(HanoiTowerPart part)
    {
        Vector2 point = part.Node.WorldPosition;
        LockHaoiTowerInfo? target = m_Infos
            .TakeWhile(column => column.m_MinPos.X <= point.X)
            .LastOrDefault(column => point.X <= column.m_MaxPos.X);
        if (target is null || point.Y < target.m_MinPos.Y || point.Y > target.m_MaxPos.Y)
        {
            Restack();
            return;
        }

        m_Infos[part.m_ColIndex].m_MyKey.Remove(part);
        target.m_MyKey.Add(part);
        Restack();
        ChargeCorrect();
    }

    public void ChargeCorrect()
    {
        if (m_Infos.All(column => column.IsSolved))
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems()
    {
        int[] numbers = [.. Enumerable.Range(0, m_Parts.Length)];
        IEnumerable<HanoiTowerPart> stacked = m_Infos.SelectMany(column => column.m_MyKey);
        float[] lefts = [.. m_Infos.Select(column => column.m_MinPos.X)];
        return new ContentProblems(base.FindContentProblems())
            .NotEmpty(m_Parts)
            .Require(
                m_Infos.SelectMany(column => column.m_Key).Order().SequenceEqual(numbers),
                $"The columns' m_Key must name each of the discs 0 to {m_Parts.Length - 1} once.")
            .Require(
                stacked.Select(disc => Array.IndexOf(m_Parts, disc)).Order().SequenceEqual(numbers),
                "The columns' m_MyKey must hold each disc of m_Parts once.")
            .Require(
                m_Infos.All(column => column.m_VerticalLayout.SceneObject.Find<StackLayout>() is not null),
                "Each column needs a StackLayout.")
            .Require(lefts.SequenceEqual(lefts.Order()), "m_Infos must list the columns from left to right.");
    }

    /// <summary>Piles every disc on its column, and lets only the top ones be grabbed.</summary>
    internal void Restack()
    {
        foreach ((int index, LockHaoiTowerInfo column) in m_Infos.Index())
        {
            foreach (HanoiTowerPart disc in column.m_MyKey)
            {
                disc.m_ColIndex = index;
                disc.m_Trigger.Clickable = disc == column.m_MyKey[^1];
                disc.Node.SetParent(column.m_VerticalLayout);

                // The layout runs from the top down.
                disc.Node.SendToBack();
            }
        }
    }

    private void AdoptDiscs()
    {
        foreach ((int number, HanoiTowerPart disc) in m_Parts.Index())
        {
            disc.m_Lock = this;
            disc.m_Key = number;
            disc.Init();
        }
    }

    private void ShowSolution()
    {
        foreach (LockHaoiTowerInfo column in m_Infos)
            column.m_MyKey = [.. column.m_Key.Select(number => m_Parts[number])];
        Restack();
        foreach (HanoiTowerPart disc in m_Parts)
            disc.m_Trigger.Clickable = false;
    }
}
