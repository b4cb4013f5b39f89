/*
 * Guards the balance between the shipped clips by baking them from their content files and
 * measuring them. Both tests read one shared table of loudness by clip name, which the first test
 * to need it fills through Measure. The tests then compare groups with each other, so the whole
 * mix may move up or down together without a failure.
 */
using System.Runtime.CompilerServices;
using Tarnhold.Pipeline;

namespace Tarnhold.Tests;

/// <summary>How the shipped clips sit beside each other, in integrated loudness as the ear sums it.</summary>
public sealed class SoundLevelTests
{
    private static readonly string[] Effects = ["pickup", "shake_e", "touchPolice", "tussle", "washing"];
    private static readonly string[] Clicks = ["button", "button2"];
    private static readonly string[] RoomMusic = ["gameBg", "monitoring", "manBgm"];
    private const string EscapeMusic = "gamePrisonBreakBg";

    /// <summary>
    /// The table is static because xUnit makes a new instance for every test. Lazy also keeps an
    /// exception from its factory, so one clip that fails to bake fails both tests.
    /// </summary>
    private static readonly Lazy<Dictionary<string, double>> Loudness = new(() =>
        Effects.Concat(Clicks).Concat(RoomMusic).Append(EscapeMusic).ToDictionary(name => name, Measure));

    [Fact]
    public void Effects_are_equally_loud_and_clicks_are_softer()
    {
        var effects = Effects.Select(name => Loudness.Value[name]).ToArray();

        Assert.InRange(effects.Max() - effects.Min(), 0, 2);
        foreach (var click in Clicks)
            Assert.InRange(Loudness.Value[click], effects.Min() - 6, effects.Min());
    }

    [Fact]
    public void Effects_stand_clear_of_the_music_without_drowning_it()
    {
        var effects = Effects.Select(name => Loudness.Value[name]).Average();
        var rooms = RoomMusic.Select(name => Loudness.Value[name]).ToArray();

        Assert.InRange(rooms.Max() - rooms.Min(), 0, 2);
        // With rooms averaging -24, the effects must average between -19 and -15.
        Assert.InRange(effects - rooms.Average(), 5, 9);
        // The escape drives harder than the rooms, and an effect is still heard over it.
        Assert.InRange(Loudness.Value[EscapeMusic], rooms.Max(), effects - 3);
    }

    private static double Measure(string name)
    {
        var report = new Report();
        // Three steps up from this source file's folder lead to the repository root, so moving the
        // file means changing this path.
        var path = Path.GetFullPath($"../../../content/sounds/{name}.yaml", Folder());
        var data = SoundBaker.Bake(path, report);
        Assert.Empty(report.Problems);
        var clip = new SoundClip(name, data!);
        return LoudnessMeter.Integrated(clip.Decode(), clip.SampleRate);
    }

    private static string Folder([CallerFilePath] string thisFile = "") => Path.GetDirectoryName(thisFile)!;
}
