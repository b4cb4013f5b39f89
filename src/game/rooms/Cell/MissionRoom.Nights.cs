namespace Tarnhold.Game;

/// <summary>The three nights: the dark, a caption, waking up, and a chat that says what has happened.</summary>
public sealed partial class MissionRoom
{
    private const string CaptionName = "dayText";
    private const float CaptionSeconds = 2;
    private const float ThunderSeconds = 2;

    /// <summary>A night is over when its chat is watched, so one that is cut short plays again.</summary>
    private static bool IsNightDue => Flags.KeyCast.IsSet
        ? !Window_Chat.IsWatched(Chats.LastNight)
        : (Flags.LadderClimbed.IsSet && !Window_Chat.IsWatched(Chats.FirstMorning))
            || (Flags.StarFound.IsSet && !Window_Chat.IsWatched(Chats.SecondMorning));

    private static string Caption =>
        Flags.KeyCast.IsSet ? Texts.LastNight
        : Flags.BladeTaken.IsSet ? Texts.DayTwo
        : Texts.DayOne;

    private static Image Shade => UIRoot.Instance.m_shadeImage;

    /// <summary>The night of the star, whose plan was read before the night had passed.</summary>
    private static bool IsStarNightDue =>
        !Flags.KeyCast.IsSet && Flags.StarFound.IsSet && !Window_Chat.IsWatched(Chats.SecondMorning);

    public void OnClickStar() => Window_Chat.ChargeStartChat(Chats.IlyasPlan, RepairLadder);

    /// <summary>
    /// Begins the night that is due. The star is stored as found, and the notebook gone, before Ilya's plan is read
    /// to its end: a game that ended in between reads it again first, since it says what to do next.
    /// </summary>
    private void BeginDueNight()
    {
        if (!IsStarNightDue || !Window_Chat.ChargeStartChat(Chats.IlyasPlan, RepairLadder))
            RepairLadder();
    }

    /// <summary>Night falls. It is named for the first one, which climbing the mended ladder starts.</summary>
    public void RepairLadder()
    {
        MissionManager.Instance.CloseAllPop();
        UIRoot.Instance.ShowHideBagForCommon(false);
        Shade.Clickable = true;

        Label caption = Shade.SceneObject.FindAll<Label>().First(label => label.Name == CaptionName);
        caption.SetText(Caption);
        new Sequence(this)
            .Add(Shade.Show())
            .Add(caption.FadeTo(1, Extension.FadeSeconds))
            .Wait(CaptionSeconds)
            .Add(caption.FadeTo(0, Extension.FadeSeconds))
            .Then(RepairLadderOver);
    }

    public void RepairLadderOver()
    {
        Shade.InVisiable(clickable: false);
        TaMissionBlink blink = UIRoot.Instance.m_missionBlink;
        blink.OnEndCall = Wake;
        blink.Open();
        if (Flags.KeyCast.IsSet)
            UIRoot.Instance.SetScreenShake(ThunderSeconds);
    }

    /// <summary>Lifts the shade on the second morning, without the blink.</summary>
    public void OnClickShade()
    {
        Shade.Hide();
        CoroutineManager.Instance.DelayStart(
            Extension.FadeSeconds,
            () => Window_Chat.StartChatByID(Chats.SecondMorning, () => Shade.Clickable = false, isSave: false));
    }

    private void Wake()
    {
        UIRoot.Instance.ShowHideBagForCommon(true);
        if (Flags.KeyCast.IsSet)
            Window_Chat.ChargeStartChat(Chats.LastNight, () => SwingDoor(open: false));
        else
            Window_Chat.ChargeStartChat(MorningChat, () => SwingDoor(open: true));
    }

    private void SwingDoor(bool open)
    {
        m_doorImage.ShowTranslucent(open ? 1 : 0);
        m_doorAnyChat.Clickable = open;
    }
}
