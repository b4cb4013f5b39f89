namespace Tarnhold.Game;

/// <summary>
/// A hotspot whose whole state is one saved integer. Its holder, a pop-up or a panel, restores its
/// <see cref="EndState"/>.
/// </summary>
public class OperationBase : Component
{
    [WritesFlag]
    public string m_OperationName = "";

    /// <summary>A second key that receives every value.</summary>
    [WritesFlag]
    public string m_SaveOtherOperationName = "";

    /// <summary>A flag that completing the operation takes back.</summary>
    [ReadsFlag]
    public string m_DeleteOperationName = "";

    /// <summary>A flag that has to be done first.</summary>
    [ReadsFlag]
    public string m_lastOperationName = "";

    [ItemName]
    public string m_NeedSelectItemName = "";

    /// <summary>Answers a tap without the needed item.</summary>
    [TextId]
    public string m_FailedTopTextId = "";

    /// <inheritdoc cref="m_FailedTopTextId"/>
    [ChatId]
    public string m_FailedChatId = "";

    /// <summary>Answers a tap with <see cref="m_assignFailedSelectItemName"/>, the obvious wrong item.</summary>
    [TextId]
    public string m_assignFailedTopId = "";

    [ItemName]
    public string m_assignFailedSelectItemName = "";

    [ItemName]
    public string[] m_GetItemNames = [];

    [ItemName]
    public string[] m_DeleteItemNames = [];

    public Image[] m_HideImages = [];
    public Image[] m_RayCastFalseImages = [];
    public Image[] m_ShowImages = [];
    public Image[] m_RayCastTrueImages = [];
    public Image[] m_InVisiableImages = [];
    public Image[] m_VisiableImages = [];
    public SceneObject[] m_ObjActiveTrue = [];
    public SceneObject[] m_ObjActiveFalse = [];

    [ChatId]
    public string m_EndChat = "";

    public EventTrigger m_EndChatCompleteCall = new();
    public EventTrigger m_CompleteCall = new();

    /// <summary>Faded in on completion, but not restored.</summary>
    public Label[] m_ShowText = [];

    /// <summary>Faded out on completion, but not restored.</summary>
    public Label[] m_HideText = [];

    public SoundName m_beginSound;

    /// <summary>0 until it is done, then 1.</summary>
    public int m_Value
    {
        get => GameDataManager.GetMissionData(m_OperationName, 0);
        protected set
        {
            GameDataManager.SaveMissionData(m_OperationName, value);
            GameDataManager.SaveMissionData(m_SaveOtherOperationName, value);
        }
    }

    public bool IsDone => m_Value == 1;

    protected static Window_Bag Bag => Window_Bag.Instance;

    /// <summary>Whether the needed item is selected, or none is needed.</summary>
    protected bool HoldsNeededItem => m_NeedSelectItemName.Length == 0 || Bag.IsSelect(m_NeedSelectItemName);

    private EndState EndState => new()
    {
        FadedOut = m_HideImages,
        FadedIn = m_ShowImages,
        Shown = m_VisiableImages,
        Hidden = m_InVisiableImages,
        Clickable = m_RayCastTrueImages,
        NotClickable = m_RayCastFalseImages,
        Active = m_ObjActiveTrue,
        Inactive = m_ObjActiveFalse,
    };

    public virtual void Init()
    {
        if (!IsDone)
            return;

        Complete(1);
        RecallEndChat();
    }

    /// <summary>Plays the end state, with the sound, the chat and the calls of the completion.</summary>
    public virtual void CompleteTween()
    {
        if (m_beginSound != SoundName.nullbgm)
            SoundManager.Instance.PlayEffect(m_beginSound);

        ActivateShownImages();
        (EndState with { FadedIn = [.. m_ShowImages, .. m_ShowText], FadedOut = [.. m_HideImages, .. m_HideText] })
            .Play();
        Window_Chat.ChargeStartChat(m_EndChat, m_EndChatCompleteCall.Invoke);
        m_CompleteCall.Invoke();
        GameDataManager.SaveMissionData(m_DeleteOperationName, 0);
    }

    /// <summary>Shows the end state at once. Type 0 also runs the completion call; restoring uses 1.</summary>
    public virtual void Complete(int type)
    {
        ActivateShownImages();
        EndState.Restore();
        if (type == 0)
            m_CompleteCall.Invoke();
    }

    /// <summary>
    /// Plays the end chat of a done operation if it has not been watched: the game ended while it played, and what
    /// it tells may be the clue to the next step. A watched one is refused, as always.
    /// </summary>
    protected void RecallEndChat() => Window_Chat.ChargeStartChat(m_EndChat, m_EndChatCompleteCall.Invoke);

    /// <summary>Plays the end state backwards.</summary>
    public virtual void FlipTween() => EndState.Reversed.Play();

    /// <summary>Tells whether the needed item is in hand and, if not, answers with the failure message.</summary>
    protected bool CheckNeededItem()
    {
        if (!HoldsNeededItem)
            UIRoot.Instance.ShowTop(m_FailedTopTextId);
        return HoldsNeededItem;
    }

    /// <summary>Like <see cref="CheckNeededItem"/>, and plays the failure chat as well.</summary>
    protected bool CheckNeededItemWithChat()
    {
        if (CheckNeededItem())
            return true;

        Window_Chat.ChargeStartChatNoSave(m_FailedChatId);
        return false;
    }

    /// <summary>Gives what the operation gives, and takes what it takes.</summary>
    protected void ExchangeItems()
    {
        Bag.Give(m_GetItemNames);
        Bag.Take(m_DeleteItemNames);
    }

    /// <summary>Undoes <see cref="ExchangeItems"/>.</summary>
    protected void ReturnItems()
    {
        Bag.Take(m_GetItemNames);
        Bag.Give(m_DeleteItemNames);
    }

    /// <summary>The whole of a success: the items, the saved value and the end state.</summary>
    protected void Succeed()
    {
        ExchangeItems();
        m_Value = 1;
        CompleteTween();
    }

    private void ActivateShownImages() => Array.ForEach(m_ShowImages, image => image.SceneObject.Active = true);
}
