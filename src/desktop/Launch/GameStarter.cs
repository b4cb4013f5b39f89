using System.Text.Json.Nodes;
using Tarnhold.Game;
using Tarnhold.Phone;

namespace Tarnhold.Desktop;

/// <summary>The part of start-up that needs no window, and so can be done while the window opens.</summary>
internal static class GameStarter
{
    private const string BuildSettings = "BuildSet";
    private const int DeveloperMark = 500;

    public static Run Create(IDevice device) =>
        new(device, typeof(TextIdAttribute).Assembly, typeof(StandInPhone).Assembly);

    /// <summary>Plays the run up to its first frame.</summary>
    public static void Start(Run run, LaunchOptions options)
    {
        if (options.IsDeveloper)
            MarkAsDeveloperBuild();
        StandInPhone.Install(run).TextCopied += text => SDL_SetClipboardText(text);
        run.Start(options.Scene);
        run.Step(0);
    }

    private static void MarkAsDeveloperBuild()
    {
        JsonNode settings = JsonNode.Parse(PackedResources.LoadText(BuildSettings) ?? "{}")!;
        settings["db"] = DeveloperMark;
        PackedResources.Replace(BuildSettings, settings.ToJsonString());
    }
}
