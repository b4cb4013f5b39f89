namespace Tarnhold.Game;

public static class DevViewMaker
{
    public const string BackCaption = "返回";

    /// <summary>
    /// Puts a control into the panel at a path of names, making the panels that are missing on the way, each with a
    /// button back. A path that runs into a control that is no panel stops at the deepest panel reached.
    /// </summary>
    public static void AddContent(string path, IDevGUIRenderer renderer)
    {
        if (DevGUIRenderer.root is not { } current)
            return;

        foreach (string segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            IDevGUIRenderer? child = current.FindChild(segment);
            switch (child)
            {
                case IDevGUIContainer container:
                    current = container;
                    break;
                case IDevGUILinkerCommand { NextPannel: { } next }:
                    current = next;
                    break;
                case IDevGUILinkerCommand:
                    Log.e(string.Format("<color=red>{0}</color> 没有下级界面", child.NameID));
                    current.AddContent(renderer);
                    return;
                case { } other:
                    const string notAPanel = "<color=red>{0}</color> type=={1} , 不是 IDevGUIContainer 类型";
                    Log.e(string.Format(notAPanel, other.NameID, other.GetType().Name));
                    current.AddContent(renderer);
                    return;
                default:
                    var pannel = new DevPannel(segment);
                    pannel.AddContent(new DevButtonBack(BackCaption, current));
                    current.AddContent(new DevButtonNext(segment, pannel));
                    current = pannel;
                    break;
            }
        }

        current.AddContent(renderer);
    }
}
