using System.Diagnostics;

namespace Tarnhold.Headless;

/// <summary>
/// Plays with what a player has: eyes, and a pointer that goes through the hit test. Targets are named as for
/// <see cref="Sight.FindAll"/>. A target that stays missing or covered is a <see cref="StuckException"/>.
/// </summary>
public sealed partial class Player(IPlayerHost host)
{
    /// <summary>How long, in game time, the player waits for something before giving up.</summary>
    public const float Patience = 20;

    /// <summary>How long, in real time, the player waits for a server, the disk or another thread.</summary>
    public const float OutsidePatience = 30;

    /// <summary>How many times as fast as the wall clock the game's time may pass while the player waits so.</summary>
    public const float OutsidePace = 10;

    /// <summary>Raised after every frame that the player lets pass.</summary>
    public event Action? Stepped;

    public IPlayerHost Host => host;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            host.Step();
            CountFramesSinceChat();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds)
    {
        for (double end = Clock.RealNow + seconds; Clock.RealNow < end - 1e-4;)
            Frames();
    }

    /// <param name="condition">Asked now and after every frame.</param>
    /// <param name="what">Completes "Waited in vain for ...".</param>
    /// <param name="seconds">How long to wait.</param>
    public void WaitUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!TryWaitUntil(condition, seconds))
            throw new StuckException($"Waited in vain for {what}.");
    }

    /// <summary>
    /// Plays frames until the condition holds, while a server, the disk or another thread does its part. Frames take
    /// no time here, so left to themselves they would carry the game's clocks hours past the moment the answer comes,
    /// the slower the machine the further; while waiting, the game's time runs at most <see cref="OutsidePace"/>
    /// times as fast as the wall clock.
    /// </summary>
    /// <param name="condition">Asked now and after every frame.</param>
    /// <param name="what">Completes "Waited in vain for ...".</param>
    /// <param name="seconds">How long to wait, in real time.</param>
    public void AwaitOutside(Func<bool> condition, string what, float seconds = OutsidePatience)
    {
        var wall = Stopwatch.StartNew();
        for (double start = Clock.RealNow; !condition(); Frames())
        {
            if (wall.Elapsed.TotalSeconds > seconds)
                throw new StuckException($"Waited in vain for {what}.");

            double ahead = (Clock.RealNow - start) / OutsidePace - wall.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep((int)Math.Ceiling(ahead * 1000));
        }
    }

    public bool Sees(string target) => Sight.FindAll(target).Any();

    public bool CanClick(string target) => Aim(target) is not null;

    /// <summary>The node of that name, waiting for it if need be. Of several, one that can be clicked wins.</summary>
    public Node Find(string target)
    {
        WaitUntil(() => Sees(target), $"\"{target}\" to appear");
        List<Node> nodes = [.. Sight.FindAll(target)];
        return nodes.Count == 1 ? nodes[0] : nodes.Find(node => Sight.AimAt(node) is not null) ?? nodes[0];
    }

    /// <summary>The component of that type on an active object, waiting for it if need be.</summary>
    public T Find<T>()
        where T : class
    {
        WaitUntil(() => Scenes.FindAll<T>().Any(), $"a {typeof(T).Name} to appear");
        return Scenes.FindAll<T>().Last();
    }

    /// <summary>The text of the label on the target or below it.</summary>
    public string Read(string target) => Find(target).SceneObject.FindAll<Label>().First().Text;

    /// <summary>A screen point at which the target can be clicked, waiting until there is one.</summary>
    public Vector2 PointOn(string target) => PointOn(() => Aim(target), () => Sight.FindAll(target), target);

    /// <inheritdoc cref="PointOn(string)"/>
    public Vector2 PointOn(Node node) => PointOn(() => Sight.AimAt(node), () => [node], node.Name);

    public void Click(string target) => ClickAt(PointOn(target));

    public void Click(Node node) => ClickAt(PointOn(node));

    public void ClickAt(Vector2 point)
    {
        host.Press(point);
        host.Release(point);
        Frames();
    }

    /// <summary>Drags the node until its pivot lies on a screen point.</summary>
    public void Drag(Node node, Vector2 to)
    {
        Vector2 grip = PointOn(node);
        DragThrough(grip, grip + to - node.WorldPosition);
    }

    /// <summary>Drags one target until its pivot lies on another's.</summary>
    public void Drag(string target, string onto) => Drag(Find(target), Find(onto).WorldPosition);

    /// <summary>Presses at the first screen point, moves in straight lines through the rest, and lets go.</summary>
    public void DragThrough(params Vector2[] points)
    {
        const float pixelsPerFrame = 30;
        host.Press(points[0]);
        Frames();
        foreach ((Vector2 from, Vector2 to) in points.Zip(points.Skip(1)))
        {
            int frames = (int)MathF.Ceiling(Vector2.Distance(from, to) / pixelsPerFrame);
            for (int i = 1; i <= frames; i++)
            {
                host.Move(Vector2.Lerp(from, to, (float)i / frames));
                Frames();
            }
        }

        host.Release(points[^1]);
        Frames();
    }

    /// <summary>Holds the button down on the node until the condition holds.</summary>
    public void Hold(Node node, Func<bool> until, float seconds = Patience)
    {
        Vector2 point = PointOn(node);
        host.Press(point);
        Frames();
        WaitUntil(until, $"holding \"{node.Name}\" to have its effect", seconds);
        host.Release(point);
        Frames();
    }

    public void Type(string text)
    {
        host.Run.Input.Type(text);
        Frames();
    }

    public void PressKey(Key key)
    {
        host.Run.Input.KeyDown(key);
        host.Run.Input.KeyUp(key);
        Frames();
    }

    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, host.Screenshot());
    }

    private static Vector2? Aim(string target) =>
        Sight.FindAll(target).Select(Sight.AimAt).FirstOrDefault(point => point is not null);

    private bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (double end = Clock.RealNow + seconds; !condition(); Frames())
        {
            if (Clock.RealNow >= end)
                return false;
        }

        return true;
    }

    private Vector2 PointOn(Func<Vector2?> aim, Func<IEnumerable<Node>> candidates, string name)
    {
        Vector2? point = null;
        if (TryWaitUntil(() => (point = aim()) is not null, Patience))
            return point!.Value;

        if (candidates().FirstOrDefault(node => node.SceneObject.IsActiveInScene) is not { } target)
            throw new StuckException($"There is no \"{name}\" on screen.");
        Graphic? hit = Pointer.HitAt(target.ToWorld(target.Rect.Center));
        string obstacle = hit?.SceneObject.Path ?? "nothing";
        throw new StuckException($"{target} cannot be clicked; a click on it hits {obstacle}.");
    }
}
