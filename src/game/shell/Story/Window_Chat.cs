using System.Collections;

namespace Tarnhold.Game;

/// <summary>Plays a paragraph line by line. A tap completes the typing, or goes on.</summary>
public sealed partial class Window_Chat : WindowBase
{
    private const string GivePrefix = "G_";
    private const string TakePrefix = "S_";
    private const float MarkerBobY = -50;

    private static readonly Color s_dimmedRoom = Color.Black.WithAlpha(0.4f);
    private static readonly PerRun<Action?> m_FinishedCallBack = new();

    /// <summary>Paragraphs asked for while another was showing, in the order asked.</summary>
    private static readonly PerRun<Queue<Request>> s_waiting = new(() => new Queue<Request>());

    public Image m_MaskImage = null!;
    public Label m_ContentText = null!;

    /// <summary>The marker that invites the next tap.</summary>
    public Node m_CursorTrans = null!;

    /// <summary>Seconds for a character.</summary>
    public float m_PerWordSpeed = 0.05f;

    private Picture? m_DefaultMaskSprite;
    private string[] m_TextsId = [];
    private int m_NowIndex;
    private bool m_IsBegin;
    private bool m_IsSave;
    private Tween _markerBob = null!;
    private Tween? _typing;
    private Routine? _beginning;

    /// <summary>The paragraph that plays, or played last.</summary>
    public string m_ParagraphId { get; private set; } = "";

    private bool m_IsTypeWord => _typing is { IsPlaying: true };

    public static bool IsWatched(string paragraphId) => GameDataManager.GetWatchChat(paragraphId);

    /// <summary>Plays a paragraph, after any that is showing, unless it is watched or unknown.</summary>
    /// <param name="paragraphId">The paragraph.</param>
    /// <param name="finishedCallBack">Runs after the paragraph has closed; never, if it is refused.</param>
    /// <param name="isSave">Whether it counts as watched afterwards, and so plays only once.</param>
    public static bool ChargeStartChat(string paragraphId, Action? finishedCallBack = null, bool isSave = true)
    {
        if (!CanPlay(paragraphId))
            return false;

        Play(new Request(paragraphId, finishedCallBack, isSave, IsCharged: true));
        return true;
    }

    /// <summary>Plays a paragraph that can be played again.</summary>
    public static bool ChargeStartChatNoSave(string paragraphId) => ChargeStartChat(paragraphId, null, isSave: false);

    /// <summary>Plays a paragraph before a picture, and keeps the finished callback that is set.</summary>
    public static bool ChargeStartChat2(string paragraphId, Picture? backdrop, bool isSave)
    {
        if (!CanPlay(paragraphId))
            return false;

        OpenBefore(backdrop, Color.White)
            .StartChat(paragraphId, GameDataManager.m_ChatParagraphDic[paragraphId].ChatIDS, isSave);
        return true;
    }

    /// <summary>Plays a paragraph even if it is watched.</summary>
    public static void StartChatByID(string paragraphId, Action? finishedCallBack, bool isSave)
    {
        if (GameDataManager.m_ChatParagraphDic.ContainsKey(paragraphId))
            Play(new Request(paragraphId, finishedCallBack, isSave, IsCharged: false));
        else
            EngineLog.Warning("=======没有对应的ID========");
    }

    /// <summary>Adds to what runs when the paragraph ends.</summary>
    public static void SetFinishCallBack(Action? callback) => m_FinishedCallBack.Value += callback;

    /// <summary>Lifts the dimming for this paragraph, where the picture behind it tells the story.</summary>
    public static void UndimRoom() =>
        WindowManager.Instance.GetWindow<Window_Chat>(WindowName.Window_Chat)?.m_MaskImage.InVisiable();

    public override void Init(WindowName name)
    {
        base.Init(name);
        _markerBob = m_CursorTrans.MoveYTo(MarkerBobY, 0.5f)
            .Eased(Ease.Linear).Repeat(Tween.Endless, Repetition.BackAndForth).Keep().Pause();
        UIRoot.Instance.FillScreen(m_MaskImage.Node);
        m_DefaultMaskSprite = m_MaskImage.Picture;
    }

    /// <summary>Shuts the chat from outside, as on the way to the title: nothing that waited plays.</summary>
    public override void Close()
    {
        s_waiting.Value.Clear();
        Shut();
    }

    private void Shut()
    {
        ClearStage();
        _markerBob.Pause();
        base.Close();
        UIRoot.Instance.m_fingerHint.setShowFinger();
    }

