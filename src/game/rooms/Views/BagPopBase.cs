namespace Tarnhold.Game;

/// <summary>A pop-up that holds operations. Opened from a bag item, it uses that up once they are all done.</summary>
public class BagPopBase : PopBase
{
    public OperationBase[] m_Operations = [];
    public bool m_IsDelete;

    /// <summary>Empty for a pop-up that lies in a room.</summary>
    public string m_BagItemName { get; protected set; } = "";

    public override void Init(string[] parameters)
    {
        base.Init(parameters);
        if (parameters is [var itemName, ..])
            m_BagItemName = itemName;
        foreach (OperationBase operation in m_Operations)
            operation.Init();
    }

    public override void Close()
    {
        base.Close();
        ChargeDelete();
        if (m_BagItemName.Length == 0)
            return;

        if (m_IsDelete)
        {
            Bag.DeleteItem(m_BagItemName);
            MissionManager.Instance.DestroyBagPop(m_BagItemName);
        }
        else
        {
            Bag.CloseBagPop(m_BagItemName);
        }
    }

    public virtual void ChargeDelete() =>
        m_IsDelete |= m_Operations.Length > 0 && m_Operations.All(operation => operation.IsDone);
}
