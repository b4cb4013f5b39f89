namespace Tarnhold.Tests;

/// <summary>
/// Ilya's door is the game's last resort for a player who is lost. At every step of the route from the third evening
/// on, Mara asks him empty-handed, and whatever he sends her to do must be something that she can begin at once.
/// </summary>
public sealed class IlyasAdviceTests
{
    /// <summary>The evening on which his door first opens.</summary>
    private const int FirstAsked = 22;

    /// <summary>What each of his answers sends Mara to do, as the steps of the route that it spans.</summary>
    private static readonly Dictionary<string, (int First, int Last)> Errands = new()
    {
        [Chats.IlyaFindTheChips] = (22, 22),
        [Chats.IlyaThrowTheChips] = (23, 23),
        [Chats.IlyaPassesTheNote] = (24, 24),
        [Chats.IlyaRinseTheCloth] = (25, 25),
        [Chats.IlyaMixTheAntidote] = (26, 26),
        [Chats.IlyaPassTheAntidote] = (27, 27),
        [Chats.IlyaBlindTheCameras] = (28, 31),
        [Chats.IlyaBringTheBone] = (32, 37),
        [Chats.IlyaGetTheKeys] = (38, 47),
        [Chats.IlyaTuneTheRadio] = (42, 44),
        [Chats.IlyaHandOverTheKeys] = (48, 48),
        [Chats.IlyaGoToHarrow] = (49, 49),
    };

    /// <summary>The branches of the last night that need another: the prints come from the red paper for the bone.
    /// </summary>
    private static readonly Dictionary<int, int[]> BranchNeeds = new() { [3] = [2] };

    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 2, 3, 1 })]
    [InlineData(new[] { 2, 1, 3 })]
    public void HisAdviceAlwaysNamesAnErrandThatCanBeBegun(int[] order)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.Steps = RouteVariants.InBranchOrder(playthrough.Steps, order);
        IReadOnlyList<RouteStep> steps = playthrough.Steps;
        List<string> asked = [];
        playthrough.StepBegun += next =>
        {
            if (next.Number < FirstAsked || GameDataManager.IsPassMission())
                return;

            string answer = Ask(player);
            asked.Add(answer);
            Assert.True(Errands.TryGetValue(answer, out (int First, int Last) errand), $"Before step {next.Number}, "
                + $"Ilya answers with chat {answer}, which sends Mara nowhere.");
            Assert.True(CanBegin(steps, errand), $"Before step {next.Number} ({next.Title}), Ilya's chat {answer} "
                + $"sends Mara to steps {errand.First}-{errand.Last}, which are done or not open yet.");
        };

        playthrough.Play();

        Assert.Equal("ending", playthrough.Reached);
        Assert.Contains(Chats.IlyaGoToHarrow, asked);
    }

    /// <summary>Walks to his door with empty hands, taps it, and comes back to where the route stood.</summary>
    private static string Ask(Player player)
    {
        MissionName? here = player.Room;
        player.Settle();
        player.GoTo(MissionName.MissionInlet);
        player.PutAllAway();
        string answer = "";
        void Listen() => answer = answer.Length > 0 ? answer
            : Scenes.FindAll<Window_Chat>().First(window => window.IsLive).m_ParagraphId;
        player.LineShown += Listen;
        try
        {
            player.Tap("opposite-door");
            player.Tap("hallOpposite/door");
        }
        finally
        {
            player.LineShown -= Listen;
        }

        player.PutAllAway();
        if (here is { } room)
            player.GoTo(room);
        return answer;
    }

    /// <summary>Whether the errand is unfinished and its first unfinished step has all that it needs.</summary>
    private static bool CanBegin(IReadOnlyList<RouteStep> steps, (int First, int Last) errand)
    {
        RouteStep? first = steps.OrderBy(step => step.Number)
            .FirstOrDefault(step => step.Number >= errand.First && step.Number <= errand.Last && !step.IsDone());
        return first is not null && steps.Where(step => Needs(first.Number, step.Number)).All(step => step.IsDone());
    }

    /// <summary>Whether the step needs the earlier one: the last night's branches need only those they name.</summary>
    private static bool Needs(int step, int earlier)
    {
        if (earlier >= step)
            return false;

        int? branch = BranchOf(step);
        int? other = BranchOf(earlier);
        return branch is null || other is null || other == branch
            || BranchNeeds.GetValueOrDefault(branch.Value, []).Contains(other.Value);
    }

    private static int? BranchOf(int step)
    {
        int index = Array.FindIndex(RouteVariants.Branches, branch => step >= branch.First && step <= branch.Last);
        return index < 0 ? null : index + 1;
    }
}
