namespace Tarnhold.Game;

/// <summary>The poster, and the four chips in the hole behind it.</summary>
public sealed class TaRoomPoster : BagPopBase
{
    /// <summary>
    /// What Mara makes of the chips behind the cut poster: one for each overlook. The poster is stored as cut before
    /// it is said, so the poster says it again when it next opens if the game ended first.
    /// </summary>
    public static void TellOfTheChips()
    {
        if (Window_Chat.IsWatched(Chats.ChipsUnexplained) || Window_Chat.IsWatched(Chats.ChipsAsPromised))
            return;

        bool knowsWhy = Window_Chat.IsWatched(Chats.IlyaAsksForASignal);
        Window_Chat.ChargeStartChat(knowsWhy ? Chats.ChipsAsPromised : Chats.ChipsUnexplained);
    }

    public override void Open()
    {
        base.Open();
        if (Flags.PosterCut.IsSet)
            TellOfTheChips();
    }

    public override void Btn_Open()
    {
        if (Flags.AllChipsFound)
            ShowTop(Texts.NothingMoreHere);
        else
            base.Btn_Open();
    }
}
