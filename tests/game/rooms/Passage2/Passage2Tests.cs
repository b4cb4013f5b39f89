/*
 * Checks the second-floor passage from saved games at different points of the story: what shut
 * ways say, how the two keypads treat wrong entries, and what remains after leaving. Each test
 * writes its flags through Enter, which starts the host and waits for the room to settle. Tests
 * then act through the player and read back the chat, the display or the current room.
 */
namespace Tarnhold.Tests;

public sealed class Passage2Tests : IDisposable
{
    /// <summary>
    /// Each constant extends the one before, so Night carries all five flags.
    /// </summary>
    private const string FirstDay = "TaRoomLadderUp";
    private const string WithBlade = FirstDay + " TarnholdClinicGetBlade";
    private const string Night = WithBlade + " TaAWorkshopStoveGetKey TarnholdUseWorkshopKey TaRoomUseWorkshopKey";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public Passage2Tests() => _player = new Player(_host);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(FirstDay, "to-overlooks", "10055")]
    [InlineData(FirstDay, "number-lock", "10055")]
    [InlineData(WithBlade, "graph-lock", "10068")]
    [InlineData(WithBlade, "to-clinic", "10067")]
    public void AShutWaySaysWhatToDoInstead(string progress, string target, string chat)
    {
        Enter(progress);

        _player.Click(target);

        Assert.Equal(chat, _player.Find<Window_Chat>().m_ParagraphId);
    }

    [Fact]
    public void AWrongNumberIsWipedButTheNextTryIsNot()
    {
        Enter(Night);
        _player.Tap("number-lock");
        Press("numberDoor", "0123");
        // Key names count from zero, so key0 types 1 and "0123" reads 1234.
        Assert.Equal("1234", _player.Read("numberDoor/entry"));
        _player.Wait(2);
        Assert.Equal("", _player.Read("numberDoor/entry"));

        // The first four keys make a full wrong entry and 6 and 2 follow before it is wiped. Only
        // 73 is left, so the delayed wipe must spare the new digits.
        Press("numberDoor", "0123" + "62");
        _player.Wait(2);

        Assert.Equal("73", _player.Read("numberDoor/entry"));
    }

    [Fact]
    public void TheGraphDoorKeepsAWrongEntryToMendAndIsADoorwayFromThenOn()
    {
        Enter(Night);
        _player.Tap("graph-lock");
        Press("graphDoor", "4183610" + "5");
        // Nothing is wiped here: one delete and one more key are enough to mend the entry.
        _player.Click("graphDoor/delete");
        Press("graphDoor", "5");
        _player.Settle();
        Assert.Equal(MissionName.MissionBrigRoom, _player.Room);

        _player.Tap("to-passage");
        _player.Restart();
        // After the restart the door leads straight through without the code, so its opening was
        // saved.
        _player.Tap("to-brig");

        Assert.Equal(MissionName.MissionBrigRoom, _player.Room);
    }

    [Fact]
    public void ADoorsCloseUpAndItsSkipGoWithTheRoom()
    {
        Enter(Night);
        _player.Tap("number-lock");
        Assert.True(UIRoot.Instance.m_SkipImage.IsLive);

        // Changes room directly while the close-up is still open.
        MissionManager.Instance.OpenMission(MissionName.MissionBrigRoom);
        _player.Settle();
        _player.Tap("to-passage");

        Assert.False(_player.Sees("numberDoor"));
        Assert.False(UIRoot.Instance.m_SkipImage.IsLive);
    }

    private void Press(string door, string keys)
    {
        foreach (char key in keys)
            _player.Click($"{door}/key{key}");
    }

    private void Enter(string progress)
    {
        // The save must be on disk before the host starts and the game is entered.
        new SavedGame(MissionName.SecondFloorPassage2) { Flags = progress.Split(' ') }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
