namespace Tarnhold.Headless;

/// <summary>The save files as they are after a step of the route.</summary>
public sealed record Checkpoint(int Step, IReadOnlyDictionary<string, byte[]> Files)
{
    /// <summary>Enough to skip a good many locks and buy hints, and little enough to run out.</summary>
    private const int Gold = 12;

    /// <summary>Plays the route once, and keeps the saves before each step.</summary>
    public static IReadOnlyList<Checkpoint> AlongTheRoute()
    {
        using var host = new HeadlessHost();
        string folder = host.Device.DataFolder;
        SavedGame.WriteSettings(folder, new() { ["Gold"] = $"{Gold}" });
        var playthrough = new Playthrough(new Player(host));
        List<Checkpoint> checkpoints = [];
        playthrough.StepBegun += step => checkpoints.Add(new Checkpoint(
            step.Number - 1,
            Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes)));

        host.Start();
        playthrough.Play();
        return checkpoints;
    }

    public void WriteTo(string dataFolder)
    {
        foreach ((string name, byte[] content) in Files)
            File.WriteAllBytes(Path.Combine(dataFolder, name), content);
    }
}
