namespace Tarnhold.Engine;

/// <summary>Sizes the node to a label's text: a plate behind a caption, or the scrolling content of a page.</summary>
public sealed class LabelFitter : Component
{
    public Label Label = null!;

    /// <summary>Added to the text's size.</summary>
    public Vector2 Padding;

    public bool Width;
    public bool Height;

    protected override void OnLateFrame() => Node.Size = new Vector2(
        Width ? Math.Min(Label.PreferredWidth, Label.Node.Size.X) + Padding.X : Node.Size.X,
        Height ? Label.PreferredHeight + Padding.Y : Node.Size.Y);
}
