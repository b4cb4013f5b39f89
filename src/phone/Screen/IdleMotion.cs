namespace Tarnhold.Phone;

/// <summary>Keeps a node bobbing, rocking or turning. It runs on real time, since the game's may stand still.</summary>
public sealed class IdleMotion : Component
{
    /// <summary>The furthest it moves from its place, in canvas units.</summary>
    public Vector2 Bob;

    /// <summary>The furthest it rocks to either side, in degrees.</summary>
    public float Rock;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin;

    /// <summary>Seconds for one bob or rock, there and back.</summary>
    public float Period = 2;

    private Vector2 _place;
    private float _seconds;

    protected override void OnStart() => _place = Node.AnchoredPosition;

    protected override void OnFrame()
    {
        _seconds += Clock.RealDelta;
        (float sin, float cos) = MathF.SinCos(MathF.Tau * _seconds / Period);
        Node.AnchoredPosition = _place + Bob * sin;
        Node.Rotation = Rock * cos + Spin * _seconds;
    }
}
