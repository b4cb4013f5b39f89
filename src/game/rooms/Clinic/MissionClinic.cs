namespace Tarnhold.Game;

/// <summary>The clinic: by day a fever gets the doctor off her chair, and at night the room is Mara's.</summary>
public sealed class MissionClinic : MissionBase
{
    public Image m_openGlassDoor = null!;
    public Image m_closeGlassDoor = null!;
    public Image m_sitDoctorImage = null!;
    public Image m_standDoctorImage = null!;

    /// <summary>Opens the laser lock on the cabinet's upper shelf.</summary>
    public Image m_openCabinet = null!;

    /// <summary>Opens the reagents on the cabinet's lower shelf.</summary>
    public Image m_openReagent = null!;

    /// <summary>Covers the cabinet while it is shut.</summary>
    public Image m_upGlassDoorChat = null!;

    /// <summary>Covers the microscope, the chart and the model while the doctor is in.</summary>
    public Image m_doctorChat = null!;

    /// <summary>Covers the reagents while the cabinet is open and the doctor is in.</summary>
    public Image m_reagentChat = null!;

    public TaClinicMicroscopeLock m_microscopeLock = null!;
    public TaClinicVacuumCup m_vacuumCup = null!;

    /// <summary>Quitting loses a thermometer that is in the cup or in the doctor's hand.</summary>
    private bool IsThermometerLost =>
        !Flags.FeverBelieved.IsSet && Window_Chat.IsWatched(Chats.AuneHandsOverThermometer)
        && !m_Bag.IsContain(Items.Thermometer) && !m_vacuumCup.m_cupInThermometer;

    public override void Open()
    {
        Window_Chat.ChargeStartChat(Chats.AuneHandsOverThermometer);
        m_reagentChat.Clickable = false;

        if (Flags.KeyCast.IsSet)
        {
            ShowDoctorGone();
        }
        else if (Flags.FeverBelieved.IsSet)
        {
            DoctorUp().Restore();

            // The doctor's answer, which sends Mara to the cabinet, comes after the fever is stored as believed.
            if (VerdictOn(ThermometerReading.Stored) is { } verdict)
                Window_Chat.ChargeStartChat(verdict);
        }

        if (IsThermometerLost)
            m_Bag.Give(Items.Thermometer);
        base.Open();
    }

    public override void Btn_OnClickBack(string missionName)
    {
        bool isWarned = missionName == nameof(MissionName.SecondFloorPassage2)
            && Window_Chat.ChargeStartChat(Chats.AuneWarns, () => base.Btn_OnClickBack(missionName));
        if (!isWarned)
            base.Btn_OnClickBack(missionName);
    }

    public void OnClickDoctor()
    {
        if (m_Bag.TryUse(Items.Thermometer))
            ReadThermometer();
        else if (!Flags.FeverBelieved.IsSet)
            Window_Chat.ChargeStartChatNoSave(Chats.AuneWantsTheReading);
    }

    public void OnClickOpenMicroscopeLock() => m_microscopeLock.Btn_Open();

    public void OnClickPickUpHand()
    {
        if (Flag.AllSet(Flags.ModelHeadTaken, Flags.ModelLeftHandTaken, Flags.ModelRightHandTaken))
            Window_Chat.ChargeStartChat(Chats.ModelStripped);
    }

    /// <summary>The chats that reject a reading end by handing the thermometer back.</summary>
    private void ReadThermometer()
    {
        if (VerdictOn(ThermometerReading.Stored) is { } verdict)
        {
            Believe(verdict);
            return;
        }

        switch (ThermometerReading.Diagnose(ThermometerReading.Stored))
        {
            case Diagnosis.TooHigh:
                Window_Chat.ChargeStartChat(
                    Chats.ReadingTooHigh,
                    () => ThermometerReading.Stored = ThermometerReading.ShakenDown,
                    isSave: false);
                break;
            default:
                Window_Chat.ChargeStartChatNoSave(Chats.ReadingTooLow);
                break;
        }
    }

    /// <summary>The chat in which the doctor believes the reading; null if she does not.</summary>
    private static string? VerdictOn(float reading) => ThermometerReading.Diagnose(reading) switch
    {
        Diagnosis.Fever => Chats.ReadingFeverish,
        Diagnosis.Mild => Chats.ReadingMild,
        _ => null,
    };

    private void Believe(string chat)
    {
        Flags.FeverBelieved.Set();
        Window_Chat.ChargeStartChat(chat, DoctorUp().Play);
    }

    private EndState DoctorUp() => new()
    {
        FadedOut = [m_sitDoctorImage, m_closeGlassDoor],
        FadedIn = [m_standDoctorImage, m_openGlassDoor],
        Clickable = [m_standDoctorImage, m_openCabinet, m_reagentChat],
        NotClickable = [m_sitDoctorImage, m_upGlassDoorChat],
    };

    private void ShowDoctorGone() => new EndState
    {
        Hidden = [m_sitDoctorImage, m_standDoctorImage, m_closeGlassDoor],
        Shown = [m_openGlassDoor],
        Clickable = [m_openReagent],
        NotClickable = [m_sitDoctorImage, m_standDoctorImage, m_doctorChat, m_openCabinet],
    }.Restore();
}
