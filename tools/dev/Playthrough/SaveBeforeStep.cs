namespace Tarnhold.Dev;

/// <summary>A save as the route leaves it before a step, made by playing the steps before it out of sight.</summary>
internal static class SaveBeforeStep
{
    public static void Write(int step, string dataFolder, DeviceLanguage language)
    {
        using var host = new HeadlessHost();
        host.Device.Language = language;
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.Steps = [.. playthrough.Steps.Where(each => each.Number < step)];
        playthrough.Play();
        player.Settle();

        foreach (string file in Directory.EnumerateFiles(host.Device.DataFolder))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)), overwrite: true);
    }
}
