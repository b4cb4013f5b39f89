namespace Tarnhold.Game;

/// <summary>The upper bunk, where Ilya hid his notebook and its card.</summary>
public sealed class RoomUpperPanel : BagPopBase
{
    public override void Btn_Open()
    {
        if (Flags.StarFound.IsSet)
            ShowTop(Texts.NothingMoreHere);
        else
            base.Btn_Open();
    }
}
