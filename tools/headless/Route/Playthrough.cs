namespace Tarnhold.Headless;

/// <summary>A game played along the route, with every label on the way checked for clipped text.</summary>
public sealed class Playthrough
{
    /// <summary>The time between two quits in one scene.</summary>
    private const double SceneMomentSeconds = 1.5;

    private readonly Player _player;
    private readonly Route _route;
    private readonly HashSet<string> _textProblems = [];

    /// <summary>The chats during which the game has been quit once already.</summary>
    private readonly HashSet<string> _cutShort = [];

    /// <summary>The moments of scripted scenes at which the game has been quit: step, scene, how far in.</summary>
    private readonly HashSet<(int Step, int Scene, int Moment)> _scenesCutShort = [];

    private bool _isUnderWay;
    private int _step;
    private int _scene;
    private double _sceneStart = double.NaN;

    public Playthrough(Player player)
    {
        _player = player;
        _route = new Route(player);
        Steps = _route.Steps;
        player.LineShown += CheckTexts;
        player.LineShown += QuitDuringNewChat;
        player.Stepped += QuitDuringNewScene;
        player.Settled += CheckTexts;
    }

    /// <summary>The route whose steps are played; its legs hold the choices along the way.</summary>
    public Route Route => _route;

    /// <summary>Raised before each step is played.</summary>
    public event Action<RouteStep>? StepBegun;

    /// <summary>The steps to play, in order: at first the whole route.</summary>
    public IReadOnlyList<RouteStep> Steps { get; set; }

    public bool RestartsAfterEachStep { get; init; }

    /// <summary>Whether the game is quit in the middle of each chat the first time that it plays.</summary>
    public bool RestartsDuringChats { get; init; }

    /// <summary>
    /// Whether the game is quit as each scripted scene of a step begins, and again every moment for as long as it runs.
    /// </summary>
    public bool RestartsDuringScenes { get; init; }

    /// <summary>How often the game was quit during a chat.</summary>
    public int ChatsCutShort => _cutShort.Count;

    /// <summary>How often the game was quit during a scripted scene.</summary>
    public int ScenesCutShort => _scenesCutShort.Count;

    /// <summary>The last step done, or "ending" once the chapter is finished.</summary>
    public string Reached { get; private set; } = "0";

    public IReadOnlyCollection<string> TextProblems => _textProblems;

    /// <summary>Plays from the logo on.</summary>
    public void Play()
    {
        _player.EnterGame();
        _isUnderWay = true;
        foreach (RouteStep step in Steps)
        {
            StepBegun?.Invoke(step);
            PlayThroughQuits(step);
            bool hasEscaped = GameDataManager.IsPassMission();
            Reached = hasEscaped ? "ending" : $"{step.Number}";
            if (RestartsAfterEachStep && !hasEscaped)
                RestartThroughQuits();
        }
    }

    /// <summary>Starts the game again, and again if it is quit in a scene on the way in.</summary>
    private void RestartThroughQuits()
    {
        while (true)
        {
            try
            {
                (_scene, _sceneStart) = (0, double.NaN);
                _player.Restart();
                return;
            }
            catch (QuitMidway)
            {
            }
        }
    }

    /// <summary>Plays the step again from where the game stands after each quit, until it is done.</summary>
    private void PlayThroughQuits(RouteStep step)
    {
        for (bool hasQuit = false; ; hasQuit = true)
        {
            try
            {
                (_step, _scene, _sceneStart) = (step.Number, 0, double.NaN);
                if (hasQuit)
                    _player.Restart();
                _route.Play(step);
                return;
            }
            catch (QuitMidway)
            {
            }
        }
    }

    private void CheckTexts() => _textProblems.UnionWith(Sight.TextProblems());

    private void QuitDuringNewChat()
    {
        if (!RestartsDuringChats || !_isUnderWay)
            return;

        Window_Chat chat = Scenes.FindAll<Window_Chat>().First(window => window.IsLive);
        if (_cutShort.Add(chat.m_ParagraphId))
            throw new QuitMidway();
    }

    /// <summary>A scene is a stretch of frames during which the game takes no input.</summary>
    private void QuitDuringNewScene()
    {
        if (!RestartsDuringScenes || !_isUnderWay)
            return;

        // The logo and the title are no scenes of the step, and come again after every quit.
        if (!_player.IsBlocked || _player.IsChatting || _player.Room is null)
        {
            _sceneStart = double.NaN;
            return;
        }

        if (double.IsNaN(_sceneStart))
        {
            _sceneStart = Clock.RealNow;
            _scene++;
        }

        int moment = (int)((Clock.RealNow - _sceneStart) / SceneMomentSeconds);
        if (_scenesCutShort.Add((_step, _scene, moment)))
            throw new QuitMidway();
    }

    /// <summary>Leaves the step's moves where they stand, as a player who closes the game does.</summary>
    private sealed class QuitMidway : Exception;
}
