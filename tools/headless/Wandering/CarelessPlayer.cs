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

    public void Act()
    {
        Action move = random.Next(100) switch
        {
            < 1 => QuitAndRestart,
            < 2 => ClickAndQuit,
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
        narrate?.Invoke($"click {Pointer.HitAt(point)?.SceneObject.Path}");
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
        player.Host.Restart();
        ComeBackNowAndThen();
    }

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
