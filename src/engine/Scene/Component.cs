using System.Collections;

namespace Tarnhold.Engine;

/// <summary>
/// Behaviour on a scene object. Templates set its public fields and properties before any callback runs.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _isCreated;
    private bool _isStarted;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Node Node => SceneObject.Node;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_isCreated)
                UpdateLiveness();
        }
    }

    /// <summary>Enabled on an object that is active in the scene: true between OnEnable and OnDisable.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => SceneObject.IsDestroyed;

    /// <summary>Counts the times it stopped being live, which tells its routines that they are over.</summary>
    internal int Lapses { get; private set; }

    /// <summary>The component of this type on the same object, if there is one.</summary>
    public T? Find<T>()
        where T : class => SceneObject.Find<T>();

    /// <summary>The component of this type that the same object is known to have.</summary>
    public T Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <summary>
    /// Runs the steps up to their first wait now, and the rest in later frames. The routine ends when this component
    /// stops being live. See <see cref="Wait"/> for what the steps may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Run.Current.Routines.Start(this, steps);

    public override string ToString() => $"{GetType().Name} on {SceneObject.Path}";

    internal void Create()
    {
        if (_isCreated || !SceneObject.IsActiveInScene)
            return;

        _isCreated = true;
        Call(static self => self.OnCreate());
    }

    internal void UpdateLiveness()
    {
        bool live = _isCreated && _enabled && SceneObject.IsActiveInScene;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
        {
            Run.Current.World.Enlist(this);
            Call(static self => self.OnEnable());
        }
        else
        {
            Lapses++;
            Call(static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (_isStarted || !IsLive)
            return;

        _isStarted = true;
        Call(static self => self.OnStart());
    }

    internal void Frame()
    {
        if (IsLive && _isStarted)
            Call(static self => self.OnFrame());
    }

    internal void LateFrame()
    {
        if (IsLive)
            Call(static self => self.OnLateFrame());
    }

    internal void DrawGui()
    {
        if (IsLive)
            Call(static self => self.OnGui());
    }

    internal void TellBackground(bool isInBackground)
    {
        if (IsLive)
            Call(self => self.OnBackground(isInBackground));
    }

    internal void Destroy()
    {
        if (_isCreated)
            Call(static self => self.OnDestroy());
    }

    /// <summary>Once, when the object is first active in the scene.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After the frame's routines and tweens: the place for layout.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Last in the frame: the place for <see cref="Gui"/> calls.</summary>
    protected virtual void OnGui()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>When the application goes to the background, and again when it comes back.</summary>
    protected virtual void OnBackground(bool isInBackground)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void Call(Action<Component> callback) => Faults.Guard(callback, this, SceneObject);
}
