namespace Tarnhold.Game;

/// <summary>
/// The camera wall. Each wave wakes some cameras at once; every lit screen must be held until its ring closes
/// before its own timer runs out. A camera that wakes fully sets off the alarm, and the game begins again.
/// </summary>
public sealed class TaComputerMonitor : BagPopBase, IChecksContent
{
    /// <summary>The skip's price, which the skip table does not set.</summary>
    public const int SkipPrice = 3;

    private const float FlashSeconds = 0.3f;
    private const int Flashes = 3;

    /// <summary>How many screens light up in each wave.</summary>
    public int[] m_randNumber = [];

    public TaComputerMonitorItem[] m_monitorItems = [];

    public Image m_redImage = null!;

    /// <summary>Covers the wall once every camera is looped.</summary>
    public Image m_blackImage = null!;

    private Tween? _alarm;

    /// <summary>Counts the openings, so that what an earlier opening left running knows that it is stale.</summary>
    private int _opening;

    /// <summary>The current wave, from 0. It is kept while the pop-up lives.</summary>
    public int m_randIndex { get; private set; }

    public int m_maxMoitorNumber { get; private set; }

    /// <summary>Screens of this wave held to the end.</summary>
    public int m_currMoitorNumber { get; private set; }

    public bool IsAlarmRinging => _alarm is not null;

    /// <summary>Draws n distinct indices below total, each order equally likely.</summary>
    public static int[] GetRandomSequence(int total, int n)
    {
        int[] pool = [.. Enumerable.Range(0, total)];
        int[] drawn = new int[n];
        for (int i = 0; i < n; i++)
        {
            int j = App.Random.Next(total - i);
            drawn[i] = pool[j];
            pool[j] = pool[total - i - 1];
        }

        return drawn;
    }

    public override void Init(string[] parameters)
    {
        base.Init(parameters);
        foreach (TaComputerMonitorItem screen in m_monitorItems)
            screen.StopTime();
        m_redImage.InVisiable();
        if (Flags.CamerasBlinded.IsSet)
            m_blackImage.Visiable();
        else
            m_blackImage.InVisiable();
    }

    public override void Open()
    {
        base.Open();
        _opening++;
        if (Flags.CamerasBlinded.IsSet)
        {
            // Nothing is left to play or to pay for: the wall stays dark.
            m_blackImage.Visiable();
            RecallBlinding(MissionManager.Instance.CloseAllPop);
            return;
        }

        Skip();
        SoundManager.Instance.PlayBGM(SoundName.monitoring);

        // The first time, the cameras wait until the player has heard how to blind them.
        int opening = _opening;
        bool isExplaining = Window_Chat.ChargeStartChat(Chats.CameraWallRules, () =>
        {
            if (opening == _opening)
                RandMoitor();
        });
        if (!isExplaining)
            RandMoitor();
    }

    public override void Close()
    {
        _opening++;
        StopAll();
        if (_alarm is not null)
        {
            // The alarm would have sent the player back to the first wave.
            SilenceAlarm();
            m_randIndex = 0;
        }

        base.Close();
        UIRoot.Instance.HideSkipBtn();
        SoundManager.Instance.PlayBGM(SoundName.gameBg);
    }

    /// <summary>Lights the screens of the current wave.</summary>
    public void RandMoitor()
    {
        m_currMoitorNumber = 0;
        m_maxMoitorNumber = m_randNumber[m_randIndex];
        int[] chosen = GetRandomSequence(m_monitorItems.Length, m_maxMoitorNumber);
        EngineLog.Info("indexNumber .zlength" + chosen.Length.ToText());
        foreach (int index in chosen)
        {
            EngineLog.Info("i = " + index.ToText());
            m_monitorItems[index].StarTime();
        }
    }

    public void Skip() => UIRoot.Instance.ShowSkipBtn(SkipPrice, () =>
    {
        UIRoot.Instance.HideSkipBtn();
        StopAll();
        SilenceAlarm();
        BlindTheCameras();
    });

    public void onClickPressOver()
    {
        m_currMoitorNumber++;
        if (m_currMoitorNumber < m_maxMoitorNumber)
            return;

        m_randIndex++;
        if (m_randIndex < m_randNumber.Length)
        {
            RandMoitor();
            return;
        }

        EngineLog.Info("游戏结束");
        UIRoot.Instance.HideSkipBtn();
        BlindTheCameras();
    }

    public void onClickTimeOver()
    {
        // Screens of one wave run out together; one alarm is enough.
        if (_alarm is not null || Flags.CamerasBlinded.IsSet)
            return;
        StartAgain();
        EngineLog.Info("onClickTimeOver");
    }

    /// <summary>Flashes the alarm, and after its chat begins again from the first wave.</summary>
    public void StartAgain()
    {
        StopAll();
        int opening = _opening;
        var flashes = new Sequence(this);
        for (int i = 0; i < Flashes; i++)
        {
            flashes.Add(m_redImage.FadeTo(1, FlashSeconds)).Wait(FlashSeconds)
                .Add(m_redImage.FadeTo(0, FlashSeconds)).Wait(FlashSeconds);
        }

        _alarm = flashes.Then(() => Window_Chat.ChargeStartChat(Chats.CamerasCaughtUs, () =>
        {
            _alarm = null;
            if (opening != _opening)
                return;
            m_randIndex = 0;
            RandMoitor();
        }, isSave: false));
    }

    /// <summary>
    /// Plays the chat of the blinded cameras if the game ended before it was watched: the cameras are stored as
    /// blinded before it, and it tells Mara that Ilya can now take the keys. Once he has them it has nothing to add.
    /// </summary>
    public static void RecallBlinding(Action? then = null)
    {
        if (Flags.CamerasBlinded.IsSet && !Flags.KeysHandedOver.IsSet)
            Window_Chat.ChargeStartChat(Chats.CamerasBlindedForTheNight, then);
    }

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .NotEmpty(m_monitorItems)
        .NotEmpty(m_randNumber)
        .Require(
            m_randNumber.All(count => count > 0 && count <= m_monitorItems.Length),
            "Each wave must light at least one screen, and no more screens than there are.");

    private void BlindTheCameras()
    {
        Flags.CamerasBlinded.Set();
        m_blackImage.Show();
        Window_Chat.ChargeStartChat(Chats.CamerasBlindedForTheNight, MissionManager.Instance.CloseAllPop);
    }

    private void StopAll()
    {
        foreach (TaComputerMonitorItem screen in m_monitorItems)
            screen.StopTime();
    }

    private void SilenceAlarm()
    {
        _alarm?.Stop();
        _alarm = null;
        m_redImage.InVisiable();
    }
}
