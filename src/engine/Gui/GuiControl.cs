namespace Tarnhold.Engine;

/// <summary>Something that takes the pointer. From frame to frame, a control is known by its kind and place.</summary>
/// <param name="Kind">What it does with the pointer.</param>
/// <param name="Area">Its visible part, in the pointer's coordinates.</param>
internal readonly record struct GuiControl(GuiControl.Kinds Kind, Rect Area)
{
    internal enum Kinds
    {
        Panel,
        Button,
        Field,
        ScrollArea,
        ScrollBar,
    }
}
