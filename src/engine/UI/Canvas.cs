namespace Tarnhold.Engine;

/// <summary>The root of something drawn. It sizes and scales its node so that it covers the screen.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases of a higher order lie in front. Read when the canvas is enabled.</summary>
    public int Order;

    /// <summary>Moving this node moves the view, in canvas units: the picture shifts the other way.</summary>
    public Node? Camera;

    /// <summary>The size that the canvas was designed for.</summary>
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = new(1136, 640);

    /// <summary>Whether the reference height fills the screen's, or the reference width the screen's width.</summary>
    public bool MatchesHeight
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => MatchesHeight ? App.ScreenSize.Y / ReferenceSize.Y : App.ScreenSize.X / ReferenceSize.X;

    protected override void OnEnable()
    {
        Fit();
        List<Canvas> canvases = Run.Current.World.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnDisable() => Run.Current.World.Canvases.Remove(this);

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (!IsLive)
            return;

        Node.Size = App.ScreenSize / ScaleFactor;
        Node.Scale = new Vector2(ScaleFactor / (Node.Parent?.LocalToWorld.M11 ?? 1));
        Node.WorldPosition = App.ScreenSize * Node.Pivot;
    }
}
