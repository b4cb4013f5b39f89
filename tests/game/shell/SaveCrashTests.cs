/*
 * Kills a process again and again while it rewrites two saves, and checks that both files still
 * parse and hold their full ballast. The parent starts this assembly as a child with the writer
 * command. The child's line "writing" is the only signal between them, and the parent must read it
 * before the kill.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Tarnhold.Tests;

public sealed class SaveCrashTests
{
    internal const string WriterCommand = "write-saves";

    private const int BallastLength = 300_000;

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesWholeFiles()
    {
        // This host is never started; it only lends its data folder. All eight rounds use that
        // folder, so a later writer starts on what a killed one left.
        using var host = new HeadlessHost();
        string folder = host.Device.DataFolder;
        for (int round = 0; round < 8; round++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, WriterCommand, folder])
            {
                RedirectStandardOutput = true,
            };
            using (Process writer = Process.Start(start)!)
            {
                Assert.Equal("writing", writer.StandardOutput.ReadLine());
                // Not a wait for anything: it only moves the moment of the kill.
                Thread.Sleep(round * 3);
                writer.Kill();
                writer.WaitForExit();
            }

            foreach (string file in (string[])["QK_Setting", "MissionInlet"])
            {
                using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, file)));
                // The first value must be the whole ballast, so a file that parses but holds a
                // shortened text fails too.
                Assert.Equal(BallastLength, save.RootElement.GetProperty("values")[0].GetString()!.Length);
            }
        }
    }

    /// <summary>The saves are large, so that nearly all of the time is spent inside a write.</summary>
    internal static void WriteForEver(string dataFolder)
    {
        using var run = new Run(new HeadlessDevice { DataFolder = dataFolder });
        string ballast = new('x', BallastLength);
        GameDataManager.ClearData();
        for (bool isFirst = true; ; isFirst = false)
        {
            GameDataManager.SaveSetting("ballast", ballast);
            GameDataManager.SaveMissionData("ballast", ballast);
            // Printed after the first pair of saves, so both files exist before the parent can
            // kill.
            if (isFirst)
                Console.WriteLine("writing");
        }
    }
}
