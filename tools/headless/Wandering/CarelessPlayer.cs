namespace Tarnhold.Headless;

/// <summary>Clicks, drags, picks wrong items, goes home and quits, at random and without waiting.</summary>
public sealed class CarelessPlayer(Player player, Random random, Action<string>? narrate)
{
    private static readonly int[] s_pauses = [0, 0, 0, 1, 2, 5, 10, 25, 50];

    public void Act()
    {
        Action move = random.Next(100) switch
        {
            < 1 => QuitAndRestart,
            < 3 => GoHome,
            < 9 => () => ClickAt(AnyPoint()),
            < 16 => Drag,
            < 28 => () => ClickOne(Targets().Where(node => node.IsWithin(BagNode ?? node))),
            < 34 => () => ClickOne(Targets()),
            < 38 => DoubleClick,
            _ => () => ClickOne(Targets().Where(IsPartOfThePlay).DefaultIfEmpty(Targets().LastOrDefault())),
        };
        move();
        player.Frames(s_pauses[random.Next(s_pauses.Length)]);
    }

    private static Node? BagNode => Scenes.FindAll<Window_Bag>().FirstOrDefault()?.Node;

    private static IEnumerable<Node> Targets() => Sight.ActiveNodes()
        .Where(node => node.SceneObject.Find<Graphic>() is { Enabled: true, Clickable: true })
        .Where(node => Sight.AimAt(node) is not null);

    /// <summary>Left to chance alone, most of the time would be spent in the menus.</summary>
    private static bool IsPartOfThePlay(Node node) =>
        Scenes.FindAll<WindowBase>().All(window => window is Window_Chat || !node.IsWithin(window.Node));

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

    private void GoHome()
    {
        foreach (string button in (string[])["Window_Common/menu", "Window_Setting/home"])
        {
            if (!player.CanClick(button))
                return;
            ClickAt(player.PointOn(button));
        }

        ReturnToTheGame();
    }

    private void QuitAndRestart()
    {
        narrate?.Invoke("quit and restart");
        player.Host.Restart();
        ReturnToTheGame();
    }

    private void ReturnToTheGame()
    {
        // After the ending, the start button asks a question; any answer will do, and chance gives one.
        if (player.Room is null && !(UIRoot.Instance is not null && GameDataManager.IsPassMission()))
            player.EnterGame();
    }
}
