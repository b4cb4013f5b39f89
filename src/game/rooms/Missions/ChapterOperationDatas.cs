namespace Tarnhold.Game;

/// <summary>The operations that a room has in one chapter.</summary>
public sealed class ChapterOperationDatas
{
    public OperationBase[] m_ChapterOperationDatas = [];
}
