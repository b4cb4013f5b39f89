using System.Text;
using System.Text.Json;

namespace Tarnhold.Headless;

/// <summary>A hand-written save of a player who is past the tutorial, for starting in the middle of the game.</summary>
public sealed record SavedGame(MissionName Room)
{
    public IReadOnlyList<string> Flags { get; init; } = [];

    public IReadOnlyList<string> Items { get; init; } = [];

    public int Gold { get; init; }

    public void WriteTo(string dataFolder)
    {
        string[] tutorial = ["FirstAnim", "PickupPenGuide", "PickupSignature", "PickupHint"];
        Dictionary<string, string> settings = tutorial.ToDictionary(step => step, _ => "1");
        settings["LastMission"] = $"{(int)Room}";
        settings["Gold"] = $"{Gold}";
        WriteSettings(dataFolder, settings);
        IEnumerable<string> flags = Flags.Append("WatchChat10001").Distinct();
        WriteStore(dataFolder, "MissionInlet", flags.ToDictionary(flag => flag, _ => "1"));
        Write(dataFolder, "MissionInletBag", new { target = Items });
    }

    /// <summary>Writes the settings file alone: a new game, for instance, with gold in hand.</summary>
    public static void WriteSettings(string dataFolder, Dictionary<string, string> settings) =>
        WriteStore(dataFolder, "QK_Setting", settings);

    private static void WriteStore(string folder, string name, Dictionary<string, string> store) =>
        Write(folder, name, new { keys = store.Keys, values = store.Values });

    private static void Write(string folder, string name, object content) =>
        File.WriteAllText(Path.Combine(folder, name), JsonSerializer.Serialize(content), Encoding.UTF8);
}
