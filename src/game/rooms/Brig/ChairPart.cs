namespace Tarnhold.Game;

/// <summary>One way of filling one of the chair's sockets: with the plain part, or with the dyed one.</summary>
/// <param name="Item">The part in the bag.</param>
/// <param name="Fastened">Set while the part is on the chair.</param>
/// <param name="Near">The part in the close-up.</param>
/// <param name="Far">The part in the room.</param>
internal sealed record ChairPart(string Item, Flag Fastened, Image Near, Image Far)
{
    public bool IsFastened => Fastened.IsSet;

    public void Restore()
    {
        Near.Shadow(IsFastened ? 1 : 0);
        Far.Shadow(Near.Alpha);
    }

    public void Fasten(Window_Bag bag)
    {
        Fastened.Set();
        bag.UseItem(true);
        Near.Show();
        Far.Show();
    }

    public void HandBack(Window_Bag bag)
    {
        bag.Give(Item);
        Fastened.Clear();
        Near.Hide();
        Far.Hide();
    }
}
