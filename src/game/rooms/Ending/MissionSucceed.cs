namespace Tarnhold.Game;

/// <summary>
/// The escape: a chain of scenes, each begun by the end of a chat. Only its last step writes to the save. The room
/// is made anew for every visit, so an ending that was left starts from its beginning.
/// </summary>
public sealed partial class MissionSucceed : MissionBase
{
    private const float PoliceWeaponX = -110;
    private const float PrisonerWeaponX = -390;

    public SceneObject m_speakPeople = null!;
    public SceneObject m_stalematesPeople = null!;
    public Image m_shadeImage = null!;
    public Image m_weaponPoliceImage = null!;
    public Image m_weaponPrisonerImage = null!;
    public Image m_superintendentRoomImage = null!;
    public Image m_missionInlet = null!;
    public Label? m_overText;

    /// <summary>The crowds, each with a flipbook.</summary>
    public Image[] m_turmoilPeopleImage = [];

    /// <summary>The game-over panel.</summary>
    public SceneObject m_overObject = null!;

    /// <summary>The view in which the crowds stand.</summary>
    public SceneObject m_yard = null!;

    public override void Open()
    {
        base.Open();
        Say(Chats.HarrowCatchesMara, then: Stalemates);
    }

    /// <summary>The tweens die with the room; the chat, the bag and the HUD outlive it.</summary>
    public override void Close()
    {
        WindowManager.Instance.CloseIfOpen(WindowName.Window_Chat);
        UIRoot.Instance.ShowHideBagForCommon(true);
        base.Close();
    }

    public void ShowGameOver() => m_shadeImage.Show().Then(() => m_overObject.Active = true);

    /// <summary>
    /// Leaves for the hall, without the escape. The scene offers no button for it: from the confrontation on,
    /// leaving would drop the player in the hall under the escape's music, with the ending to be walked to and seen
    /// again from its start.
    /// </summary>
    public void OnClickSkip() => Btn_OnClickBack(nameof(MissionName.MissionInlet));

    public void GoHome() => GameManager.Instance.BackToStart();

    public void OnClickSina() => OutsidePage.OpenWithClick(AppConst.MakerNewsUrl);

    public void OnClickTapTap() => OutsidePage.OpenWithClick(AppConst.MakerStoreUrl);

    private static void Say(string chat, Action then)
    {
        Window_Chat.ChargeStartChat(chat, then, isSave: false);
        Window_Chat.UndimRoom();
    }

    private void Stalemates()
    {
        UIRoot.Instance.ShowHideBagForCommon(false);
        ChangeScene(m_speakPeople, m_stalematesPeople, then: () => Say(Chats.AtGunpoint, then: Confession));
    }

    private void Confession()
    {
        BeginRecor();
        Say(Chats.HarrowConfesses, then: () =>
        {
            StopRecor();
            Say(Chats.TheYardAnswers, then: Turmoil);
        });
    }

    private void Turmoil()
    {
        m_yard.Active = true;
        foreach (Image crowd in m_turmoilPeopleImage)
            crowd.Get<PlayFrameBySprites>().Play();
        Say(Chats.ThePrisonRises, then: TurmoilPeople);
    }

    private void TurmoilPeople() => new Sequence(this)
        .Wait(2)
        .Add(m_weaponPoliceImage.Node.MoveLocalXTo(PoliceWeaponX, 1.5f))
        .With(m_weaponPrisonerImage.Node.MoveLocalXTo(PrisonerWeaponX, 1.5f))
        .Wait(0.5f)
        .Then(Arrest);

    private void Arrest() => ChangeScene(
        m_stalematesPeople,
        m_superintendentRoomImage.SceneObject,
        then: () => Say(Chats.HarrowIsArrested, then: goMissionInlet));

    private void goMissionInlet() => ChangeScene(
        m_superintendentRoomImage.SceneObject,
        m_missionInlet.SceneObject,
        then: () => Say(Chats.TheGateAtDawn, then: Escape));

    private void Escape()
    {
        SoundManager.Instance.PlayBGM(SoundName.manBgm);
        m_shadeImage.Show().Then(() =>
        {
            GameDataManager.LastMission = 0;
            GameDataManager.SaveSetting(SettingKeys.Escaped, "1");
            ShowGameOver();
        });
    }

    private void ChangeScene(SceneObject from, SceneObject to, Action then) => m_shadeImage.Show().Then(() =>
    {
        from.Active = false;
        to.Active = true;
        m_shadeImage.Hide().Then(then);
    });
}
