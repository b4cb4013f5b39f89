namespace Tarnhold.Game;

/// <summary>The poster, and the four chips in the hole behind it.</summary>
public sealed class TaRoomPoster : BagPopBase
{
    public override void Btn_Open()
    {
        if (Flags.AllChipsFound)
            ShowTop(Texts.NothingMoreHere);
        else
            base.Btn_Open();
    }
}
