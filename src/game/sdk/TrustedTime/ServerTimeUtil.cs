namespace Tarnhold.Game.V_SDK;

/// <summary>Collects the time sources' answers, on the main thread, until two sources agree.</summary>
public static class ServerTimeUtil
{
    /// <summary>The pause between two rounds of questions to the same sources.</summary>
    internal const float SecondsBetweenRounds = 1;

    private const int AgreementSeconds = 100;

    private static readonly PerRun<OrderedDictionary<string, TimeReading>> timeDic = new(() => []);

    /// <summary>A source's answer replaces its last one. Of two that agree, the source heard first counts.</summary>
    public static void AddTime(string timeUrl, long l_time) => AddTime(timeUrl, TimeReading.Take(l_time));

    /// <summary>
    /// Answers that came at different moments are compared as they stand at one moment: each is carried on by the
    /// real time since it came, so an answer does not grow closer to a later one by growing old.
    /// </summary>
    internal static void AddTime(string timeUrl, TimeReading reading)
    {
        if (GetServerTime.IsGetServerTime)
            return;

        var answers = timeDic.Value;
        answers[timeUrl] = reading;
        foreach (var (source, answer) in answers)
        {
            if (answers.Any(other => other.Key != source && Agree(answer, other.Value)))
            {
                GetServerTime.SetGetTime(answer);
                return;
            }
        }
    }

    private static bool Agree(TimeReading a, TimeReading b) => Math.Abs(a.Offset - b.Offset) < AgreementSeconds;
}