    public void StartChat(string paragraphId, string[] lineIds, bool isSave)
    {
        ClearStage();
        m_ParagraphId = paragraphId;
        m_TextsId = lineIds;
        m_IsSave = isSave;
        m_NowIndex = 0;
        _beginning = StartRoutine(Begin());
    }

    public void Btn_ContentClick()
    {
        if (!m_IsBegin)
            return;

        SoundManager.Click();
        if (m_IsTypeWord)
            _typing?.Finish();
        else if (m_NowIndex < m_TextsId.Length)
            SetContentText();
        else
            ChatClose();
    }

    /// <summary>
    /// A paragraph that is showing is never cut short by another: what it saves, gives and calls back would be lost,
    /// and a room that waits for it would wait for ever. The newer one waits its turn, unless it would only repeat a
    /// paragraph that is already showing or waiting.
    /// </summary>
    private static void Play(Request request)
    {
        if (Showing is { } window)
        {
            bool isRepeat = request.FinishedCallBack is null
                && (window.m_ParagraphId == request.ParagraphId
                    || s_waiting.Value.Any(waiting => waiting.ParagraphId == request.ParagraphId));
            if (!isRepeat)
                s_waiting.Value.Enqueue(request);
            return;
        }

        m_FinishedCallBack.Value = request.FinishedCallBack;
        OpenBefore(null, s_dimmedRoom).StartChat(
            request.ParagraphId, GameDataManager.m_ChatParagraphDic[request.ParagraphId].ChatIDS, request.IsSave);
    }

    /// <summary>Plays the next paragraph that waited, once the last has closed and nothing else has begun.</summary>
    private static void PlayNextWaiting()
    {
        Queue<Request> waiting = s_waiting.Value;
        while (Showing is null && waiting.TryDequeue(out Request? next))
        {
            if (!next.IsCharged || CanPlay(next.ParagraphId))
                Play(next);
        }
    }

    private static Window_Chat? Showing =>
        WindowManager.Instance.FindWindow<Window_Chat>(WindowName.Window_Chat) is { IsOpen: true } window
            ? window
            : null;

    private static bool CanPlay(string paragraphId) =>
        !IsWatched(paragraphId) && GameDataManager.m_ChatParagraphDic.ContainsKey(paragraphId);

    private static Window_Chat OpenBefore(Picture? backdrop, Color color)
    {
        Window_Chat window = WindowManager.Instance.OpenWindow<Window_Chat>(WindowName.Window_Chat);
        window.m_MaskImage.Picture = backdrop ?? window.m_DefaultMaskSprite;
        window.m_MaskImage.Color = color;
        return window;
    }

    private static void ApplyItemAction(string action)
    {
        if (action is not [_, _, _, ..])
            return;

        if (action.StartsWith(GivePrefix, StringComparison.Ordinal))
            Window_Bag.OpenWindow().Give(action[GivePrefix.Length..]);
        else if (action.StartsWith(TakePrefix, StringComparison.Ordinal))
            Window_Bag.OpenWindow().Take(action[TakePrefix.Length..]);
    }

    private IEnumerator Begin()
    {
        _markerBob.PlayForward();
        yield return null;

        SetContentText();
        m_IsBegin = true;
    }

    private void SetContentText()
    {
        if (m_NowIndex >= m_TextsId.Length)
            return;

        ChatRolelData line = Language.GetChatRolelDataForId(m_TextsId[m_NowIndex++]) ?? new ChatRolelData();
        if (line.Shake > 0)
            UIRoot.Instance.SetScreenShake();

        ShowSpeaker(line);
        m_ContentText.Text = "";
        _typing = m_ContentText.Type(line.text, m_PerWordSpeed * line.text.Length);
    }

    private void ChatClose()
    {
        if (m_IsSave)
            GameDataManager.SaveWatchChat(m_ParagraphId);

        Shut();
        ApplyItemAction(GameDataManager.m_ChatParagraphDic.GetValueOrDefault(m_ParagraphId)?.EndGetSetBagItem ?? "");
        m_FinishedCallBack.Value?.Invoke();
        PlayNextWaiting();
    }

    /// <summary>Leaves nothing of a paragraph, even of one that is cut short, to show in the next.</summary>
    private void ClearStage()
    {
        m_IsBegin = false;
        _beginning?.Stop();
        _typing?.Stop();
        m_ContentText.Text = "";
        ClearSpeakers();
    }

    /// <param name="IsCharged">Refused if it was watched while it waited.</param>
    private sealed record Request(string ParagraphId, Action? FinishedCallBack, bool IsSave, bool IsCharged);
}
