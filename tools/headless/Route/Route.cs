namespace Tarnhold.Headless;

/// <summary>The way through the chapter, played by clicks and drags from wherever the player stands.</summary>
public sealed class Route
{
    private readonly Player _player;
    private readonly RouteLeg[] _legs;

    public Route(Player player)
    {
        _player = player;
        RouteLeg[] legs = _legs =
        [
            .. typeof(RouteLeg).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(RouteLeg)))
                .Select(type => (RouteLeg)Activator.CreateInstance(type, player)!),
        ];
        Steps = [.. legs.SelectMany(leg => leg.Steps).OrderBy(step => step.Number)];
        player.Doorways = [.. legs.SelectMany(leg => leg.Doorways)];
    }

    public IReadOnlyList<RouteStep> Steps { get; }

    /// <summary>The leg of that type, whose choices its steps follow.</summary>
    public T Leg<T>()
        where T : RouteLeg => _legs.OfType<T>().Single();

    /// <summary>
    /// From wherever the game stands, sits through what is under way and plays the first step that is not done, until
    /// the chapter is won.
    /// </summary>
    public void PlayToTheEnding()
    {
        for (int played = 0; ; played++)
        {
            _player.Recover();
            if (GameDataManager.IsPassMission())
                return;
            if (Steps.FirstOrDefault(step => !step.IsDone()) is not { } next)
                throw new StuckException("Every step of the route is done, and the game is not won.");

            // A step that comes undone is a fault of the game; the route would play it over and over.
            if (played > 2 * Steps.Count)
                throw new StuckException($"Step {next.Number} ({next.Title}) keeps coming undone.");
            Play(next);
        }
    }

    /// <summary>Plays the step, unless it is done.</summary>
    public void Play(RouteStep step)
    {
        try
        {
            if (step.IsDone())
                return;

            // What was under way may have done the step meanwhile: a scene that ends, a gift handed over again.
            _player.Settle();
            if (step.IsDone())
                return;
            if (step.Room is { } room)
                _player.GoTo(room);
            _player.PutAllAway();

            // Walking in can be all that a step takes.
            if (!step.IsDone())
                step.Play();
            _player.Settle();
            if (!step.IsDone())
                throw new StuckException("It was played, and is still not done.");
        }
        catch (StuckException stuck)
        {
            throw new StuckException($"Step {step.Number} ({step.Title}) in {_player.Room}: {stuck.Message}");
        }
    }
}
