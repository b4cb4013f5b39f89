/*
 * Tests the playground's box, first as a rocker lock and then as the radio behind it. Enter writes
 * a save with the chosen flags, starts the host and settles in the yard. The flags decide whether
 * the box is still shut and whether its radio responds.
 */
namespace Tarnhold.Tests;

public sealed class PlaygroundTests : IDisposable
{
    private const string InTheYard = "TarnholdUseKey TaRoomUseWorkshopKey TaDiningYardDoor WatchChat10171";
    private const string BoxOpen = InTheYard + " TaPlaygroundRocker";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public PlaygroundTests() => _player = new Player(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRadioAndItsSkipWaitForTheOffice()
    {
        Enter(BoxOpen);

        // The box opens, but without the flag TaSuperintendentFM neither dials nor skip respond.
        _player.Tap("box-open");

        Assert.False(_player.CanClick("dial0") || _player.CanClick("raise3"));
        Assert.False(UIRoot.Instance.m_SkipImage.IsLive);
    }

    [Fact]
    public void TheDialsTurnBothWaysAndSurviveARestart()
    {
        Enter(BoxOpen + " TaSuperintendentFM");
        _player.Tap("box-open");
        _player.Click("dial0");
        _player.Click("lower1");
        _player.Click("lower1");

        // Restarts with the box still open, so the settings must survive without its being closed.
        // The key and the drawn rotation are checked separately, since either could be lost alone.
        _player.Restart();
        _player.Tap("box-open");

        Assert.Equal([4, 7, 6, 2], _player.Find<TaPlaygroundFM>().m_MyKey);
        Assert.Equal(-180, _player.Find("dial0").Rotation);
    }

    [Fact]
    public void TheBoxOpensAfterAFalseStart()
    {
        Enter(InTheYard);
        _player.Tap("box-shut");
        LockRockerBase box = _player.Find<LockRockerBase>();
        Node stick = box.m_Rocker.Node;
        _player.Drag(stick, stick.ToWorld(new Vector2(-88, 0)));
        _player.PutAllAway();
        // The half-finished entry outlives the closing, so the route's step must succeed on top of
        // it.
        Assert.Equal("3", box.m_MyKey);

        new PlaygroundLeg(_player).Steps[0].Play();
        _player.Tap("yardBox/door");

        Assert.IsType<TaPlaygroundFM>(MissionManager.Instance.TopPop);
    }

    private void Enter(string progress)
    {
        new SavedGame(MissionName.MissionPlayground) { Flags = progress.Split(' ') }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
