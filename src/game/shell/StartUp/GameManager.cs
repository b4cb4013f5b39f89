/*
 * Starts the game and moves the player between the title screen and the rooms. OnCreate publishes
 * the instance and begins loading the asset bundles; a routine waits for them and then either
 * calls Init, which builds the managers and the logo, or fails the app. After that, StartMission,
 * GoTo and BackToStart switch between rooms and windows, with the progress held in
 * GameDataManager. Managers derived from ShellManager attach themselves to this object, so it must
 * exist before them.
 */
using System.Collections;
using System.Globalization;

namespace Tarnhold.Game;

/// <summary>The game's entry point, and the way between the start window and the rooms.</summary>
public sealed class GameManager : Component
{
    private const int FrameRate = 30;

    /// <summary>
    /// Null when LastMission is not a defined room, so that callers can fall back.
    /// </summary>
    private static MissionName? SavedRoom =>
        (MissionName)GameDataManager.LastMission is var room && Enum.IsDefined(room) ? room : null;

    private static readonly PerRun<GameManager?> s_instance = new();

    public GameChannel m_GameChannel;

    public static GameManager Instance =>
        s_instance.Value ?? throw new InvalidOperationException("The game's scene is not loaded.");

    private static WindowManager Windows => WindowManager.Instance;

    private static MissionManager Missions => MissionManager.Instance;

    /// <summary>Builds the shell, once the bundles are open, and shows the logo.</summary>
    public void Init()
    {
        GameDataManager.Init();
        TemplateCache.Load(nameof(UIRoot)).Create<UIRoot>(Node).Init();
        Windows.Init();
        Missions.Init();
        SoundManager.Instance.Init();
        LanguageManager.Instance.Init();
        ServerBackInfo();

        LogoTransition logo = LogoTransition.OpenLogoTransition();
        // The logo hands over only when this is set and its shine has ended; the call it makes
        // after the shine opens the start window.
        logo.IsGoStartWindow = true;
        logo.StartWindow(() => Window_Start.OpenWindow());
    }

    /// <summary>Takes the time and, on the first run, writes the first settings.</summary>
    public void ServerBackInfo()
    {
        long now = App.UtcNow.ToUnixTimeSeconds();
        GameDataManager.ServerBackInfo = true;
        GameDataManager.ServerTime = now;
        // The time above is taken on each run, while the settings below are written only until
        // this key is stored.
        if (GameDataManager.GetSetttingData(SettingKeys.InstallTimeSaved, false))
            return;

        GameDataManager.SaveSetting(SettingKeys.InstallTime, now.ToString(CultureInfo.InvariantCulture));
        GameDataManager.SaveSetting(SettingKeys.InstallTimeSaved, "1");
        GameDataManager.IsOpenSound = true;
        GameDataManager.IsShowAd = true;
    }

    /// <summary>Enters the game in the room where it was left, whatever the index.</summary>
    public void StartMission(int missionIndex)
    {
        if (Window_Bag.Existing is null || SavedRoom is null)
            GameDataManager.GetMissionDatas(missionIndex);

        // An unfinished tutorial cannot be resumed, so it begins again.
        if (!GameDataManager.IsTutorialOver)
            GameDataManager.ClearData();

        Window_Bag.Existing?.ResetBagInfo();
        Windows.CloseIfOpen(WindowName.Window_Start);
        Window_Bag.OpenWindow();
        Windows.OpenWindow<Window_Common>(WindowName.Window_Common);
        // SavedRoom is read again here, since the loading or clearing above may have changed
        // LastMission; missionIndex only goes into the loading of the data.
        Missions.OpenMission(SavedRoom ?? MissionName.MissionInlet);
        SoundManager.Instance.PlayBGM(SoundName.gameBg);
    }

    /// <summary>Jumps to a room, with the progress as it is saved.</summary>
    public void GoTo(int missionIndex, bool saveAsLast)
    {
        if (saveAsLast)
            GameDataManager.LastMission = missionIndex;

        GameDataManager.GetMissionDatas(missionIndex);
        Window_Bag.GetWindow()?.ResetBagInfo();
        Missions.OpenMission((MissionName)missionIndex);
        // For room 3 this saves "1" under "Mission3", so the refresh below shows the room without
        // its lock.
        GameDataManager.SaveSetting(SettingKeys.RoomUnlocked(missionIndex), "1");
        GameDataManager.SaveOperationData($"Mission{missionIndex}over");
        Window_Start.Existing?.RefreshMission(missionIndex);
    }

    public void BackToStart()
    {
        Missions.CloseMissionNow();
        Windows.CloseIfOpen(WindowName.Window_Chat);
        Windows.CloseIfOpen(WindowName.Window_Bag);
        Windows.CloseIfOpen(WindowName.Window_Common);
        Missions.ClearAll();
        UIRoot.Instance.ClearOverlays();
        Window_Start.OpenWindow();
    }

    public void StartGame()
    {
        // With the title screen open, its button's path is taken, opening included; otherwise the
        // saved room is entered directly.
        if (Window_Start.Existing is { } start)
            start.GoStartGame();
        else
            StartMission(GameDataManager.LastMission);
    }

    public void ShowStartAnim(Action? call)
    {
        // The callback runs either way: at the end of the clip, or at once if there is no title
        // screen.
        if (Window_Start.Existing is { } start)
            start.ShowStartAnim(call);
        else
            call?.Invoke();
    }

    /// <summary>
    /// Pitch follows the clock, so at 0.5 the game and both voices slow down together.
    /// </summary>
    public void GameTimeScale(float scale) =>
        Clock.Scale = SoundManager.Instance.m_ASEffect.Pitch = SoundManager.Instance.m_ASBGM.Pitch = scale;

    protected override void OnCreate()
    {
        // Comes first, because Instance throws until it is set and ShellManager reaches this
        // object through it.
        s_instance.Value = this;
        App.TargetFrameRate = FrameRate;
        App.Policy.LoadingPriority = ThreadPriority.Highest;
        App.Policy.RunsInBackground = true;

        AssetBundleManager.Instance.Init();
        foreach (AssetBundleNames bundle in Enum.GetValues<AssetBundleNames>())
            AssetBundleManager.Instance.LoadAssetBundleAsync(bundle);
        StartRoutine(WaitForLoadAllAssetBundles());
    }

    protected override void OnDestroy()
    {
        AssetBundleManager.Instance.UnloadForce();
        AssetBundleManager.UnloadUnusedAssets();
    }

    private IEnumerator WaitForLoadAllAssetBundles()
    {
        AssetBundleManager bundles = AssetBundleManager.Instance;
        yield return Wait.Until(() => !bundles.IsLoadAseetBundle);

        // A failed bundle ends the start here, and Init does not run.
        if (bundles.Failure is { } failure)
            App.Fail(failure);
        else
            Init();
    }
}
