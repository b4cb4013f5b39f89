using System.Diagnostics;

namespace Tarnhold.Dev;

/// <summary>Watches a play-through in the window, and measures each screen at which it comes to rest.</summary>
internal sealed class PlayBench
{
    private const int Turns = 5;
    private const int MostTurns = 40;
    private const int IdleFrames = (int)(10 / HeadlessHost.FrameSeconds);

    /// <summary>A room change is taken to last this many frames on either side of the swap.</summary>
    private const int RoomChangeReach = 30;

    private readonly WindowHost _host;
    private readonly Player _player;
    private readonly BareWindow _bare;
    private readonly List<double> _frameTimes = [];
    private readonly List<int> _roomChanges = [];
    private MissionName? _room;

    public PlayBench(WindowHost host, Player player, BareWindow bare)
    {
        (_host, _player, _bare) = (host, player, bare);
        host.FrameTimed += RecordFrame;
        player.Settled += MeasureScreen;
    }

    /// <summary>Names what is being played, for <see cref="Screens"/>.</summary>
    public string Place { get; set; } = "title";

    public List<ScreenCost> Screens { get; } = [];

    public double RoomChangeMilliseconds => _roomChanges
        .SelectMany(frame => _frameTimes.Take(Math.Max(0, frame - RoomChangeReach)..(frame + RoomChangeReach)))
        .DefaultIfEmpty(double.NaN)
        .Max();

    /// <summary>The frames drawn while the game was left alone.</summary>
    public long IdleDraws { get; private set; }

    /// <summary>What each of the frames allocated while the game was left alone.</summary>
    public List<double> IdleBytes { get; } = [];

    /// <summary>Gives the screen time to come to rest, and then leaves the game alone for ten seconds.</summary>
    public void MeasureIdling(float secondsToRest)
    {
        _player.Wait(secondsToRest);
        long drawsBefore = _host.Desktop.Screen.FramesDrawn;
        for (int frame = 0; frame < IdleFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _host.Desktop.Step(HeadlessHost.FrameSeconds);
            IdleBytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        IdleDraws += _host.Desktop.Screen.FramesDrawn - drawsBefore;
    }

    private void RecordFrame(TimeSpan time)
    {
        if (_player.Room != _room)
            _roomChanges.Add(_frameTimes.Count);
        _room = _player.Room;
        _frameTimes.Add(time.TotalMilliseconds);
    }

    /// <summary>
    /// Other work on the machine only ever adds time, so the fastest turn of each is the truest. Of hundreds of
    /// screens one is always unlucky, so a screen that looks like the busiest yet gets more turns.
    /// </summary>
    private void MeasureScreen()
    {
        double record = Screens.Select(screen => screen.Ratio).DefaultIfEmpty().Max();
        (double game, double bare) = (double.MaxValue, double.MaxValue);
        for (int turn = 0; turn < (game / bare > record ? MostTurns : Turns); turn++)
        {
            long start = Stopwatch.GetTimestamp();
            _host.Desktop.Screen.Spoil();
            _host.Desktop.Step(0);
            game = Math.Min(game, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bare = Math.Min(bare, _bare.DrawFrame());
        }

        Screens.Add(new ScreenCost(Place, game, bare));
    }

    /// <summary>The milliseconds for a frame that paints the whole screen anew, and for the bare window's.</summary>
    internal sealed record ScreenCost(string Place, double Game, double Bare)
    {
        public double Ratio => Game / Bare;
    }
}
