using System.Globalization;

namespace Tarnhold.Tests;

/// <summary>The test runner does not come here: tests start this assembly when they need a process to kill.</summary>
internal static class Program
{
    private static void Main(string[] arguments)
    {
        if (arguments is [SaveCrashTests.WriterCommand, var dataFolder])
            SaveCrashTests.WriteForEver(dataFolder);
        else if (arguments is [KilledCommitTests.PlayerCommand, var folder, var log])
            KilledCommitTests.PlayToTheGate(folder, log);
        else if (arguments is [KilledCommitTests.EnterCommand, var entered])
            KilledCommitTests.EnterTheGame(entered);
        else if (arguments is [RestoreKillTests.RestoreCommand, var saves, var operation])
            RestoreKillTests.RestoreUntil(saves, int.Parse(operation, CultureInfo.InvariantCulture));
    }
}
