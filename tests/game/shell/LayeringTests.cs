/*
 * Each test starts the headless game on a save in the dining room and compares the world
 * rectangles of two nodes by name. The constructor writes the save before it starts the host,
 * enters the game and lets it settle. Nothing is shared between tests, as xUnit builds a new
 * instance for each, and Dispose ends its host.
 */
namespace Tarnhold.Tests;

/// <summary>What lies over what, on the screens of the real content.</summary>
public sealed class LayeringTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public LayeringTests()
    {
        new SavedGame(MissionName.MissionDiningRoom) { Gold = 0 }.WriteTo(_host.Device.DataFolder);
        _player = new Player(_host.Start());
        _player.EnterGame();
        _player.Settle();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASpeakerOnTheRightLeavesTheBagsColumnUncovered()
    {
        Window_Chat.StartChatByID("10009", null, false);
        _player.Wait(1);

        Rect portrait = _player.Find("right-portrait").WorldRect;
        Rect column = _player.Find("Window_Bag/rack").WorldRect;
        // Half a unit of overlap is tolerated. The width check below is needed because a portrait
        // of no width could pass this one.
        Assert.True(portrait.Max.X <= column.Min.X + 0.5f, $"{portrait} reaches into {column}");
        Assert.True(portrait.Width > 0);
    }

    [Fact]
    public void TheStoreOverAPopUpKeepsItsCloseButtonClearOfThePopUps()
    {
        MissionManager.Instance.m_MissionNow!.m_Pops[0].Btn_Open();
        _player.Settle();
        Window_Store.OpenWindow();
        _player.Wait(1);

        Rect store = _player.Find("Window_Store/close").WorldRect;
        Rect pop = _player.Find("close-pop").WorldRect;
        Assert.True(store.Intersect(pop).IsEmpty, $"{store} lies over {pop}");
    }
}
