using SkiaSharp;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>The route from a new game, played by clicks and drags alone, as the playthrough command plays it.</summary>
public sealed class RouteTests
{
    /// <summary>The last step of the first five minutes: the inner gate opens onto the cell block.</summary>
    private const int ThroughTheGate = 2;

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.ChineseSimplified)]
    [InlineData(DeviceLanguage.Japanese)]
    public void TheTutorialAndTheGateArePlayedWithEveryLabelInItsPlace(DeviceLanguage language)
    {
        using var host = new HeadlessHost { Device = { Language = language } };
        var playthrough = new Playthrough(new Player(host.Start()));
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= ThroughTheGate)];
        List<int> begun = [];
        playthrough.StepBegun += step => begun.Add(step.Number);

        playthrough.Play();

        Assert.Equal([1, 2], begun);
        Assert.Equal($"{ThroughTheGate}", playthrough.Reached);
        Assert.True(GameDataManager.IsTutorialOver);
        Assert.True(Flags.InnerGateOpened.IsSet);
        Assert.Empty(playthrough.TextProblems);
    }

    /// <summary>The same, in the real window, with the mouse of the display that it fills.</summary>
    [WindowFact]
    public void TheTutorialIsPlayedInTheWindowByTheMouse()
    {
        DirectoryInfo saves = Directory.CreateTempSubdirectory("tarnhold-");
        try
        {
            using var window = new WindowHost(new SKSizeI(1280, 800), saves.FullName);
            var playthrough = new Playthrough(new Player(window));
            playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= ThroughTheGate)];
            window.Start();

            playthrough.Play();

            Assert.Equal($"{ThroughTheGate}", playthrough.Reached);
            Assert.True(GameDataManager.IsTutorialOver);
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }
}
