/*
 * Plays the clinic chapter through a headless game and checks what the player can reach, hold and
 * read afterwards. A test writes a saved game with chosen progress flags and items, starts the
 * host, enters the room and lets it settle, then acts through the simulated player or a ClinicLeg
 * helper. Several tests restart the game in the middle of an action, to check that progress is
 * neither lost nor granted twice. The host and player are fields built anew for each test case,
 * but the bag and thermometer reading are read from static state, so the saved game must be
 * entered before anything is checked.
 */
namespace Tarnhold.Tests;

public sealed class ClinicTests : IDisposable
{
    private const string FirstDay = "TarnholdUseKey TaInletHandPanel TaRoomLadderUp";
    /// <summary>
    /// Stages are built by appending, and each added piece starts with a space because Enter splits
    /// the whole text at spaces. Without that space two flags would fuse into one unknown name.
    /// </summary>
    private const string Night = FirstDay + " WatchChat10011 TaClinicUsedThermometer TaClinicLockLaserIntersect"
        + " TarnholdClinicGetBlade TaAWorkshopStoveGetKey TaRoomUseWorkshopKey";

    private const string Note = "Tarnhold_Inlet_BloodPaper";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public ClinicTests() => _player = new Player(_host);

    private string ChatOnScreen => _player.Find<Window_Chat>().m_ParagraphId;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows sit on both sides of the accepted range: 36.5 and 40.0 are believed, while 36.4 and
    /// 40.1 are refused. Being believed opens the strongbox and costs the thermometer; being
    /// refused does the reverse, hence the negated last check.
    /// </summary>
    [Theory]
    [InlineData(36.4f, Chats.ReadingTooLow, false)]
    [InlineData(36.5f, Chats.ReadingMild, true)]
    [InlineData(37.9f, Chats.ReadingMild, true)]
    [InlineData(40.0f, Chats.ReadingFeverish, true)]
    [InlineData(40.1f, Chats.ReadingTooHigh, false)]
    public void TheDoctorOpensTheCabinetOrHandsTheThermometerBack(float degrees, string chat, bool believed)
    {
        Enter(FirstDay);
        new ClinicLeg(_player).WarmThermometer(degrees);
        Assert.Equal(degrees, ThermometerReading.Stored);

        _player.Select(Items.Thermometer);
        _player.Click("aune-seated");
        Assert.Equal(chat, ChatOnScreen);
        _player.Settle();

        Assert.Equal(believed, _player.CanClick("ward/strongbox"));
        Assert.Equal(!believed, _player.Has(Items.Thermometer));
    }

    /// <summary>The fever is stored as believed before the answer that sends Mara to the cabinet.</summary>
    [Theory]
    [InlineData(36.5f, Chats.ReadingMild)]
    [InlineData(40.0f, Chats.ReadingFeverish)]
    public void TheDoctorsAnswerCutShortByTheEndOfTheGameIsHeardAgainOnce(float degrees, string chat)
    {
        Enter(FirstDay);
        new ClinicLeg(_player).WarmThermometer(degrees);
        _player.Select(Items.Thermometer);
        _player.Click("aune-seated");
        Assert.Equal(chat, ChatOnScreen);
        List<string> heard = [];
        // The listener is attached before the restart because the answer is replayed while the
        // game comes back up, and a later listener would miss it.
        _player.LineShown += () => heard.Add(ChatOnScreen);

        _player.Restart();
        Assert.Contains(chat, heard);
        Assert.True(_player.CanClick("ward/strongbox"));
        // Emptying the list separates the two restarts: the first must replay the answer, the
        // second must not.
        heard.Clear();
        _player.Restart();

        Assert.DoesNotContain(chat, heard);
    }

    [Fact]
    public void AThermometerLeftInTheCupIsNeitherDoubledNorLost()
    {
        Enter(FirstDay);
        _player.Tap("ward/flask");
        _player.Use(Items.Thermometer, on: "clinicFlask/cup");
        _player.PutAllAway();

        // The trip crosses into the passage and back, so the player is given the doorways of both
        // rooms.
        _player.Doorways = [.. new ClinicLeg(_player).Doorways, .. new Passage2Leg(_player).Doorways];
        _player.GoTo(MissionName.SecondFloorPassage2);
        _player.GoTo(MissionName.MissionClinic);
        // Walking out and back leaves the thermometer in the cup, so the bag is still empty here.
        // Only the restart below returns it, and the exact list then rules out a second copy.
        Assert.Empty(GameDataManager.m_BagData);

        _player.Restart();
        Assert.Equal([Items.Thermometer], GameDataManager.m_BagData);
    }

