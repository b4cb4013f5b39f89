namespace Tarnhold.Game;

/// <summary>A room. It is kept between visits, so <see cref="Open"/> has to catch up with the progress.</summary>
public class MissionBase : Component
{
    public ChapterOperationDatas[] m_OperationDatas = [];
    public ChapterLocks[] m_ChapterLocks = [];

    /// <summary>Makes the room anew for every visit.</summary>
    public bool m_CloseDestroy;

    /// <summary>These restore their saved state with the room, in this order and before the panels.</summary>
    public PopBase[] m_Pops = [];

    public PanelBase[] m_Panels = [];
    public int m_ChapterIndex;

    public MissionName m_MissionName { get; private set; }

    public Window_Common m_Common =>
        Window_Common.Existing ?? throw new InvalidOperationException("No game has been entered.");

    public Window_Bag m_Bag => Window_Bag.Instance;

    public virtual void Init(MissionName name)
    {
        EngineLog.Info("Init~~~~~~~~");
        m_MissionName = name;
        foreach (PopBase pop in m_Pops)
            pop.Init([]);
        foreach (PanelBase panel in m_Panels)
            panel.Init();
        UIRoot.Instance.m_fingerHint.setShowFinger();
    }

    /// <summary>Runs when the room opens in another chapter than its own.</summary>
    public virtual void InitOperation()
    {
    }

    public virtual void Open()
    {
        if (m_ChapterIndex != GameDataManager.ChapterIndex)
            InitOperation();

        Node.BringToFront();
        SceneObject.Active = true;
        Window_Common.Existing?.RefreshName(this);
        UIRoot.Instance.CloseLoading(fade: true);
        NewView.Announce();
    }

    public virtual void Close()
    {
        SceneObject.Active = false;
        MissionManager.Instance.CloseAllPanel();
        MissionManager.Instance.CloseAllPop();
    }

    /// <summary>What a door does. Rooms override it to bar the way.</summary>
    public virtual void Btn_OnClickBack([RoomName] string missionName)
    {
        SoundManager.Click();
        OpenByName(missionName);
    }

    public virtual void Btn_OnClickOpenMission([RoomName] string missionName) => OpenByName(missionName);

    public void ShowTip([TextId] string textId) => UIRoot.Instance.ShowTop(textId);

    public void Btn_ClosePanel()
    {
        SoundManager.Click();
        MissionManager.Instance.ClosePanel();
    }

    public void Btn_GoToMission(int missionIndex) => GameManager.Instance.GoTo(missionIndex, saveAsLast: true);

    public void Btn_DeleteItemName([ItemName] string itemName) => m_Bag.DeleteItem(itemName);

    private static void OpenByName(string missionName)
    {
        if (Enum.IsDefined(typeof(MissionName), missionName))
            MissionManager.Instance.OpenMission(Enum.Parse<MissionName>(missionName));
        else
            EngineLog.Error($"There is no room \"{missionName}\".");
    }
}
