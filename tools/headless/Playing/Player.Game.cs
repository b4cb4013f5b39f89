namespace Tarnhold.Headless;

/// <summary>The moves of this game: reading chats, using the bag, leaving close-ups.</summary>
public sealed partial class Player
{
    /// <summary>Longer than the scripts' one-second pauses, in which nothing moves but more is to come.</summary>
    private const float CalmSeconds = 1.2f;

    /// <summary>Frames since the last chat closed, until the next press.</summary>
    private int? _framesSinceChat;

    private bool _wasChatting;

    /// <summary>Raised when a chat's line is fully typed, before the player taps it away.</summary>
    public event Action? LineShown;

    /// <summary>Raised when a pop-up or room has come to rest: a good moment for a picture.</summary>
    public event Action? Settled;

    /// <summary>Whether <see cref="Solve"/> pays for the skip instead.</summary>
    public bool SkipsLocks { get; set; }

    /// <summary>
    /// When set, <see cref="Settle"/> stops this many frames after a chat closes instead of waiting for calm, as a
    /// player who clicks on at once, unless a scripted scene or a fade blocks input.
    /// </summary>
    public int? HurriesAfterChats { get; set; }

    /// <summary>The room on screen; null at the title.</summary>
    public MissionName? Room => MissionManager.Instance.m_MissionNow?.m_MissionName;

    public bool IsChatting => Shown<Window_Chat>() is not null;

    /// <summary>Whether a scripted scene or a fade is swallowing all clicks.</summary>
    public bool IsBlocked =>
        Root is not { } root || Catches(root.m_LoadingBg) || Catches(root.m_shadeImage)
        || root.m_missionBlink.IsLive;

    public bool HasPopUp => MissionManager.Instance.isHavePop();

    /// <summary>
    /// Whether a lock on screen moves by itself until the player acts: the camera wall wakes one camera after another
    /// for as long as it is open. It waits for the player as a still screen does.
    /// </summary>
    private static bool IsRunningOnItsOwn =>
        Scenes.FindAll<TaComputerMonitor>().Any(wall => wall.IsLive && !Flags.CamerasBlinded.IsSet);

    private static UIRoot? Root => UIRoot.Exists ? UIRoot.Instance : null;

    private static Window_Bag Bag => Shown<Window_Bag>() ?? throw new StuckException("The bag is not on screen.");

    public bool Has(string item) => GameDataManager.m_BagData.Contains(item);

    /// <summary>Whether all these progress flags are set.</summary>
    public bool HasDone(params string[] flags) => flags.All(GameDataManager.GetOpreationData);

    /// <summary>Reads all chats and waits for all animations, until the game waits for the player.</summary>
    public void Settle()
    {
        double giveUp = Clock.RealNow + 10 * Patience;
        for (double calmSince = Clock.RealNow; Clock.RealNow - calmSince < CalmSeconds;)
        {
            if (HurriesAfterChats is int hurry && _framesSinceChat >= hurry && !IsChatting && !IsBlocked)
                return;

            if (Clock.RealNow > giveUp)
                throw new StuckException(IsBlocked ? "Input stays blocked." : "The game does not come to rest.");

            if (IsChatting)
                ReadLine();
            else
                Frames();
            if (IsChatting || IsBlocked || Tweens.AreMoving && !IsRunningOnItsOwn)
                calmSince = Clock.RealNow;
        }

        Settled?.Invoke();
    }

    /// <summary>Reads the chat on screen to its end, without waiting for the rest of the game to rest.</summary>
    public void ReadChat()
    {
        while (IsChatting)
            ReadLine();
    }

    /// <summary>Clicks the target and lets all that follows play out.</summary>
    public void Tap(string target)
    {
        Click(target);
        Settle();
    }

    /// <summary>Taps the item's slot, unless it is selected already.</summary>
    public void Select(string item)
    {
        if (Bag.IsSelect(item))
            return;
        if (!Bag.GetItem(item, out BagItem? slot))
            throw new StuckException($"The bag holds no {item}.");

        ScrollTo(slot.m_Trigger.Node);
        Click(slot.m_Trigger.Node);
    }

    /// <summary>Selects the item and taps the target with it.</summary>
    public void Use(string item, string on)
    {
        Select(item);
        Tap(on);
    }

