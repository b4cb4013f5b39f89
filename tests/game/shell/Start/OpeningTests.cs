/*
 * Follows the way from the title screen into the game: through the opening, past it on a saved
 * game, or by the choice given to a player who has escaped. The constructor only attaches the
 * player, and each test starts the host itself, so that it can write saves or settings first.
 * NoteShot runs on the player's Stepped event and gathers in _shots the cutscene pictures in the
 * order seen.
 */
using Tarnhold.Engine;
using Tarnhold.Game;
using Tarnhold.Headless;

namespace Tarnhold.Tests;

public sealed class OpeningTests : IDisposable
{
    private const string StartButton = "Window_Start/start";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;
    private readonly List<string> _shots = [];

    public OpeningTests()
    {
        _player = new Player(_host);
        _player.Stepped += NoteShot;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_start_plays_the_whole_opening_and_ends_in_the_hall()
    {
        _host.Start();

        _player.EnterGame();

        // The booth and the payment come back, so a return to an earlier picture counts as a new
        // shot.
        Assert.Equal(["street", "booth", "payment", "booth", "payment", "booth", "brawl"], _shots);
        Assert.Equal(MissionName.MissionInlet, _player.Room);
        Assert.False(_player.Sees("Window_Start"));
    }

    [Fact]
    public void A_saved_game_continues_without_the_opening()
    {
        new SavedGame(MissionName.MissionInlet) { Items = ["Tarnhold_Inlet_Towel"] }.WriteTo(_host.Device.DataFolder);
        _host.Start();

        _player.EnterGame();

        Assert.Empty(_shots);
        Assert.True(_player.Has("Tarnhold_Inlet_Towel"));
    }

    [Theory]
    [InlineData("accept", true)]
    [InlineData("cancel", false)]
    public void A_player_who_has_escaped_chooses_whether_to_start_over(string answer, bool startsOver)
    {
        SavedGame.WriteSettings(_host.Device.DataFolder, new()
        {
            [SettingKeys.OpeningSeen] = "1",
            [SettingKeys.TutorialOver] = "1",
            [SettingKeys.Escaped] = "1",
        });
        _host.Start();

        _player.Click(StartButton);
        _player.Click($"Window_CW/{answer}");
        // Waits for either outcome, so that a wrong one fails at the assertions below and not by
        // running out of time.
        _player.WaitUntil(() => _player.Sees("street") || _player.Room is not null, "the opening or a room");

        Assert.Equal(startsOver, _player.Sees("street"));
        Assert.Equal(startsOver, !GameDataManager.IsPassMission());
    }

    [Fact]
    public void The_title_comes_to_rest()
    {
        _host.Start();
        using var painter = new Painter(_host.Run);
        _player.Find(StartButton);
        _player.Wait(13);
        painter.Screenshot(100);

        // The screenshot is the state to compare with; a title still moving seven frames later
        // would show up as a change.
        _player.Frames(7);
        painter.Capture();

        Assert.False(painter.HasChanges);
    }

    private void NoteShot()
    {
        string[] shots = ["street", "booth", "payment", "brawl"];
        // When several pictures are visible, the last in the array wins. A picture is added only
        // when it differs from the one noted before, so street, street, booth gives street, booth.
        string? shot = shots.LastOrDefault(name => _player.Sees($"cutscene/{name}"));
        if (shot is not null && shot != _shots.LastOrDefault())
            _shots.Add(shot);
    }
}
