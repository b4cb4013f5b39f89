namespace Tarnhold.Game;

/// <summary>
/// Adds controls to the developer panel. Every class derived from it is made once, when the panel is first built,
/// in the order of <see cref="index"/>.
/// </summary>
public abstract class DevelopeButtonRegister
{
    /// <summary>Where its controls go; empty or null for the first panel.</summary>
    public abstract string? foldRoot { get; }

    public abstract int index { get; }

    public abstract void Init();

    /// <summary>The folder of a path and the name at its end.</summary>
    public static (string Folder, string Name) SplitPath(string origin)
    {
        string[] parts = origin.Split('/');
        return parts.Length == 1 ? ("", origin) : (origin[..origin.LastIndexOf('/')].TrimEnd('/'), parts[^1]);
    }

    public string PathCombine(string subPath) => string.IsNullOrEmpty(foldRoot) ? subPath : foldRoot + "/" + subPath;

    public void AddDelegateButton(string subPath, Action onClick) =>
        Add(subPath, name => new DevButtonDelegate(name, onClick));

    /// <summary>A button whose caption and path come from the text.</summary>
    public void AddDelegateButton(Func<string> setLabelText, Action onClick) =>
        Add(setLabelText(), name => new DevButtonDelegate(name, onClick, setLabelText));

    /// <summary>A label at the path with "label" after it, and a button at the path when there is an action.</summary>
    public void AddDelegateButtonWithLabel(string subPath, Func<string> labelSet, Action? onClick)
    {
        AddLabel(subPath + "label", labelSet);
        if (onClick != null)
            AddDelegateButton(subPath, onClick);
    }

    public void AddLabel(string subPath, Func<string>? setLabelText) =>
        Add(subPath, name => new DevLabel(name, setLabelText));

    public void AddInput(string subPath, Action<string>? onInputComplete) =>
        Add(subPath, name => new DevInput(name, onInputComplete));

    private void Add(string subPath, Func<string, IDevGUIRenderer> make)
    {
        var (folder, name) = SplitPath(PathCombine(subPath));
        DevViewMaker.AddContent(folder, make(name));
    }
}
