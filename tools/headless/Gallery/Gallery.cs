using System.Collections.Concurrent;

namespace Tarnhold.Headless;

/// <summary>
/// Puts everything that the game can show on screen, one thing after another, and checks its labels. This is not
/// play: it opens things directly, on a hand-written save.
/// </summary>
/// <param name="language">The language of the device.</param>
/// <param name="folder">Where the pictures go; with null, none are taken.</param>
public sealed class Gallery(DeviceLanguage language, string? folder)
{
    /// <summary>The rooms that are walked through again on the last night, which has its own lighting.</summary>
    private static readonly MissionName[] RevisitedAtNight =
    [
        MissionName.MissionInlet, MissionName.MissionRoom, MissionName.SecondFloorPassage1,
        MissionName.SecondFloorPassage2, MissionName.MissionWorkshop, MissionName.MissionClinic,
    ];

    /// <summary>A save on the last night: the key is cast, the cell is unlocked and its night is over.</summary>
    private static readonly string[] LastNight =
        ["Tq_Inlet_GetGateKey", "TarnholdUseKey", Flags.KeyCast.Key, Flags.CellUnlocked.Key, "WatchChat10074"];

    private readonly ConcurrentDictionary<string, bool> _textProblems = [];
    private readonly ConcurrentDictionary<string, string> _failures = [];
    private int _count;

    public int Count => _count;

    public ICollection<string> TextProblems => _textProblems.Keys;

    /// <summary>What stopped parts from being shown, in its first line, after the parts that it stopped.</summary>
    public IEnumerable<string> Failures => _failures
        .GroupBy(failure => failure.Value, failure => failure.Key)
        .Select(parts => $"{string.Join(", ", parts.Order(StringComparer.Ordinal))}: {parts.Key}")
        .Order(StringComparer.Ordinal);

    /// <summary>Shows every part, each in a game of its own; one that fails leaves the others to go on.</summary>
    public void Visit()
    {
        (string Name, Action Visit)[] wings =
        [
            ("title", VisitTitle),
            ("opening", VisitOpening),
            ("windows", () => InGame(MissionName.MissionInlet, VisitWindows)),
            ("items", () => InGame(MissionName.MissionRoom, VisitItems)),
            ("hints", () => InGame(MissionName.MissionRoom, VisitHints)),
            ("chats", () => InGame(MissionName.MissionRoom, VisitChats)),
            .. Enum.GetValues<MissionName>().Select(room => ($"{room}", (Action)(() => InGame(room, VisitRoom)))),
            .. RevisitedAtNight.Select(room =>
                ($"{room}-night", (Action)(() => InGame(room, VisitNight, LastNight)))),
        ];
        Parallel.ForEach(wings, wing =>
        {
            try
            {
                wing.Visit();
            }
            catch (Exception failure) when (failure is GameFaultException or StuckException)
            {
                _failures[wing.Name] = failure.Message.Split('\n')[0];
            }
        });
    }

    private void VisitTitle()
    {
        using var host = new HeadlessHost { Device = { Language = language } };
        var player = new Player(host.Start());
        player.Wait(1.5f);
        Show(player, "window-logo");
        player.Find<Window_Start>();
        player.Wait(3);
        Show(player, "window-title");
    }

    /// <summary>A new game's way in: the start animation, the typed words, and the cutscene's two clips.</summary>
    private void VisitOpening()
    {
        using var host = new HeadlessHost { Device = { Language = language } };
        var player = new Player(host.Start());
        Window_Start start = player.Find<Window_Start>();
        player.Wait(3);
        player.Click("Window_Start/start");
        player.Wait(1);
        Show(player, "opening-1-arrival");

        Label words = start.m_typeText;
        player.WaitUntil(
            () => start.m_shadeImage.Alpha == 1 && words is { Text.Length: > 0, TypedShare: >= 1, Alpha: 1 },
            "the opening words",
            seconds: 60);
        Show(player, "opening-2-words");

        FirstStartAnim cutscene = start.m_CGAnim;
        (SceneObject Shot, string Name)[] clips =
        [
            (cutscene.m_PayMoney.SceneObject, "opening-3-payment"),
            (cutscene.m_EndState.SceneObject, "opening-4-brawl"),
        ];
        HashSet<string> taken = [];
        while (player.Room is null)
        {
            if (clips.FirstOrDefault(clip => clip.Shot.Active && !taken.Contains(clip.Name)) is { Name: { } name })
            {
                player.Wait(1.2f);
                Show(player, name);
                taken.Add(name);
            }
            else if (player.IsChatting)
            {
                player.Click("Window_Chat/veil");
            }
            else
            {
                player.Frames();
            }
        }
    }

    private void InGame(MissionName room, Action<Player> visit, string[]? progress = null)
    {
        using var host = new HeadlessHost { Device = { Language = language } };
        string[] flags = progress
            ?? (room == MissionName.MissionInlet ? ["Tq_Inlet_GetGateKey", "TarnholdUseKey"] : []);
        new SavedGame(room) { Flags = flags, Gold = 3 }.WriteTo(host.Device.DataFolder);
        var player = new Player(host.Start());

        // A room that is still to be built has nothing to show.
        player.Find<Window_Start>();
        if (AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.tarnholdprefabs, $"{room}") is null)
            return;

