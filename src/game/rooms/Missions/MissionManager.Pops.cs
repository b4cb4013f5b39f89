namespace Tarnhold.Game;

public sealed partial class MissionManager
{
    /// <summary>The mark of the hall's mug puzzle, which cannot be left unsolved.</summary>
    private const string MugPuzzleOpenName = "OpenInletToothbrushLock";

    private readonly Dictionary<string, BagPopBase> m_BagPopDic = [];
    private readonly Dictionary<string, PopBase> m_PopDic = [];
    private readonly List<PopBase> m_OpenedPops = [];

    public PopBase? TopPop => m_OpenedPops is [.., var top] ? top : null;

    public bool isHavePop() => m_OpenedPops.Count > 0;

    public bool IsBagPopOnTop(string itemName) => TopPop is BagPopBase top && top.m_BagItemName == itemName;

    /// <summary>Opens a pop-up of the room on top. The first time, it moves to the pop-up layer.</summary>
    public void OpenPop(PopBase pop)
    {
        if (m_PopDic.TryAdd(pop.Name, pop))
            pop.Node.SetParent(m_PopPanel);
        PutOnTop(pop);
    }

    public void OpenBagPop(string itemName)
    {
        if (!m_BagPopDic.TryGetValue(itemName, out BagPopBase? pop))
        {
            m_BagPopDic[itemName] = pop = TemplateCache.Load(itemName).Create<BagPopBase>(m_PopPanel);
            pop.Init([itemName]);
        }

        PutOnTop(pop);
        GameDataManager.SaveOperationData("openBagPop" + itemName);
    }

    /// <summary>Closes the pop-up on top.</summary>
    public void ClosePop()
    {
        if (TopPop is { } top)
            ClosePop(top);
    }

    /// <summary>Closes this pop-up if it is open, wherever in the pile: for a close that comes with a delay.</summary>
    public void ClosePop(PopBase pop)
    {
        if (!m_OpenedPops.Contains(pop))
            return;

        if (pop.m_OpenPopName == MugPuzzleOpenName && !Flags.MugsOrdered.IsSet)
        {
            pop.PopBaseShake();
            return;
        }

        m_OpenedPops.Remove(pop);
        pop.Close();
        RefreshPopMask();
    }

    public void CloseAllPop()
    {
        PopBase[] open = [.. m_OpenedPops];
        m_OpenedPops.Clear();
        foreach (PopBase pop in open)
            pop.Close();
        RefreshPopMask();
    }

    public void DestroyBagPop(string itemName)
    {
        if (m_BagPopDic.Remove(itemName, out BagPopBase? pop))
            pop.SceneObject.Destroy();
    }

    private void PutOnTop(PopBase pop)
    {
        m_OpenedPops.Remove(pop);
        m_OpenedPops.Add(pop);
        RefreshPopMask();
        pop.Open();
    }

    private void RefreshPopMask()
    {
        if (TopPop is { Node: var top })
            UIRoot.Instance.ShowPops(m_OpenedPops.Exists(pop => pop.m_ShowFg), top.Size, top.AnchoredPosition);
        else
            UIRoot.Instance.HidePops();
    }
}
