namespace Tarnhold.Game;

/// <summary>A manager of the shell: one component, added to the start-up object on first use.</summary>
public abstract class ShellManager<T> : Component
    where T : ShellManager<T>
{
    private static readonly PerRun<T?> m_Instance = new();

    public static T Instance
    {
        get
        {
            if (m_Instance.Value is not { IsDestroyed: false } instance)
                m_Instance.Value = instance = GameManager.Instance.SceneObject.Add<T>();
            return instance;
        }
    }
}
