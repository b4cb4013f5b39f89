namespace Tarnhold.Game;

/// <summary>A close-up over the room. Several can be open; the last opened is on top.</summary>
public class PopBase : Component
{
    /// <summary>Once all these flags are done, there is nothing left to see and the pop-up stays shut.</summary>
    [ReadsFlag]
    public string[] m_notTipsCompleteName = [];

    /// <summary>Stored whenever it opens.</summary>
    [WritesFlag]
    public string m_OpenPopName = "";

    /// <summary>Whether the UI root frames it.</summary>
    public bool m_ShowFg = true;

    public Vector2 initPos;

    /// <summary>Plays when it first opens.</summary>
    [ChatId]
    public string m_OpenChatId = "";

    protected static Window_Bag Bag => Window_Bag.Instance;

    /// <param name="parameters">Empty in a room; the item's name for a pop-up of the bag.</param>
    public virtual void Init(string[] parameters)
    {
    }

    public virtual void Btn_Open()
    {
        SoundManager.Click();
        if (m_notTipsCompleteName.Length > 0 && m_notTipsCompleteName.All(Prerequisite.IsMet))
            UIRoot.Instance.ShowTop(Texts.NothingMoreHere);
        else
            MissionManager.Instance.OpenPop(this);
    }

    /// <summary>Closes whichever pop-up is on top.</summary>
    public virtual void Btn_Close() => MissionManager.Instance.ClosePop();

    public virtual void Open()
    {
        Node.BringToFront();
        SceneObject.Active = true;
        NewView.Announce();
        GameDataManager.SaveOperationData(m_OpenPopName);
        Window_Chat.ChargeStartChat(m_OpenChatId);
    }

    public virtual void Close() => SceneObject.Active = false;

    /// <summary>Runs in place of closing, for a pop-up that may not be left yet.</summary>
    public virtual void PopBaseShake()
    {
    }

    public virtual void ShowTop([TextId] string textId) => UIRoot.Instance.ShowTop(textId);
}
