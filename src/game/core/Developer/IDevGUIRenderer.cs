namespace Tarnhold.Game;

/// <summary>A control of the developer panel. Its name is its caption and its name in paths.</summary>
public interface IDevGUIRenderer
{
    string NameID { get; }

    void OnGUI(Rect rect);
}

public interface IDevGUIContainer
{
    List<IDevGUIRenderer> GetContents { get; }

    void AddContent(IDevGUIRenderer renderer);

    IDevGUIRenderer? FindChild(string nameID);
}

public interface IDevGUILayoutButton
{
    void OnClick();
}

/// <summary>A control that leads to another panel.</summary>
public interface IDevGUILinkerCommand
{
    IDevGUIContainer? PrevPannel { get; }

    IDevGUIContainer? NextPannel { get; }

    void Back();

    void Next();
}
