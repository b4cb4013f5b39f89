using System.Collections;

namespace Tarnhold.Game;

/// <summary>A story panel: pictures that fade in over each other, each with typed subtitles. It plays once.</summary>
public class Window_Illustration : MissionPanelBase
{
    public IllustrationImage[] m_IllustrationImage = [];
    public Label m_subtitleText = null!;

    /// <summary>Seconds for a character.</summary>
    public float m_PerWordSpeed = 0.05f;

    /// <summary>The marker that invites the next tap.</summary>
    public Image m_moveImage = null!;

    /// <summary>What stays in front of the pictures.</summary>
    public Node[] m_topImage = [];

    /// <summary>The music while the panel shows; none keeps the current one.</summary>
    public SoundName m_soundName;

    /// <summary>Fades in before the panel closes, if <see cref="isShade"/> is set.</summary>
    public Image? m_shadeImage;

    public bool isShade;

    private Action? m_completeAction;
    private Tween? _typing;
    private Routine? _changeOver;
    private bool _isClosing;

    protected int m_NowIndex { get; set; }

    /// <summary>The next subtitle of the current picture.</summary>
    protected int m_NowWordIndex { get; set; }

    /// <summary>A subtitle stands complete, and waits for a tap.</summary>
    protected bool m_isChatOver { get; set; }

    protected bool m_IsTypeWord => _typing is { IsPlaying: true };

    /// <summary>A story has no end state to restore.</summary>
    public override void Init()
    {
    }

    public override void Open()
    {
        base.Open();
        if (GameDataManager.GetOpreationData(m_OpreationName))
        {
            isShade = false;
            Close();
        }
        else
        {
            m_NowIndex = m_NowWordIndex = 0;
            TakeStage();
            SetContentText();
        }

        UIRoot.Instance.m_fingerHint.stopShowFinger();
    }

    public override void Close()
    {
        if (_isClosing)
            return;

        _isClosing = true;
        StopTelling();
        GameDataManager.SaveOperationData(m_OpreationName);
        if (isShade && m_shadeImage is not null)
            m_shadeImage.Show().Then(Leave);
        else
            Leave();
    }

    public void SetCompleteAction(Action? callback) => m_completeAction = callback;

    /// <summary>Shows what comes next: a subtitle, the next picture, or the end.</summary>
    public virtual void SetContentText()
    {
        if (m_NowIndex >= m_IllustrationImage.Length)
        {
            Close();
            return;
        }

        m_IllustrationImage[m_NowIndex].m_image.Show();
        if (getSubtitleText() is { } subtitleId)
            TypeSubtitle(subtitleId);
        else
            ChangePicture(afterSeconds: 1);
    }

    public virtual void Btn_ContentClick()
    {
        if (TakeTap())
            SetContentText();
    }

    /// <summary>The text id of the current picture's next subtitle, if it has one left.</summary>
    public virtual string? getSubtitleText() =>
        m_IllustrationImage.ElementAtOrDefault(m_NowIndex)?.m_subtitleId.ElementAtOrDefault(m_NowWordIndex);

    public virtual void SkipWindows() => Window_CW.OpenWindow().ShowSkipIllustration(() =>
    {
        // The story may have run out behind the question.
        if (SceneObject.Active)
            Close();
    });

    /// <summary>Hides the bag and the HUD, and starts the panel's music.</summary>
    protected void TakeStage()
    {
        UIRoot.Instance.ShowHideBagForCommon(false);
        if (m_soundName != SoundName.nullbgm)
            SoundManager.Instance.PlayBGM(m_soundName);
        foreach (Node part in m_topImage)
            part.BringToFront();
    }

    /// <summary>Completes a subtitle that is being typed. Tells whether the tap is one that goes on.</summary>
    protected bool TakeTap()
    {
        if (m_IsTypeWord)
        {
            _typing?.Finish();
            return false;
        }

        bool goesOn = m_isChatOver;
        m_isChatOver = false;
        return goesOn;
    }

    protected void TypeSubtitle(string textId)
    {
        string text = LanguageManager.Instance.GetText(textId);
        m_moveImage.Show();
        m_subtitleText.Text = "";
        _typing = m_subtitleText.Type(text, m_PerWordSpeed * text.Length).Then(() => m_isChatOver = true);
        m_NowWordIndex++;
    }

    protected void ChangePicture(float afterSeconds)
    {
        m_NowIndex++;
        m_NowWordIndex = 0;
        m_subtitleText.Text = "";
        m_moveImage.Hide();
        _changeOver = StartRoutine(GoOnLater());

        IEnumerator GoOnLater()
        {
            yield return Wait.Seconds(afterSeconds);
            SetContentText();
        }
    }

    /// <summary>Ends the typing and the wait for the next picture.</summary>
    protected void StopTelling()
    {
        _typing?.Stop();
        _changeOver?.Stop();
        m_isChatOver = false;
    }

    private void Leave()
    {
        _isClosing = false;
        UIRoot.Instance.m_fingerHint.setShowFinger();
        UIRoot.Instance.ShowHideBagForCommon(true);
        m_completeAction?.Invoke();
        base.Close();
    }
}
