namespace Tarnhold.Game;

/// <summary>A puzzle: a pop-up with triggers, a solution test in its subclass, and one path to success.</summary>
public class LockBase : BagPopBase, IChecksContent
{
    /// <summary>The lock's flag. It also names its skip price, and prefixes the keys of its partial state.</summary>
    [WritesFlag]
    public string m_OpreationName = "";

    /// <summary>Further flags that success stores.</summary>
    [WritesFlag]
    public string[] m_OpreationCompleteName = [];

    /// <summary>Closes the pop-up on top in the frame after success.</summary>
    public bool m_CompleteClose;

    [ItemName]
    public string[] m_DeleteItemNames = [];

    /// <summary>Each reports its index to <see cref="Btn_TriggerClick"/>. One without a button is given one.</summary>
    public Image[] m_Triggers = [];

    public Image[] m_HideImages = [];
    public Image[] m_RayCastFalseImages = [];
    public Image[] m_ShowImages = [];
    public Image[] m_RayCastTrueImages = [];
    public Image[] m_InVisiableImages = [];
    public Image[] m_VisiableImages = [];
    public Image[] m_TranslucentImages = [];
    public Label[] m_showTexts = [];
    public Label[] m_hideTexts = [];
    public SceneObject[] m_hideObject = [];
    public SceneObject[] m_showObject = [];

    /// <summary>The sound of success.</summary>
    public SoundName m_soundName;

    /// <summary>The sound of each input.</summary>
    public SoundName m_touchSoundName = SoundName.button;

    [ItemName]
    public string[] m_GetItemName = [];

    /// <summary>The top message on success.</summary>
    [TextId]
    public string m_finishTextId = "";

    /// <summary>The chat on success.</summary>
    [ChatId]
    public string m_DramaTextId = "";

    private bool _isWired;
    private bool _isOver;

    /// <summary>Whether the lock shows its solved state.</summary>
    public bool m_LockOpend { get; protected set; }

    /// <summary>Whether there is nothing left to skip or reset.</summary>
    public bool IsFinished => m_LockOpend || _isOver || GameDataManager.GetOpreationData(m_OpreationName);

    private EndState EndState => new()
    {
        FadedOut = [.. m_HideImages, .. m_hideTexts],
        FadedIn = [.. m_ShowImages, .. m_showTexts],
        Dimmed = m_TranslucentImages,
        Shown = m_VisiableImages,
        Hidden = m_InVisiableImages,
        Clickable = m_RayCastTrueImages,
        NotClickable = m_RayCastFalseImages,
        Active = m_showObject,
        Inactive = m_hideObject,
    };

    public override void Init(string[] parameters)
    {
        bool isSolved = GameDataManager.GetOpreationData(m_OpreationName);
        if (isSolved)
            OpenInit();
        else
            CloseInit();
        base.Init(parameters);

        // The chat of success, if the game ended before it was watched: it may tell the clue to the next step.
        if (isSolved)
            Window_Chat.ChargeStartChat(m_DramaTextId);
    }

    /// <summary>Restores the solved lock. Nothing is stored, given or played.</summary>
    public virtual void OpenInit()
    {
        SwitchTriggersOff();
        EndState.Restore();
        m_LockOpend = true;
    }

    /// <summary>Prepares the unsolved lock.</summary>
    public virtual void CloseInit()
    {
        if (_isWired)
            return;

        _isWired = true;
        foreach ((int index, Image trigger) in m_Triggers.Index())
            ButtonOf(trigger).OnClick.Add(() => Btn_TriggerClick(index));
    }

    /// <summary>Disables the triggers' buttons, without greying them.</summary>
    public virtual void LockOpenInit()
    {
        foreach (Button button in m_Triggers.Select(ButtonOf))
        {
            button.Colors = button.Colors with { Disabled = Color.White };
            button.Interactable = false;
        }
    }

    /// <summary>Goes back to the starting arrangement.</summary>
    public virtual void LockReset()
    {
    }

    /// <summary>Success, by play or by a paid skip.</summary>
    public virtual void LockOpen()
    {
        if (m_soundName != SoundName.nullbgm)
            SoundManager.Instance.PlayEffect(m_soundName);

        GameDataManager.SaveOperationData(m_OpreationName);
        Array.ForEach(m_OpreationCompleteName, GameDataManager.SaveOperationData);
        LockOpenInit();
        Bag.Take(m_DeleteItemNames);
        Bag.Give(m_GetItemName);
        SwitchTriggersOff();
        EndState.Play();
        m_LockOpend = true;

        UIRoot.Instance.ShowTop(m_finishTextId);
        Window_Chat.ChargeStartChat(m_DramaTextId);
        // The pop-up on top one frame later, as the shell's delay of one frame closes it.
        if (m_CompleteClose)
            CoroutineManager.Instance.DelayStart(1, () => MissionManager.Instance.ClosePop());

        PuzzleButtons.HideAll();
        UIRoot.Instance.m_fingerHint.BeginFingerTime();
    }

    public virtual void Btn_TriggerClick(int index)
    {
    }

    /// <summary>Ends the input ahead of <see cref="LockOpen"/>, for a lock that finishes in two stages.</summary>
    public void LockOver()
    {
        _isOver = true;
        SwitchTriggersOff();
        PuzzleButtons.HideAll();
    }

    public virtual IEnumerable<string> FindContentProblems() => [];

    protected void PlayTouchSound() => SoundManager.Instance.PlayEffect(m_touchSoundName);

    private static Button ButtonOf(Image trigger)
    {
        if (trigger.Find<Button>() is { } button)
            return button;

        trigger.Clickable = true;
        return trigger.SceneObject.Add<Button>();
    }

    private void SwitchTriggersOff() => Array.ForEach(m_Triggers, trigger => trigger.Clickable = false);
}
