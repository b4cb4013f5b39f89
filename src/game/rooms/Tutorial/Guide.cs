namespace Tarnhold.Game;

/// <summary>Darkens all but a hole around the next thing to tap, and lets only that tap through.</summary>
public sealed class Guide : Component, IClickHandler
{
    private const string HoleCenter = "_Center";
    private const string HoleRadius = "_Silder";
    private const float WidestRadius = 1136;
    private const float MoveSeconds = 0.5f;

    private static readonly Vector2 s_fingerNear = new(40, -40);
    private static readonly Vector2 s_fingerFar = new(50, -50);
    private static readonly PerRun<Guide> s_instance = new();

    public Node m_FingerTrans = null!;

    /// <summary>Is moved to the target of each step.</summary>
    public Node? mPos;

    public Label m_text = null!;
    public float m_TargetRadius = 100;

    /// <summary>The centre of the hole, in the mask's local space.</summary>
    public Vector2 m_TargetPos = new(65, 0);

    private Image _mask = null!;
    private Material m_Material = null!;
    private Action? m_FinishCallBack;

    public static Guide Instance => s_instance.Value;

    /// <summary>The current step. Once it is done, this is also a flag of the settings.</summary>
    public string m_GuideName { get; private set; } = "";

    private Node m_Trans => Node;

    private Image m_FingerImage => m_FingerTrans.SceneObject.Get<Image>();

    public void Init()
    {
        s_instance.Value = this;
        _mask = Get<Image>();
        _mask.Enabled = true;
        m_Material = _mask.Material ??= new Material { Kind = MaterialKind.Hole };
        UIRoot.Instance.FillScreen(m_Trans);
        Dismiss();
    }

    /// <summary>Starts a step whose hole fits the target.</summary>
    public void InitClick(string title, Node target, string guideName, Action? finishCallBack) =>
        InitClick(title, target, Math.Max(target.Size.X, target.Size.Y) / 2, guideName, finishCallBack);

    public void InitClick(string title, Node target, float radius, string guideName, Action? finishCallBack)
    {
        Vector2 center = UIPointConvert(target);
        mPos?.AnchoredPosition = center;
        InitClick(title, center, radius, guideName, finishCallBack);
    }

    /// <summary>Starts a step around a point of the canvas. The title is a text id, or empty.</summary>
    public void InitClick(
        string title, Vector2 position, float radius, string guideName, Action? finishCallBack, int type = 0)
    {
        EngineLog.Info("title" + title + "Pos" + position);
        m_text.Shadow(title.Length > 0 ? 1 : 0);
        if (title.Length > 0)
            m_text.SetText(title);

        Dismiss();
        m_GuideName = guideName;
        m_TargetRadius = radius;
        m_TargetPos = position;
        m_FinishCallBack = finishCallBack;
        Node.BringToFront();
        SceneObject.Active = true;

        m_Material.SetVector(HoleCenter, new Vector4(position, 0, 0));
        m_Material.SetFloat(HoleRadius, WidestRadius);
        _mask.MaterialFloatTo(HoleRadius, radius, MoveSeconds);

        m_FingerImage.Color = Color.White;
        m_FingerTrans.MoveTo(position + s_fingerNear, MoveSeconds)
            .Then(() => m_FingerTrans.BobTo(position + s_fingerFar));
        EngineLog.Info("============" + guideName + "===============");
    }

    /// <summary>The centre of an element, whatever its pivot, in the canvas's local space.</summary>
    public Vector2 UIPointConvert(Node target)
    {
        Vector2 center = UIRoot.Instance.Node.ToLocal(target.ToWorld(target.Rect.Center));
        EngineLog.Info(center);
        return center;
    }

    /// <summary>Whether a screen point lies in the hole.</summary>
    public bool ChargeEventIn(float x, float y) =>
        Vector2.Distance(m_Trans.ToLocal(new Vector2(x, y)), m_TargetPos) <= m_TargetRadius;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (ChargeEventIn(pointer.Position.X, pointer.Position.Y))
            PassClickEvent<IClickHandler>(pointer, static (handler, click) => handler.OnPointerClick(click));
    }

    /// <summary>Completes the step and hands the event on, if an element marked for it is under the pointer.</summary>
    public void PassClickEvent<T>(PointerEvent pointer, Action<T, PointerEvent> handle)
        where T : IPointerHandler
    {
        Graphic? marked = Pointer.HitsAt(pointer.Position)
            .Find(hit => hit != pointer.Hit && hit.Find<GuideStep>()?.StepID.Contains(m_GuideName) == true);
        if (marked is null)
            return;

        Complete();
        Pointer.Deliver(Pointer.HandlerOf<T>(marked.SceneObject), pointer with { Hit = marked }, handle);
    }

    public void Complete()
    {
        GameDataManager.SaveQuidData(m_GuideName);
        Dismiss();
        m_FinishCallBack?.Invoke();
    }

    /// <summary>Takes the guide off the screen without completing its step.</summary>
    public void Dismiss()
    {
        Tweens.Stop(m_FingerTrans);
        Tweens.Stop(m_Material);
        SceneObject.Active = false;
    }
}
