namespace Tarnhold.Game;

public abstract class BaseDevButton(string nameID) : IDevGUIRenderer, IDevGUILayoutButton
{
    public string NameID { get; set; } = nameID;

    public virtual void OnGUI(Rect rect)
    {
        if (Gui.Button(rect, NameID, DevDrawStyle.FontSize))
            OnClick();
    }

    public virtual void OnClick()
    {
    }
}

/// <summary>A button that runs an action. With <see cref="getName"/> its caption follows a text's last part.</summary>
public sealed class DevButtonDelegate(string nameID, Action? onClick, Func<string>? getName = null)
    : BaseDevButton(nameID)
{
    public Action? onClick = onClick;
    public Func<string>? getName = getName;

    public override void OnGUI(Rect rect)
    {
        base.OnGUI(rect);
        if (getName != null)
            NameID = getName().GetLastSuffix("/") is { Length: > 0 } last ? last : getName();
    }

    public override void OnClick() => onClick?.Invoke();
}

/// <summary>Goes back to the panel before; on the first panel it closes the developer panel.</summary>
public sealed class DevButtonBack(string nameID, IDevGUIContainer? prevPannel)
    : BaseDevButton(nameID), IDevGUILinkerCommand
{
    public IDevGUIContainer? PrevPannel { get; } = prevPannel;

    public IDevGUIContainer? NextPannel => null;

    public override void OnClick() => Back();

    public void Back()
    {
        if (PrevPannel != null)
            DevGUIRenderer.SetPannel(PrevPannel);
        else
            DevGUIRenderer.ToggleVisible(false);
    }

    public void Next()
    {
    }
}

public sealed class DevButtonNext(string nameID, IDevGUIContainer nextPannel)
    : BaseDevButton(nameID), IDevGUILinkerCommand
{
    public IDevGUIContainer? PrevPannel => null;

    public IDevGUIContainer? NextPannel { get; } = nextPannel;

    public override void OnClick() => Next();

    public void Back()
    {
    }

    public void Next() => DevGUIRenderer.SetPannel(NextPannel);
}

/// <summary>A caption on a dark box; <see cref="getName"/>, when set, gives its text each frame.</summary>
public sealed class DevLabel(string nameID, Func<string>? getName = null) : IDevGUIRenderer
{
    public Func<string>? getName = getName;

    public string NameID { get; } = nameID;

    public void OnGUI(Rect rect)
    {
        Gui.Box(rect, DevDrawStyle.LabelBackground);
        Gui.Label(rect, getName?.Invoke() ?? NameID, DevDrawStyle.FontSize, DevDrawStyle.LabelColor);
    }
}

/// <summary>A text field that hands on every change of its text.</summary>
public sealed class DevInput(string nameID, Action<string>? onInputComplete) : IDevGUIRenderer
{
    public string m_Input = "";
    public Action<string>? onInputComplete = onInputComplete;

    public string NameID { get; } = nameID;

    public void OnGUI(Rect rect)
    {
        string text = Gui.TextField(rect, m_Input, DevDrawStyle.FontSize);
        if (text == m_Input)
            return;

        m_Input = text;
        onInputComplete?.Invoke(text);
    }
}
