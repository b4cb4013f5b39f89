namespace Tarnhold.Game;

/// <summary>Creates each room once and opens it, and keeps the pop-ups and panels that lie over it.</summary>
public sealed partial class MissionManager : ShellManager<MissionManager>
{
    private readonly Dictionary<MissionName, MissionBase> m_MissionDic = [];
    private readonly TemplateCache m_MissionPrefabDic = new();

    public Node m_MissionPanel => UIRoot.Instance.m_MissionPanel;

    public Node m_PopPanel => UIRoot.Instance.m_PopPanel;

    public MissionBase? m_MissionNow { get; private set; }

    /// <summary>The index of the open room, or <see cref="GameDataManager.NoMission"/>.</summary>
    public int MissionIndexNow => (int?)m_MissionNow?.m_MissionName ?? GameDataManager.NoMission;

    public void Init() => m_MissionPrefabDic.Preload(this, Enum.GetNames<MissionName>());

    public void OpenMission(MissionName name)
    {
        // First, so that a room that cannot be made is not the one that the next start resumes in.
        Template template = m_MissionPrefabDic.Get(name.ToString());
        if (name != MissionName.MissionSucceed)
            GameDataManager.LastMission = (int)name;

        UIRoot.Instance.ShowLoading();
        CloseMissionNow();
        if (!m_MissionDic.TryGetValue(name, out MissionBase? mission))
        {
            mission = template.Create<MissionBase>(m_MissionPanel);
            mission.Init(name);
            m_MissionDic[name] = mission;
        }

        m_MissionNow = mission;
        mission.Open();
        Window_Common.Existing?.PlayTipsAnimation();
    }

    public void CloseMissionNow()
    {
        if (m_MissionNow is not { } mission)
            return;

        mission.Close();
        PuzzleButtons.HideAll();
        if (mission.m_CloseDestroy)
        {
            m_MissionDic.Remove(mission.m_MissionName);
            mission.SceneObject.Destroy();
        }

        m_MissionNow = null;
    }

    /// <summary>Destroys all rooms and pop-ups, so that the next visit makes them anew.</summary>
    public void ClearAll()
    {
        CloseMissionNow();
        DestroyAll(m_BagPopDic);
        DestroyAll(m_MissionDic);
        DestroyAll(m_PopDic);
    }

    private static void DestroyAll<TKey, T>(Dictionary<TKey, T> table)
        where TKey : notnull
        where T : Component
    {
        foreach (T each in table.Values)
            each.SceneObject.Destroy();
        table.Clear();
    }
}
