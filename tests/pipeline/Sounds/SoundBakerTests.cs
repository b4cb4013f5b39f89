/*
 * Bakes sound descriptions from YAML and checks the decoded frames or the reported problem. The
 * music and effects are the game's own files, found through `Shipped`, while the tests of tuning
 * and mistakes have `Write` put one instrument with one part into a temporary folder. `Bake`
 * insists on an empty report, so only the test of mistakes calls `SoundBaker` directly. Folder and
 * report belong to a single case, as xUnit makes a new instance for each.
 */
using System.Runtime.CompilerServices;
using Tarnhold.Pipeline;

namespace Tarnhold.Tests;

public sealed class SoundBakerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Report report = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("manBgm", 45)]
    [InlineData("gameBg", 80)]
    [InlineData("monitoring", 45)]
    [InlineData("gamePrisonBreakBg", 45)]
    public void Music_is_long_leaves_room_for_effects_and_loops_without_a_click(string name, int leastSeconds)
    {
        var clip = Bake(Shipped(name));
        var frames = clip.Decode();

        Assert.True(clip.Seconds >= leastSeconds);
        Assert.InRange(Peak(frames), 0.1f, 0.5f);

        // A click is a sharp bend in the wave, so the seam may bend no more than the music just before it does.
        Vector2[] around = [.. frames[^2000..], .. frames[..2]];
        // The second difference of three neighbouring frames measures the bend. From 2002 frames
        // come 2000 bends, and only the last two reach across the seam from the end to the start.
        var bends = around.Skip(2).Select((next, i) => (next - 2 * around[i + 1] + around[i]).Length()).ToArray();
        Assert.InRange(bends[^2..].Max(), 0, 1.5f * bends[..^2].Max());
    }

    [Theory]
    [InlineData("button", 0.3)]
    [InlineData("button2", 0.5)]
    [InlineData("pickup", 1.5)]
    [InlineData("touchPolice", 1.5)]
    [InlineData("tussle", 3.5)]
    [InlineData("washing", 3.5)]
    [InlineData("shake_e", 2)]
    public void An_effect_is_short_ends_in_silence_and_bakes_the_same_every_time(string name, double mostSeconds)
    {
        var clip = Bake(Shipped(name));
        var frames = clip.Decode();

        Assert.True(clip.Seconds <= mostSeconds);
        Assert.InRange(Peak(frames), 0.2f, 0.89f);
        Assert.InRange(Peak(frames[^10..]), 0, 0.001f);
        Assert.Equal(frames, Bake(Shipped(name)).Decode());
    }

    [Theory]
    [InlineData("wave: saw", "A4", 440)]
    [InlineData("wave: struck", "Bb2", 116.54)]
    [InlineData("wave: plucked", "F#5", 739.99)]
    public void Instruments_are_in_tune(string wave, string note, double hertz)
    {
        // The long decay keeps the note sounding through the first second, which is all that is
        // measured.
        var clip = Bake(Write($"{wave}, decay: 4", $"{note}:4"));
        var frames = clip.Decode()[..clip.SampleRate];

        // Multiplies the left channel with a wave turning at the given pitch and sums up. The
        // closer the pitch is to the note, the larger the sum, and the magnitude makes the phase
        // irrelevant.
        double Strength(int cents)
        {
            double stride = Math.Tau * hertz * Math.Pow(2, cents / 1200.0) / clip.SampleRate;
            return frames.Select((frame, i) => Complex.FromPolarCoordinates(frame.X, stride * i))
                .Aggregate(Complex.Add).Magnitude;
        }

        // Tries every cent from -30 to 30 and wants the strongest within 2 of the true pitch,
        // which at 440 Hz is about half a hertz.
        Assert.InRange(Enumerable.Range(-30, 61).MaxBy(Strength), -2, 2);
    }

    /// <summary>
    /// The lines follow the text in `Write`: 4 holds the layer, 9 the notes, and 1 stands for
    /// mistakes that concern the sound as a whole.
    /// </summary>
    [Theory]
    [InlineData("wave: sine, decai: 1", "C4", 4, "Did you mean 'decay'?")]
    [InlineData("wave: sine", "C4", 4, "'release'")]
    [InlineData("wave: sine, decay: 1", "C4:3/2 D4 |", 9, "1 beats too short")]
    [InlineData("wave: sine, decay: 1", "H4", 9, "'H4' is not a note")]
    [InlineData("wave: sine, decay: 1", "( C4:1 )x5", 9, "past the end")]
    [InlineData("wave: sine, decay: 1", "( C4", 9, "never closed")]
    [InlineData("wave: sine, decay: 1", "r:4", 1, "no sound")]
    [InlineData("wave: noise, decay: 0.005", "x", 1, "peak is too high")]
    public void A_mistake_is_reported_with_its_line(string layer, string notes, int line, string message)
    {
        var path = Write(layer, notes);

        Assert.Null(SoundBaker.Bake(path, report));

        var problem = Assert.Single(report.Problems);
        Assert.Equal(new SourceLine(path, line), problem.At);
        Assert.Contains(message, problem.Message);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the content is found from any working
    /// directory. Moving the file to another depth breaks the three steps up.
    /// </summary>
    private static string Shipped(string name, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath($"../../../content/sounds/{name}.yaml", Path.GetDirectoryName(thisFile)!);

    private static float Peak(Vector2[] frames) => frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

    private SoundClip Bake(string path)
    {
        var data = SoundBaker.Bake(path, report);
        Assert.Empty(report.Problems);
        // The data can't be null here, since a failed bake reports a problem and the assertion
        // above stops on it.
        return new SoundClip(path, data!);
    }

    /// <summary>
    /// Both arguments have to stay on one line, or the line numbers expected above shift. A second
    /// call in the same test overwrites the first file.
    /// </summary>
    private string Write(string layer, string notes)
    {
        var path = Path.Combine(folder.FullName, "test.yaml");
        File.WriteAllText(path, $$"""
            seconds: 4
            loudness: -20
            instruments:
              test: { layers: [{ {{layer}} }] }
            parts:
              - instrument: test
                notes: |
                  mf
                  {{notes}}
            """);
        return path;
    }
}
