namespace Tarnhold.Game;

/// <summary>A scrolling grid of controls, filled column by column.</summary>
public sealed class DevPannel(string nameID) : IDevGUIRenderer, IDevGUIContainer
{
    public float btnWidth = 200;
    public float btnHeight = 50;
    public int perColumnShowCount = 15;
    public float btnSpacing = 10;
    public Vector2 scrollPos;

    private const float Margin = 20;

    public string NameID { get; } = nameID;

    public List<IDevGUIRenderer> GetContents { get; } = [];

    /// <summary>Where the child of that place is drawn, in the panel's design units.</summary>
    public Rect CellOf(int index) => new(
        index / perColumnShowCount * (btnWidth + btnSpacing),
        index % perColumnShowCount * (btnHeight + btnSpacing),
        btnWidth,
        btnHeight);

    /// <summary>The grid scrolls when it is larger than the room under the title.</summary>
    public void OnGUI(Rect rect)
    {
        Vector2 content = new(
            (GetContents.Count / perColumnShowCount + 1) * (btnWidth + btnSpacing),
            Math.Min(GetContents.Count, perColumnShowCount) * (btnHeight + btnSpacing));
        float top = DevGUIRenderer.TitleHeight;
        var view = new Rect(rect.Min.X + Margin, top, rect.Width - 2 * Margin, rect.Height - top);
        using GuiClip clip = Gui.Scroll(view, ref scrollPos, content);
        for (int i = 0; i < GetContents.Count; i++)
            GetContents[i].OnGUI(CellOf(i));
    }

    public void AddContent(IDevGUIRenderer renderer)
    {
        if (!GetContents.Contains(renderer))
            GetContents.Add(renderer);
    }

    public IDevGUIRenderer? FindChild(string nameID) => GetContents.Find(child => child.NameID == nameID);
}
