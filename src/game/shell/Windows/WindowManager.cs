namespace Tarnhold.Game;

/// <summary>Creates each window on first use, and opens and closes it.</summary>
public sealed class WindowManager : ShellManager<WindowManager>
{
    private readonly Dictionary<WindowName, WindowBase> m_WindowDic = [];
    private readonly TemplateCache m_WindowPrefabDic = new();

    public void Init() => m_WindowPrefabDic.Preload(this, Enum.GetNames<WindowName>());

    public T OpenWindow<T>(WindowName name)
        where T : WindowBase
    {
        if (!m_WindowDic.TryGetValue(name, out WindowBase? window))
        {
            m_WindowDic[name] = window = WindowBase.Create<WindowBase>(m_WindowPrefabDic.Get(name.ToString()));
            window.Init(name);
        }

        window.Open();
        return (T)window;
    }

    /// <summary>A window that ought to have been created, open or closed. Warns if it has not.</summary>
    public T? GetWindow<T>(WindowName name)
        where T : WindowBase
    {
        if (!m_WindowDic.ContainsKey(name))
            EngineLog.Warning("不存在已打开窗口：" + name);
        return FindWindow<T>(name);
    }

    /// <summary>The window, open or closed, if it has been created.</summary>
    public T? FindWindow<T>(WindowName name)
        where T : WindowBase => m_WindowDic.GetValueOrDefault(name) as T;

    public void CloseWindow(WindowName name, bool isDestroy = false)
    {
        if (!m_WindowDic.TryGetValue(name, out WindowBase? window))
        {
            EngineLog.Warning("不存在可关闭窗口：" + name);
            return;
        }

        window.Close();
        if (!isDestroy)
            return;

        m_WindowDic.Remove(name);
        window.SceneObject.Destroy();
    }

    public void CloseIfOpen(WindowName name)
    {
        if (FindWindow<WindowBase>(name) is { IsOpen: true } window)
            window.Close();
    }
}
