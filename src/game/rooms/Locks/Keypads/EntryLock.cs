namespace Tarnhold.Game;

/// <summary>A keypad that types into a display, and opens as soon as that reads the key, in any letter case.</summary>
public abstract class EntryLock : LockBase
{
    public Label? m_ContentText;

    /// <summary>What has been typed so far.</summary>
    public string m_CorrectKeys = "";

    /// <summary>The length at which the keys stop typing.</summary>
    public int m_maxKey = 4;

    public string m_Key = "";

    protected bool IsFull => m_CorrectKeys.Length >= m_maxKey;

    protected bool TakesInput => !m_LockOpend && !IsFull;

    protected virtual Label? Display => m_ContentText;

    public override void OpenInit()
    {
        SetEntry(m_Key);
        base.OpenInit();
    }

    public override void LockOpen()
    {
        SetEntry(m_Key);
        base.LockOpen();
    }

    public virtual void Btn_Delete()
    {
        if (!m_LockOpend && m_CorrectKeys.Length > 0)
            SetEntry(m_CorrectKeys[..^1]);
    }

    public virtual void Btn_Clear()
    {
        if (!m_LockOpend)
            SetEntry("");
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(Display is not null, "There is no label to show the entry.")
        .NotEmpty(m_Key)
        .Require(m_Key.Length <= m_maxKey, "m_Key is longer than m_maxKey.");

    /// <summary>Types, if the lock <see cref="TakesInput"/>, and opens on the key. It makes no sound.</summary>
    protected void Enter(string text)
    {
        if (!TakesInput)
            return;
        SetEntry(m_CorrectKeys + text);
        if (m_CorrectKeys.Equals(m_Key, StringComparison.OrdinalIgnoreCase))
            LockOpen();
    }

    protected virtual void SetEntry(string entry)
    {
        m_CorrectKeys = entry;
        Display?.Text = entry;
    }
}
