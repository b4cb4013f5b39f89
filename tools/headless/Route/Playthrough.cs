namespace Tarnhold.Headless;

/// <summary>A game played along the route, with every label on the way checked for clipped text.</summary>
public sealed class Playthrough
{
    private readonly Player _player;
    private readonly Route _route;
    private readonly HashSet<string> _textProblems = [];

    public Playthrough(Player player)
    {
        _player = player;
        _route = new Route(player);
        Steps = _route.Steps;
        player.LineShown += CheckTexts;
        player.Settled += CheckTexts;
    }

    /// <summary>Raised before each step is played.</summary>
    public event Action<RouteStep>? StepBegun;

    /// <summary>The steps to play, in order: at first the whole route.</summary>
    public IReadOnlyList<RouteStep> Steps { get; set; }

    public bool RestartsAfterEachStep { get; init; }

    /// <summary>The last step done, or "ending" once the chapter is finished.</summary>
    public string Reached { get; private set; } = "0";

    public IReadOnlyCollection<string> TextProblems => _textProblems;

    /// <summary>Plays from the logo on.</summary>
    public void Play()
    {
        _player.EnterGame();
        foreach (RouteStep step in Steps)
        {
            StepBegun?.Invoke(step);
            _route.Play(step);
            bool hasEscaped = GameDataManager.IsPassMission();
            Reached = hasEscaped ? "ending" : $"{step.Number}";
            if (RestartsAfterEachStep && !hasEscaped)
                _player.Restart();
        }
    }

    private void CheckTexts() => _textProblems.UnionWith(Sight.TextProblems());
}
