/*
 * Checks the order and the number of times that chats, the blink and an illustration play, all in
 * the tests' own room, which the constructor enters before each test. A chat is asked for through
 * the static methods of Window_Chat and then moved on by Player, with frames, taps or ReadChat.
 * Callbacks write into local variables, which show whether and when a chat ended.
 */
namespace Tarnhold.Tests;

public sealed class StoryTests : ShellFixture
{
    private const string Chat = Chats.HowHintsWork;

    public StoryTests() => EnterLab();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void OnlyASavedChatPlaysOnce(bool isSave, int expectedEndings)
    {
        int endings = 0;
        for (int i = 0; i < 2; i++)
        {
            Window_Chat.ChargeStartChat(Chat, () => endings++, isSave);
            Player.Settle();
        }

        Assert.Equal(expectedEndings, endings);
        // An unknown chat is refused with false and does not throw.
        Assert.False(Window_Chat.ChargeStartChat("no such chat"));
    }

    [Fact]
    public void ATapCompletesALineAndTheNextTapGoesOn()
    {
        Window_Chat.ChargeStartChat(Chat);
        Label line = Player.Find<Window_Chat>().m_ContentText;
        Player.Frames(3);
        string first = line.Text;

        Player.ClickAt(App.ScreenSize / 2);
        // Text holds the whole line from the beginning and TypedShare tells how much of it is
        // shown, so the first tap changes only the share, to 1.
        Assert.Equal((first, 1), (line.Text, line.TypedShare));
        Player.ClickAt(App.ScreenSize / 2);
        Assert.NotEqual(first, line.Text);
    }

    [Fact]
    public void AChatAskedForDuringAnotherWaitsUntilTheFirstHasEnded()
    {
        var ended = new List<string>();
        Window_Chat.ChargeStartChat(Chat, () => ended.Add(Chat));
        Player.Frames(3);
        Assert.True(Window_Chat.ChargeStartChatNoSave(Chats.OpeningAfterBrawl));
        // The same request again, without a callback, must not queue a second showing; the last
        // assertion of this test depends on it.
        Window_Chat.ChargeStartChatNoSave(Chats.OpeningAfterBrawl);
        // However long the wait, the first chat stays until it is read, and the queued one does
        // not push it out.
        Player.Wait(20);

        Window_Chat chat = Player.Find<Window_Chat>();
        Assert.Equal(Chat, chat.m_ParagraphId);
        Player.ReadChat();
        Assert.Equal([Chat], ended);
        Assert.True(Window_Chat.IsWatched(Chat));

        Player.Frames(3);
        Assert.Equal(Chats.OpeningAfterBrawl, chat.m_ParagraphId);
        Player.ReadChat();
        Player.Frames(3);
        Assert.False(Player.IsChatting, "A repeated request without a callback plays once.");
    }

    [Fact]
    public void AChatShutFromOutsideTakesTheWaitingOnesWithIt()
    {
        Window_Chat.ChargeStartChat(Chat, isSave: false);
        Window_Chat.ChargeStartChat(Chats.OpeningAfterBrawl, isSave: false);
        Player.Frames(3);

        WindowManager.Instance.CloseWindow(WindowName.Window_Chat);
        Player.Frames(3);

        Assert.False(Player.IsChatting);
    }

    [Fact]
    public void AChatHandsItsItemOverBeforeItsCallbackRuns()
    {
        GameDataManager.m_ChatParagraphDic[Chat].EndGetSetBagItem = "G_" + Pen;
        bool hadPen = false;
        // The callback looks into the bag at the moment it runs, so an item handed over later
        // would leave hadPen false.
        Window_Chat.ChargeStartChat(Chat, () => hadPen = Bag.HasItem(Pen));
        Player.Settle();

        Assert.True(hadPen);
    }

    [Fact]
    public void TheBlinkClosesItselfAndIsReadyForTheNextNight()
    {
        TaMissionBlink blink = UIRoot.Instance.m_missionBlink;
        // The second round fails if closing leaves the images or their alpha where the first one
        // ended.
        for (int night = 0; night < 2; night++)
        {
            blink.Open();
            Player.Wait(1);
            Assert.Equal(426, blink.m_keepOutImage[0].Node.LocalPosition.Y, 5f);
            Assert.Equal(1, blink.m_keepOutImage[0].Alpha);

            Player.Wait(4);
            Assert.Equal((false, 0), (blink.IsLive, blink.m_blinkImage.Node.Size.Y));
        }
    }

    [Fact]
    public void AnIllustrationTakesTheScreenOnceAndGivesItBack()
    {
        var story = Part<Window_Illustration>("story");
        story.Btn_Open();
        Assert.False(Bag.IsOpen);

        Player.WaitUntil(() => story.m_subtitleText.Text == Text("535"), "the second picture's subtitle");
        Player.Click("story");
        Player.Click("story");
        Player.Wait(1.1f);
        Assert.True(Bag.IsOpen && Player.HasDone("LabStory"));

        // Once the illustration is marked as done, opening it again does nothing: the bag stays
        // open and the story does not come alive.
        story.Btn_Open();
        Assert.True(Bag.IsOpen && !story.IsLive);
    }
}