    [Fact]
    public void TheMicroscopesSkipWaitsForTheNoteAndSurvivesQuittingInItsFade()
    {
        Enter(Night, Note);
        _player.Tap("ward/microscope");
        Image skip = UIRoot.Instance.m_SkipImage;
        Assert.False(skip.IsLive);

        _player.Use(Note, on: "clinicMicroscope/stage");
        _player.Click(skip.Node);
        // The skip button goes dead as soon as it is clicked. The restart follows without
        // settling, so the game ends while the skip is still under way.
        Assert.False(skip.IsLive);

        _player.Restart();
        _player.Tap("ward/microscope");
        TaClinicMicroscopeLock microscope = _player.Find<TaClinicMicroscopeLock>();
        // The solved slide positions and the hidden blur must come back from the save, since
        // nobody has turned the microscope since the restart.
        Assert.Equal([4, 4], microscope.m_MyKey);
        Assert.Equal(0, microscope.m_fuzzyGraphImage.Alpha);
        Assert.True(Window_Chat.IsWatched(microscope.m_DramaTextId), "The clue of the focused slide was never told.");
    }

    /// <summary>
    /// Each row grants one clue and withholds the other, so a check that accepted either clue alone
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(" TaClinicMicroscopeLock")]
    [InlineData(" TaClinicChartWiped")]
    public void TheReagentsWaitForBothClues(string clue)
    {
        Enter(Night + clue);

        Assert.False(_player.CanClick("ward/reagents"));
    }

    [Fact]
    public void ASpoiledMixtureSmokesAndIsPouredOverFromTheBottom()
    {
        Enter(Night + " TaClinicMicroscopeLock TaClinicChartWiped");
        _player.Tap("ward/reagents");

        Pour("green", "violet", "red", "blue", "yellow");
        // While the spoiled mixture smokes the tube takes no clicks, so the next pour has to wait
        // for the chat and its end.
        Assert.False(_player.CanClick("clinicReagents/tube"));
        _player.WaitUntil(() => _player.IsChatting, "the smoke to clear");
        Assert.Equal(Chats.MixtureSpoiled, ChatOnScreen);
        _player.Settle();

        // Two colours are enough for the antidote only if the tube was emptied; leftovers from the
        // five earlier pours would spoil the result.
        Pour("green", "white");
        _player.Tap("clinicReagents/antidote");
        Assert.True(_player.Has(Items.Antidote));
    }

    [Fact]
    public void TheModelGivesEachPartOnce()
    {
        Enter(Night);
        _player.Tap("ward/model-head");
        // The head is taken before the restart and the rest after it. The final list holds one
        // head, so the restart neither dropped it nor offered it again.
        _player.Restart();

        new ClinicLeg(_player).TakeModelParts();

        Assert.False(_player.CanClick("ward/model-head"));
        Assert.Equal([Items.UndyedHead, Items.UndyedLeftHand, Items.UndyedRightHand], GameDataManager.m_BagData);
        Assert.True(Window_Chat.IsWatched(Chats.ModelStripped));
    }

    /// <summary>
    /// Each colour takes two clicks, first on the bottle to pick it up and then on the tube to pour
    /// it. The order of the arguments is the order from the bottom up.
    /// </summary>
    private void Pour(params string[] colours)
    {
        foreach (string colour in colours)
        {
            _player.Click($"bottle-{colour}");
            _player.Click("clinicReagents/tube");
        }
    }

    /// <summary>
    /// The save must be on disk before the host starts, because the game reads its progress from
    /// there. Settling at the end clears any opening chat, so tests begin from a quiet room.
    /// </summary>
    private void Enter(string progress, params string[] items)
    {
        new SavedGame(MissionName.MissionClinic) { Flags = progress.Split(' '), Items = items, Gold = 5 }
            .WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
