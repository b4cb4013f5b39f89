/*
 * Saves a game in the brig room, breaks one of its files and checks that play resumes in the hall,
 * keeping the gate key and losing the open gate's flag when the hall's own file is the broken one.
 */
namespace Tarnhold.Tests;

public sealed class DamagedSaveTests
{
    [Theory]
    [InlineData("QK_Setting", true)]
    [InlineData("MissionInlet", false)]
    public void After_one_file_is_damaged_the_game_resumes_in_the_hall_with_what_is_left(string file, bool gateIsOpen)
    {
        using var host = new HeadlessHost();
        host.ExpectError("损坏");
        new SavedGame(MissionName.MissionBrigRoom) { Flags = [Flags.InnerGateOpened.Key], Items = [Items.GateKey] }
            .WriteTo(host.Device.DataFolder);
        // The JSON breaks off inside its list, and it must be written after the save and before
        // the host starts.
        File.WriteAllText(Path.Combine(host.Device.DataFolder, file), "{\"keys\":[");
        var player = new Player(host.Start());

        player.EnterGame();

        Assert.Equal(
            (MissionName.MissionInlet, gateIsOpen, true),
            (player.Room, Flags.InnerGateOpened.IsSet, player.Has(Items.GateKey)));
    }
}
