/*
 * Decides what the cell shows and whether Mara may leave, from flags and watched chats rather than
 * a count of days. Open plays a night that is still due, or else sets the door to match the
 * progress; Btn_OnClickBack tests that progress again when she tries the exit. Once the key is
 * cast, LeaveByNight replaces the rule of the mornings.
 */
namespace Tarnhold.Game;

/// <summary>Mara's cell. The door opens after each of two nights; on the third, she unlocks it.</summary>
public sealed partial class MissionRoom : MissionBase
{
    /// <summary>The open door.</summary>
    public Image m_doorImage = null!;

    /// <summary>Lies over the exit, and does what it does.</summary>
    public Image m_doorAnyChat = null!;

    public BagPopBase m_chairPop = null!;

    private static bool IsChairStripped => Flag.AllSet(Flags.SpindleTaken, Flags.SlatTaken);

    /// <summary>The chat of the morning on which the door opens next, or opened last.</summary>
    private static string MorningChat => Flags.BladeTaken.IsSet ? Chats.SecondMorning : Chats.FirstMorning;

    /// <summary>
    /// The door is hidden first, so a branch need only act to bring it back. The order of the
    /// branches is their precedence: a due night comes before the rest, and KeyCast before the
    /// flags of earlier days, which may still be set.
    /// </summary>
    public override void Open()
    {
        base.Open();
        m_doorImage.InVisiable();
        if (IsNightDue)
        {
            BeginDueNight();
        }
        else if (Flags.KeyCast.IsSet)
        {
            m_doorAnyChat.Clickable = false;
            m_doorImage.Shadow(Flags.CellUnlocked.IsSet ? 1 : 0);
        }
        else if (Flags.BladeTaken.IsSet && !Flags.StarFound.IsSet)
        {
            m_doorAnyChat.Clickable = false;
            Window_Chat.ChargeStartChat(Chats.LockedInWithTheBlade);
        }
        else if (Window_Chat.IsWatched(Chats.SecondMorning))
        {
            m_doorImage.Visiable();
        }
        else if (Window_Chat.IsWatched(Chats.FirstMorning))
        {
            m_doorAnyChat.Clickable = !Flags.BladeTaken.IsSet || Flags.WorkshopUnlocked.IsSet;
            if (m_doorAnyChat.Clickable)
                m_doorImage.Visiable(clickable: true);
        }
        else
        {
            Window_Chat.ChargeStartChatNoSave(Chats.MendTheLadder);
        }
    }

    /// <summary>
    /// Ignores destinations other than the inlet. Until the key is cast, the exit works only after
    /// the current morning's chat: with the blade taken that is SecondMorning, so having watched
    /// FirstMorning alone gives the locked tip.
    /// </summary>
    public override void Btn_OnClickBack(string missionName)
    {
        if (missionName != nameof(MissionName.MissionInlet))
            return;

        if (Flags.KeyCast.IsSet)
            LeaveByNight(() => base.Btn_OnClickBack(missionName));
        else if (!Flags.BladeTaken.IsSet && !Flags.LadderClimbed.IsSet)
            Window_Chat.ChargeStartChatNoSave(Chats.MendTheLadder);
        else if (Window_Chat.IsWatched(MorningChat))
            base.Btn_OnClickBack(missionName);
        else
            ShowTip(Texts.LockedUntilMorning);
    }

    public void OpenChair()
    {
        if (IsChairStripped)
            ShowTip(Texts.NothingMoreHere);
        else
            m_chairPop.Btn_Open();
    }

    /// <summary>
    /// Leaves the pop-up open after the first of the two pieces is taken, and closes it once both
    /// are.
    /// </summary>
    public void OnClickChairComplete()
    {
        if (IsChairStripped)
            MissionManager.Instance.ClosePop(m_chairPop);
    }

    public void GashPoster()
    {
        DeleteBlade();
        TaRoomPoster.TellOfTheChips();
        if (Flags.MattressSlit.IsSet)
            m_Bag.DeleteItem(Items.Blade);
    }

    public void DeleteBlade()
    {
        if (Flags.PosterCut.IsSet)
            m_Bag.DeleteItem(Items.Blade);
    }

    private void LeaveByNight(Action leave)
    {
        if (Flags.CellUnlocked.IsSet)
        {
            // What the key says as it turns, if the game ended before it was said.
            if (!Window_Chat.ChargeStartChat(Chats.TheKeyTurns, leave))
                leave();
        }
        else if (m_Bag.TryUse(Items.CastKey))
        {
            // Set before the chat starts, so a game that ends while the key turns finds the cell
            // unlocked and does not ask for the key again.
            Flags.CellUnlocked.Set();
            m_doorImage.Show();
            Window_Chat.ChargeStartChat(Chats.TheKeyTurns, leave);
        }
        else
        {
            ShowTip(Texts.CellNeedsTheKey);
        }
    }
}
