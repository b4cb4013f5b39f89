/*
 * Presents the title screen with its language, sound, store and room selection controls. Init sets
 * the starting state, Open refreshes what may have changed since, and the language and sound
 * pictures are chosen from the shared settings. Opening also resets the shade, whose clickability
 * tells GoStartGame whether a transition is under way. That method is the start button's path into
 * the game, and GameManager.StartGame calls it too.
 */
namespace Tarnhold.Game;

/// <summary>The title screen. It is destroyed when the game begins.</summary>
public sealed partial class Window_Start : WindowBase, IChecksContent
{
    private const int RoomsUnlockedForDevelopers = 9;

    public Image? m_MissionImage;
    public Image? m_MissionLock;
    public Picture[] m_MissionSprites = [];
    public SceneObject? m_MissionSelectPanel;

    public Image? m_MoreGameTrigger;
    public Image? m_moreGameImage;

    /// <summary>For Chinese, for the other languages, and for Japanese.</summary>
    public Picture[] m_moreGameSprite = [];

    /// <inheritdoc cref="m_moreGameSprite"/>
    public Picture[] m_titleSprite = [];

    /// <summary>The title in the <see cref="GameChannel.Free"/> channel.</summary>
    public Image? m_logImage2;

    /// <summary>The title in all other channels.</summary>
    public Image m_logImage3 = null!;

    public Image m_soundImage = null!;

    /// <summary>Sound on, and sound off.</summary>
    public Picture[] soundSprite = [];

    public Clip? m_StartBtnAnim;
    public SceneObject? m_LinkIconObj;

    private int m_SelectIndex;
    private int m_NowLanguage;

    public static Window_Start? Existing => WindowManager.Instance.FindWindow<Window_Start>(WindowName.Window_Start);

    public static Window_Start OpenWindow() => WindowManager.Instance.OpenWindow<Window_Start>(WindowName.Window_Start);

    public override void Init(WindowName name)
    {
        base.Init(name);
        // A negative LastMission becomes 0, so the selection does not start below the first room.
        m_SelectIndex = Math.Max(0, GameDataManager.LastMission);
        SoundManager.Instance.PlayBGM(SoundName.manBgm);
        RefreshSound();
        // Called directly and not through RefreshLanguage, so the pictures are set even if the
        // current language equals the field's starting value of 0.
        setLanguage();

        bool isFreeChannel = GameManager.Instance.m_GameChannel == GameChannel.Free;
        m_LinkIconObj?.Active = true;
        m_logImage2?.SceneObject.Active = isFreeChannel;
        m_logImage3.SceneObject.Active = !isFreeChannel;
    }

    public override void Open()
    {
        base.Open();
        RefreshLanguage();
        if (GameDataManager.ServerBackInfo && GameDataManager.IsShowAd)
            m_MoreGameTrigger?.Enabled = true;
        // A clickable shade makes GoStartGame return at once, so it is cleared at each opening, or
        // the start button would stay dead.
        m_shadeImage.InVisiable(clickable: false);
    }

    public void RefreshLanguage()
    {
        if (m_NowLanguage != Language.Language)
            setLanguage();
    }

    public void RefreshSound() => m_soundImage.SetNativePicture(soundSprite[GameDataManager.IsOpenSound ? 0 : 1]);

    /// <summary>Shows a room in the room selection.</summary>
    public void RefreshMission(int index)
    {
        m_SelectIndex = index;
        // An index outside the array yields null instead of an exception; the lock below stays on
        // until the room's own key has been saved.
        m_MissionImage?.Picture = m_MissionSprites.ElementAtOrDefault(index);
        m_MissionLock?.Enabled = !GameDataManager.GetSetttingData(SettingKeys.RoomUnlocked(index), false);
    }

    public void DeleteSave()
    {
        EngineLog.Info("===" + GameDataManager.IsPassMission());
        GameDataManager.DeleteSave();
    }

    public void Btn_SoundClick()
    {
        SoundManager.Instance.ToggleSound();
        RefreshSound();
    }

    public void Btn_SettingClick()
    {
        SoundManager.Click();
        Window_Setting.OpenWindow(inGame: false);
    }

    public void Btn_Store()
    {
        SoundManager.Click();
        Window_Store.OpenWindow();
    }

    public void Btn_DeleteMissionInfo()
    {
        SoundManager.Click();
        Window_CW.OpenWindow().ShowDeleteSave(this);
    }

    public void Btn_Like() => OutsidePage.OpenWithClick(AppConst.LikeUrl);

    public void Btn_MoreGame() => OutsidePage.OpenWithClick(AppConst.MoreGameUrl);

    public void Btn_OpenPolicy() => OutsidePage.OpenWithClick(AppConst.UrlPolicy);

    public void Btn_MissionNext(int value)
    {
        SoundManager.Click();
        // Adding count keeps the remainder from going negative on a step back. With 9 pictures,
        // index 0 and a step of -1 give 8 % 9 = 8, while index 8 and a step of 1 give 18 % 9 = 0.
        // With no pictures nothing happens, which also avoids a division by zero.
        if (m_MissionSprites.Length is > 0 and int count)
            RefreshMission((m_SelectIndex + value + count) % count);
    }

    public void Btn_CloseMissionPanel()
    {
        SoundManager.Click();
        m_MissionSelectPanel?.Active = false;
    }

    /// <summary>For developers.</summary>
    public void Btn_DeleteInfos() => DeleteSave();

    /// <summary>For developers.</summary>
    public void Btn_addGold() => GameDataManager.Gold += 100;

    /// <summary>For developers.</summary>
    public void Btn_OpenConsolo()
    {
        WindowManager.Instance.OpenWindow<Window_Pause>(WindowName.Window_Pause);
        SceneObject host = GameManager.Instance.SceneObject;
        (host.Find<LogToScreen>() ?? host.Add<LogToScreen>()).m_DrawWindow = true;

        GameDataManager.SaveSetting(SettingKeys.FirstMissionFinished, "1");
        // Unlocks rooms 0 to 8, under the same keys that RefreshMission reads.
        for (int room = 0; room < RoomsUnlockedForDevelopers; room++)
            GameDataManager.SaveSetting(SettingKeys.RoomUnlocked(room), "1");
    }

    public IEnumerable<string> FindContentProblems()
    {
        // RefreshSound and setLanguage index these arrays without a check of their own, so the
        // lengths are tested here; m_moreGameSprite counts only if there is an image to show it.
        if (soundSprite.Length != 2)
            yield return "soundSprite needs two pictures: on and off.";
        if (m_titleSprite.Length != 3 || (m_moreGameImage is not null && m_moreGameSprite.Length != 3))
            yield return "m_titleSprite and m_moreGameSprite need three pictures: Chinese, other and Japanese.";
    }

    protected override void OnStart() => m_StartBtnAnim?.Play();

    protected override void OnLanguageChanged() => RefreshLanguage();

    private void setLanguage()
    {
        m_NowLanguage = Language.Language;
        EngineLog.Info("m_NowLanguage =" + m_NowLanguage);
        int index = Language.Choose(chinese: 0, japanese: 2, other: 1);
        m_logImage3.SetNativePicture(m_titleSprite[index]);
        // Without the image the whole call is skipped, index included, so m_moreGameSprite may
        // then be empty.
        m_moreGameImage?.SetNativePicture(m_moreGameSprite[index]);
    }
}
