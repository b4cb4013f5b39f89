namespace Tarnhold.Tests;

/// <summary>A player who clicks on as soon as a chat has gone is heard, wherever no scene holds the input.</summary>
public sealed class ClickAfterChatTests
{
    /// <summary>The escape plays on by itself after its chats; its step only waits for the ending.</summary>
    private const int TheEscape = 49;

    /// <summary>
    /// The whole route, with the next press of every chat but the escape's a set number of frames after the chat
    /// has closed. A click that did nothing would leave a lock shut, a door closed or an item where it was, and the
    /// route would stop there.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(20)]
    public void TheFirstClickAfterAChatActs(int frames)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.StepBegun += step => player.HurriesAfterChats = step.Number < TheEscape ? frames : null;
        List<int> delays = [];
        bool wasChatting = false;
        int? since = null;
        player.Stepped += () =>
        {
            if (since is int passed)
            {
                if (Pointer.WentDown)
                    delays.Add(passed);
                since = Pointer.WentDown ? null : passed + 1;
            }

            if (wasChatting && !player.IsChatting && player.HurriesAfterChats is not null)
                since = 0;
            wasChatting = player.IsChatting;
        };

        playthrough.Play();

        Assert.Equal("ending", playthrough.Reached);
        // Nearly all chats are followed by a press that soon; the rest by a scene, which holds the input.
        Assert.InRange(delays.Count(delay => delay == frames), 80, delays.Count);
    }
}
