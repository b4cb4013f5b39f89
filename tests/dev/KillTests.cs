using System.Collections.Concurrent;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>
/// A few fixed points of ./dev kills: the game is killed with SIGKILL at a file replacement along the route, and a
/// fresh process plays on from what that left to the ending.
/// </summary>
public sealed class KillTests
{
    [Fact]
    public void AfterAKillAtTheseReplacementsTheGameIsFinished()
    {
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("tarnhold-kills-");
        ConcurrentBag<Kill> kills = [];
        try
        {
            List<FileReplacement> writes = TracedRun.Count(scratch.CreateSubdirectory("count").FullName);
            FileReplacement[] chosen =
            [
                writes.First(write => write.Step == 1), // the tutorial's first
                writes.First(write => write.Step == 24), // the note passed on the third evening
                writes[^1], // the escape saved: the chapter is won
            ];
            Parallel.ForEach(chosen, write =>
            {
                string work = scratch.CreateSubdirectory($"{write.Number}").FullName;
                kills.Add(Kill.At(write, work, keepsWhatWasLeft: false));
            });

            Assert.All(kills, kill => Assert.True(
                kill.Outcome == KillOutcome.Finished, $"{kill.Write}: {kill.Report}"));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
