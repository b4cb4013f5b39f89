namespace Tarnhold.Game;

/// <summary>The intake hall: the first room, and the hub whose doors follow the whole chapter.</summary>
public sealed partial class MissionInlet : MissionBase
{
    public TaInletHandPanel m_handPanel = null!;

    /// <summary>The open door of Mara's cell.</summary>
    public Image m_roomDoorImage = null!;

    /// <summary>While it is clickable, it bars the stairs.</summary>
    public Image m_comeUpEnterChat = null!;

    /// <summary>While it is clickable, it bars the dining room.</summary>
    public Image m_diningEnterChat = null!;

    /// <summary>Sergeant Dole.</summary>
    public Image m_policeRoom = null!;

    public TaMissionInletOpposite m_opposite = null!;
    public TaMissionInletCodeCase m_codeCase = null!;

    /// <summary>What lies behind the code case, on the last night.</summary>
    public BagPopBase m_prizeCodeCase = null!;

    public Image m_codesCaseOpenDoorImage = null!;

    private static bool HasWashingKit => Flag.AllSet(Flags.TowelTaken, Flags.ToothbrushTaken, Flags.SoapTaken);

    public override void Init(MissionName name)
    {
        base.Init(name);
        if (Flags.GateKeyThrown.IsSet && !Flags.GateKeyTaken.IsSet)
        {
            m_missionInletKey.Visiable();
            RestKeyInTray();
        }

        RunGuide();
    }

    public override void Open()
    {
        PlaceGuard();
        if (Flags.KeyCast.IsSet)
            OpenWithKeyCast();
        else
            OpenByDay();

        Window_Chat.ChargeStartChat(Chats.Arrival, () => PickupPenGuide(m_penTrans));
        // Met is stored as he begins to speak. What he says is the way to the key: it is said again if it was cut,
        // until the key is cast.
        if (Flags.StarFound.IsSet && !Flags.KeyCast.IsSet && !Window_Chat.IsWatched(Chats.IlyaFirstWords))
            MeetIlya();
        m_opposite.FinishInterruptedGift();
        base.Open();
    }

    private void PlaceGuard()
    {
        if (Flags.SewingDone.IsSet)
        {
            m_policeRoom.InVisiable(clickable: false);
            m_policeRoom.SceneObject.Active = false;
        }
        else
        {
            m_policeRoom.Clickable = Flags.InnerGateOpened.IsSet;
        }
    }

    private void OpenByDay()
    {
        if (Flags.HandsWashed.IsSet)
        {
            if (IsDueAtWork || (Flags.BladeTaken.IsSet && !Flags.StarFound.IsSet))
                m_comeUpEnterChat.Clickable = true;
        }
        else if (HasWashingKit && Window_Chat.IsWatched(Chats.KitInspected))
        {
            m_roomDoorImage.Visiable(clickable: true);
        }

        if (Flags.StarFound.IsSet)
            m_diningEnterChat.Clickable = false;
    }

    private void OpenWithKeyCast()
    {
        m_codesCaseOpenDoorImage.Shadow(Flags.ToiletDoorOpened.IsSet ? 1 : 0);
        m_roomDoorImage.Visiable(clickable: true);
        m_comeUpEnterChat.Clickable = m_diningEnterChat.Clickable = IsWaitingForNight;
        if (Window_Chat.IsWatched(Chats.IlyaAsksForASignal))
            return;

        m_opposite.Btn_Open();
        Window_Chat.ChargeStartChat(Chats.IlyaAsksForASignal, () =>
        {
            Window_Chat.ChargeStartChatNoSave(TaMissionInletOpposite.SignalRequest);
            m_opposite.Btn_Close();
        });
    }

    private void MeetIlya()
    {
        Flags.IlyaMet.Set();
        m_opposite.Btn_Open();
        Window_Chat.ChargeStartChat(Chats.IlyaFirstWords, m_opposite.Btn_Close);
    }
}