        player.EnterGame();
        visit(player);
    }

    private void VisitRoom(Player player)
    {
        MissionBase room = MissionManager.Instance.m_MissionNow!;
        if (room.m_CloseDestroy)
        {
            // A scene that tells itself, and is gone once it is told.
            player.Wait(4);
            Show(player, room.Name);
            return;
        }

        player.Settle();
        Show(player, room.Name);
        foreach (PopBase pop in room.m_Pops)
        {
            MissionManager.Instance.OpenPop(pop);
            Rest(player);
            Show(player, $"{room.Name}-{pop.Name}");
            MissionManager.Instance.CloseAllPop();
        }

        foreach (Window_Illustration story in room.m_Panels.OfType<Window_Illustration>())
            VisitStory(player, $"{room.Name}-{story.Name}", story);
    }

    /// <summary>A story panel, with a picture for each of its subtitles once it is typed.</summary>
    private void VisitStory(Player player, string name, Window_Illustration story)
    {
        const int mostSubtitles = 20;
        story.Btn_Open();
        for (int subtitle = 1; subtitle <= mostSubtitles && story.SceneObject.Active; subtitle++)
        {
            player.WaitUntil(
                () => !story.SceneObject.Active || story.m_subtitleText.TypedShare >= 1, "a subtitle", seconds: 30);
            player.Wait(1.2f);
            Show(player, $"{name}-{subtitle:00}");
            story.Btn_ContentClick();
            player.Wait(2.5f);
        }
    }

    private void VisitNight(Player player)
    {
        player.Settle();
        Show(player, $"{MissionManager.Instance.m_MissionNow!.Name}-night");
    }

    private void VisitWindows(Player player)
    {
        player.Settle();
        WindowName[] menus =
            [WindowName.Window_Setting, WindowName.Window_Store, WindowName.Window_Pause, WindowName.Window_Aprise];
        foreach (WindowName name in menus)
        {
            WindowBase window = WindowManager.Instance.OpenWindow<WindowBase>(name);
            player.Wait(1);
            Show(player, $"window-{name}");
            window.SceneObject.Active = false;
        }

        Dictionary<string, Action<Window_CW>> dialogs = new()
        {
            ["no-gold"] = dialog => dialog.ShowGoldNotEnough(),
            ["free-gold"] = dialog => dialog.ShowADConfirm(1),
            ["rate"] = dialog => dialog.ShowAppraiseConfirm(2),
            ["replay"] = dialog => dialog.DeleteGameSave(() => { }, () => { }),
            ["skip-story"] = dialog => dialog.ShowSkipIllustration(() => { }),
        };
        foreach ((string name, Action<Window_CW> ask) in dialogs)
        {
            ask(Window_CW.OpenWindow());
            player.Wait(1);
            Show(player, $"dialog-{name}");
        }
    }

    private void VisitItems(Player player)
    {
        player.Settle();
        foreach (string item in GameDataManager.m_BagItemDic.Keys)
        {
            Window_Bag.Instance.Give(item);
            player.Wait(0.6f);
            player.Select(item);
            Rest(player);
            bool opensSomething = player.HasPopUp || Window_Bag.Instance.m_CSIcon.Enabled;
            Show(player, opensSomething ? $"item-{item}" : null);
            player.PutAllAway();
            Window_Bag.Instance.Take(item);
        }
    }

    private void VisitHints(Player player)
    {
        player.Settle();
        List<TipsInfo> hints = GameDataManager.tipData.tipConsume;
        foreach (TipsInfo hint in hints)
        {
            hints.ForEach(each => each.unlock = each == hint);
            WindowManager.Instance.OpenWindow<Window_AlreadyBuyTip>(WindowName.Window_AlreadyBuyTip);
            player.Wait(0.5f);
            Show(player, $"hint-{hint.ID:0000}");
        }
    }

    /// <summary>Every line is checked; one picture stands for them all.</summary>
    private void VisitChats(Player player)
    {
        player.Settle();
        int lines = 0;
        player.LineShown += () => Show(player, lines++ == 0 ? "window-chat" : null);
        foreach (string chat in GameDataManager.m_ChatParagraphDic.Keys)
        {
            Window_Chat.StartChatByID(chat, null, false);
            player.Settle();
        }
    }

    /// <summary>Unlike settling, this does not wait for a timed game to run out.</summary>
    private static void Rest(Player player)
    {
        player.Wait(1.5f);

        // Some pop-ups never come to rest, such as the camera wall, whose cameras wake once its chat is read.
        if (!player.IsChatting)
            return;
        player.ReadChat();
        player.Wait(1.5f);
    }

    private void Show(Player player, string? name)
    {
        foreach (string problem in Sight.TextProblems())
            _textProblems[problem] = true;
        if (name is null)
            return;

        Interlocked.Increment(ref _count);
        if (folder is not null)
            player.SaveScreenshot(Path.Combine(folder, name + ".png"));
    }
}
