/*
 * Answers taps on the hall's hotspots according to how far the chapter has come. The properties
 * turn pairs of flags into the errand that is open, and the handlers either act or choose a chat
 * that names it. Remind plays that chat, and takes null to mean that there is nothing to say.
 * Errands can overlap and the first match wins, so the order of the tests is part of the rules.
 */
namespace Tarnhold.Game;

public sealed partial class MissionInlet
{
    private static bool IsDueAtClinic => Flags.HandsWashed.IsSet && !Flags.BladeTaken.IsSet;

    private static bool IsDueAtWork => Flags.StarFound.IsSet && !Flags.SewingDone.IsSet;

    private static bool IsDueInCell => Flags.BladeTaken.IsSet && !Flags.WorkshopUnlocked.IsSet;

    private static bool IsWaitingForNight => Flags.KeyCast.IsSet && !Flags.CellUnlocked.IsSet;

    /// <summary>What keeps a new arrival in the hall, until she has washed.</summary>
    private static string? IntakeReminder =>
        Flags.HandsWashed.IsSet ? null
        : HasWashingKit ? Chats.KitComplete
        : Chats.KitIncomplete;

    public void OnClickInletPolice()
    {
        // The full kit is inspected first. Once that chat is watched, the same tap falls through
        // to GuardsOrder, which sends Mara to her cell until the ladder is climbed.
        if (!Flags.LadderClimbed.IsSet && HasWashingKit && !Window_Chat.IsWatched(Chats.KitInspected))
        {
            Window_Chat.ChargeStartChat(Chats.KitInspected, UnlockCell);
        }
        else if (GuardsOrder() is { } order)
        {
            SoundManager.Instance.PlayEffect(SoundName.touchPolice);
            Window_Chat.ChargeStartChatNoSave(order);
        }
    }

    public void OnClickOppositeRoom() =>
        Remind(Flags.AllChipsThrown ? Chats.IlyaPassesTheNote : TaMissionInletOpposite.SignalRequest);

    public void OnClickOpenOppositeRoom()
    {
        if (Window_Chat.IsWatched(Chats.IlyaAsksForASignal))
            m_opposite.Btn_Open();
        else
            ShowTip(Texts.SomeoneInThirteen);
    }

    /// <summary>
    /// A refusal comes first; otherwise the cast key decides which of the two panels opens.
    /// </summary>
    public void OnClickCodeCase()
    {
        if (CodeCaseRefusal() is { } refusal)
            Remind(refusal);
        else if (Flags.KeyCast.IsSet)
            m_prizeCodeCase.Btn_Open();
        else
            m_codeCase.Btn_Open();
    }

    public void OnClickInRoom()
    {
        // The cast key overrides the errands below. Before that, unwashed hands lead to the hand
        // panel, which opens the cell itself when its chat ends.
        if (Flags.KeyCast.IsSet)
            MissionManager.Instance.OpenMission(MissionName.MissionRoom);
        else if (!Flags.HandsWashed.IsSet)
            m_handPanel.Open();
        else if (IsDueAtClinic)
            Remind(Chats.GoToTheClinic);
        else if (IsDueAtWork)
            Remind(Chats.GoToWork);
        else
            MissionManager.Instance.OpenMission(MissionName.MissionRoom);
    }

    /// <summary>
    /// Work is tested before the cell. With the blade taken, the star found, and neither the sewing
    /// done nor the workshop unlocked, both are due: this sends Mara to work, while DiningRoomHint,
    /// which has no test for work, sends her to the cell.
    /// </summary>
    public void ComeUpHint() => Remind(
        IsWaitingForNight ? Chats.WaitForTheNight
        : IsDueAtWork ? Chats.GoToWork
        : IsDueInCell ? Chats.GoBackToTheCell
        : IsDueAtClinic || (Flags.StarFound.IsSet && !Flags.BladeTaken.IsSet) ? Chats.GoToTheClinic
        : IntakeReminder);

    public void DiningRoomHint() => Remind(
        IsWaitingForNight ? Chats.WaitForTheNight
        : IsDueInCell ? Chats.GoBackToTheCell
        : IsDueAtClinic ? Chats.GoToTheClinic
        : IntakeReminder);

    /// <summary>
    /// Each line is reached only when the flags above it are set, so the first unset one gives the
    /// order. Null, once the sewing is done, leaves the tap without sound or chat.
    /// </summary>
    private static string? GuardsOrder() =>
        !Flags.LadderClimbed.IsSet ? (HasWashingKit ? Chats.DoleSendsToCell : Chats.DoleListsTheKit)
        : !Flags.HandsWashed.IsSet ? Chats.DoleSendsToCell
        : !Flags.BladeTaken.IsSet ? Chats.DoleSendsToClinic
        : !Flags.StarFound.IsSet ? Chats.GoBackToTheCell
        : !Flags.SewingDone.IsSet ? Chats.DoleSendsToWork
        : null;

    /// <summary>
    /// Null lets the case open. Before the soap is taken it opens even with unwashed hands; from
    /// then on IntakeReminder refuses until Mara has washed.
    /// </summary>
    private static string? CodeCaseRefusal() =>
        Flags.KeyCast.IsSet ? (IsWaitingForNight ? Chats.WaitForTheNight : null)
        : IsDueAtClinic ? Chats.GoToTheClinic
        : IsDueAtWork ? Chats.GoToWork
        : IsDueInCell ? Chats.GoBackToTheCell
        : Flags.SoapTaken.IsSet ? IntakeReminder
        : null;

    private static void Remind(string? chat)
    {
        if (chat is not null)
            Window_Chat.ChargeStartChatNoSave(chat);
    }

    /// <summary>
    /// Runs when the inspection chat ends. The door shown here is restored on later visits by
    /// OpenByDay.
    /// </summary>
    private void UnlockCell()
    {
        SoundManager.Instance.PlayEffect(SoundName.touchPolice);
        m_Bag.DeleteItem(Items.GateKey);
        m_roomDoorImage.Show(clickable: true);
    }
}
