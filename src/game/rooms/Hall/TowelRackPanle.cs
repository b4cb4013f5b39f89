namespace Tarnhold.Game;

/// <summary>The towel rack, which holds the clue to the code case.</summary>
public sealed class TowelRackPanle : BagPopBase
{
    public Label m_text = null!;

    public void SetRackText(string text) => m_text.Text = text;
}
