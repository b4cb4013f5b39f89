namespace Tarnhold.Headless;

/// <summary>
/// Clicks anywhere, drags, tries items on the wrong things, skips, goes home and quits, at random and without waiting.
/// </summary>
public sealed class CarelessPlayer(Player player, Random random, Action<string>? narrate)
{
    private const string Start = "Window_Start/start";

    /// <summary>The longest a quit waits after the click before it, time for most scenes to be under way.</summary>
    private const int MostFramesBeforeQuit = 90;

    private static readonly int[] s_pauses = [0, 0, 0, 1, 2, 5, 10, 25, 50];

    /// <summary>The bag as it was when the game was last quit, until the game is back.</summary>
    private List<string>? _beforeQuit;

    /// <summary>Whether the player ever closes the game; one who does not plays a single long session.</summary>
    public bool Quits { get; init; } = true;

    public void Act()
    {
        CheckWhatCameBack();
        Action move = random.Next(100) switch
        {
            < 1 when Quits => QuitAndRestart,
            < 2 when Quits => ClickAndQuit,
            < 2 => () => ClickOne(PlayTargets()),
            < 4 => GoHome,
            < 11 => () => ClickAt(AnyPoint()),
            < 18 => Drag,
            < 26 => () => ClickOne(Targets().Where(node => node.IsWithin(BagNode ?? node))),
            < 32 => TryWrongItem,
            < 34 => Skip,
            < 40 => () => ClickOne(Targets()),
            < 44 => DoubleClick,
            _ => () => ClickOne(PlayTargets()),
        };
        move();
        player.Frames(s_pauses[random.Next(s_pauses.Length)]);
    }

    /// <summary>
    /// Once a room is on screen again, the bag holds all that it held when the game was quit. It may hold more: a gift
    /// cut short by the quit is handed over again.
    /// </summary>
    /// <exception cref="GameFaultException">An item was lost.</exception>
    public void CheckWhatCameBack()
    {
        if (_beforeQuit is not { } before || !IsInTheGame)
            return;

        _beforeQuit = null;
        List<string> lost = [.. before];
        foreach (string item in GameDataManager.m_BagData)
            lost.Remove(item);
        if (lost.Count > 0)
        {
            throw new GameFaultException(new LogEntry(
                $"The bag came back without {string.Join(", ", lost)} after a quit.", "", LogKind.Error));
        }
    }

    private static Node? BagNode => Scenes.FindAll<Window_Bag>().FirstOrDefault()?.Node;

    private static IEnumerable<Node> Targets() => Sight.ActiveNodes()
        .Where(node => node.SceneObject.Find<Graphic>() is { Enabled: true, Clickable: true })
        .Where(node => Sight.AimAt(node) is not null);

    /// <summary>Left to chance alone, most time would go to the menus; at the title, all will do.</summary>
    private static IEnumerable<Node> PlayTargets()
    {
        WindowBase[] windows = [.. Scenes.FindAll<WindowBase>().Where(window => window is not Window_Chat)];
        Node[] all = [.. Targets()];
        Node[] play = [.. all.Where(node => !windows.Any(window => node.IsWithin(window.Node)))];
        return play.Length > 0 ? play : all;
    }

    private Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * App.ScreenSize;

    private Vector2? PointOnOne(IEnumerable<Node?> targets)
    {
        Node[] nodes = [.. targets.OfType<Node>()];
        return nodes.Length == 0 ? null : Sight.AimAt(nodes[random.Next(nodes.Length)]);
    }

    private void ClickOne(IEnumerable<Node?> targets) => ClickAt(PointOnOne(targets) ?? AnyPoint());

    private void ClickAt(Vector2 point)
    {
        string? path = Pointer.HitAt(point)?.SceneObject.Path;
        narrate?.Invoke($"click {path}");

        // A new game may follow, with nothing in the bag.
        if (path?.EndsWith("Window_Start/title/delete", StringComparison.Ordinal) == true)
            _beforeQuit = null;
        player.ClickAt(point);
    }

    private void DoubleClick()
    {
        Vector2 point = PointOnOne(Targets()) ?? AnyPoint();
        ClickAt(point);
        ClickAt(point);
    }

    private void Drag()
    {
        IEnumerable<Node> draggable = Targets().Where(node => node.SceneObject.Find<IDragHandler>() is not null);
        Vector2 from = PointOnOne(draggable) ?? AnyPoint();
        narrate?.Invoke($"drag {Pointer.HitAt(from)?.SceneObject.Path}");
        player.DragThrough(from, Vector2.Lerp(from, AnyPoint(), random.NextSingle()));
    }

    /// <summary>Picks any item in the bag and taps whatever is in the room with it.</summary>
    private void TryWrongItem()
    {
        if (Scenes.FindAll<Window_Bag>().FirstOrDefault() is not { IsLive: true } bag)
            return;
        Vector2[] slots =
        [
            .. GameDataManager.m_BagData
                .Select(item => bag.GetItem(item, out BagItem? slot) ? Sight.AimAt(slot.m_Trigger.Node) : null)
                .OfType<Vector2>(),
        ];
        if (slots.Length == 0)
            return;

        narrate?.Invoke("try an item");
        player.ClickAt(slots[random.Next(slots.Length)]);
        ClickOne(PlayTargets());
    }

    /// <summary>Pays for the skip of the lock on screen, if there is one and gold to pay with.</summary>
    private void Skip()
    {
        if (UIRoot.Exists && Sight.AimAt(UIRoot.Instance.m_SkipImage.Node) is { } skip)
        {
            narrate?.Invoke("skip");
            player.ClickAt(skip);
        }
    }

    private void GoHome()
    {
        foreach (string button in (string[])["Window_Common/menu", "Window_Setting/home"])
        {
            if (!player.CanClick(button))
                return;
            ClickAt(player.PointOn(button));
        }

        ComeBackNowAndThen();
    }

    /// <summary>Sets something going, and quits in the middle of the scene, chat or fade that follows.</summary>
    private void ClickAndQuit()
    {
        ClickOne(PlayTargets());
        QuitAndRestart();
    }

    private void QuitAndRestart()
    {
        int frames = random.Next(MostFramesBeforeQuit);
        player.Frames(frames);
        narrate?.Invoke($"quit {frames} frames later and restart");

        // The tutorial is not saved until it is over: quit, it begins again.
        if (IsInTheGame && GameDataManager.IsTutorialOver)
            _beforeQuit ??= [.. GameDataManager.m_BagData];
        player.Host.Restart();
        ComeBackNowAndThen();
    }

    /// <summary>Past the title, which may show the last room behind it before the save is loaded.</summary>
    private bool IsInTheGame =>
        player.Room is not null && !player.IsBlocked && !Scenes.FindAll<Window_Start>().Any(title => title.IsLive);

    /// <summary>Mostly presses start as soon as the title shows; else chance decides what is clicked.</summary>
    private void ComeBackNowAndThen()
    {
        const int titleFrames = 300;
        if (random.Next(3) == 0)
            return;
        for (int frame = 0; frame < titleFrames && !player.CanClick(Start); frame++)
            player.Frames();
        if (player.CanClick(Start))
            ClickAt(player.PointOn(Start));
    }
}