    /// <summary>Lets go of the selected item, which also closes its large picture or its pop-up.</summary>
    public void Deselect()
    {
        if (Shown<Window_Bag>()?.m_SelectedItem is not { } slot)
            return;

        ScrollTo(slot.m_Trigger.Node);
        Click(slot.m_Trigger.Node);
    }

    /// <summary>Selects the items in turn and taps the large picture: combines two, or splits one.</summary>
    public void Combine(params string[] items)
    {
        Deselect();
        foreach (string item in items)
            Select(item);
        Settle();
        Click(Bag.m_CSIcon.Node);
        Settle();
    }

    /// <summary>Taps beside the open pop-ups until none is left, or the top one will not go.</summary>
    public void ClosePopUps()
    {
        const int mostPopUps = 4;
        for (int i = 0; i < mostPopUps && HasPopUp; i++)
        {
            Click(UIRoot.Instance.m_PopCloseMask.Node);
            if (IsChatting)
            {
                Settle();
                return;
            }
        }

        // The close-ups of the upper floor's doors are no pop-ups of the manager's, and bring their own knob.
        if (CanClick("close-door"))
            Click("close-door");
    }

    /// <summary>Opens the lock on screen by these moves, or by its skip button if the player skips locks.</summary>
    public void Solve(Action moves)
    {
        if (SkipsLocks)
        {
            // A lock can open on a chat, which covers the skip button until it has been read.
            ReadChat();
            ClickEither(UIRoot.Instance.m_SkipImage, Shown<Window_Common>()?.m_SkipImage);
        }
        else
            moves();
        Settle();
    }

    /// <summary>Presses the reset button of the lock on screen.</summary>
    public void ResetLock()
    {
        ClickEither(UIRoot.Instance.m_ResetImage, Shown<Window_Common>()?.m_ResetImage);
        Wait(0.3f);
    }

    /// <summary>Sits through the logo and presses start, up to the first room's first chat.</summary>
    public void EnterGame()
    {
        WaitUntil(() => Shown<Window_Start>() is not null, "the title screen");
        Settle();
        Click("Window_Start/start");
        for (double giveUp = Clock.RealNow + 10 * Patience; Room is null;)
        {
            if (Clock.RealNow > giveUp)
                throw new StuckException("The game does not begin.");
            if (IsChatting)
                ReadLine();
            else
                Frames();
        }
    }

    /// <summary>Quits, starts the game again and continues.</summary>
    public void Restart()
    {
        Host.Restart();
        EnterGame();
        Settle();
    }

    private static T? Shown<T>()
        where T : WindowBase => Root?.m_WindowPanels
        .SelectMany(layer => layer.Children)
        .Select(node => node.SceneObject.Find<T>())
        .FirstOrDefault(window => window is { IsLive: true });

    private static bool Catches(Graphic cover) => cover is { IsLive: true, Clickable: true };

    private void ReadLine()
    {
        Label line = Shown<Window_Chat>()!.m_ContentText;
        Frames(2);
        if (!IsChatting)
            return;

        if (line.Text.Length > 0 && line.TypedShare >= 1)
            LineShown?.Invoke();
        ClickAt(line.Node.WorldRect.Center);
    }

    private void ClickEither(Graphic first, Graphic? second)
    {
        WaitUntil(() => first.IsLive || second is { IsLive: true }, $"the button \"{first.Name}\"");
        Click(first.IsLive ? first.Node : second!.Node);
    }

    private void ScrollTo(Node slot)
    {
        Rect view = Bag.m_ScroolRect.Node.WorldRect;
        for (int tries = 0; tries < 8 && !view.Contains(slot.WorldRect.Center); tries++)
        {
            float pull = Math.Clamp(view.Center.Y - slot.WorldRect.Center.Y, -view.Height / 3, view.Height / 3);
            DragThrough(view.Center, view.Center + new Vector2(0, pull));
            Wait(0.5f);
        }
    }

    private void CountFramesSinceChat()
    {
        if (HurriesAfterChats is null)
            return;
        bool wasChatting = _wasChatting;
        _wasChatting = IsChatting;
        if (wasChatting && !_wasChatting)
            _framesSinceChat = 0;
        else if (Pointer.WentDown)
            _framesSinceChat = null;
        else if (_framesSinceChat is int frames)
            _framesSinceChat = frames + 1;
    }
}
