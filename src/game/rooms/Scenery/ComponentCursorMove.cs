namespace Tarnhold.Game;

/// <summary>A bobbing arrow. Its picture points down.</summary>
public sealed class ComponentCursorMove : Component
{
    private const float Reach = 15;

    /// <summary>0 down, 1 up, 2 left, 3 right, 4 down and left. For 1, the picture is not turned.</summary>
    public int m_Direction;

    private Tween _bob = null!;

    private Node m_Trans => Node;

    protected override void OnCreate()
    {
        (Vector2 way, float rotation) = m_Direction switch
        {
            0 => (-Vector2.UnitY, m_Trans.Rotation),
            1 => (Vector2.UnitY, m_Trans.Rotation),
            2 => (-Vector2.UnitX, -90),
            3 => (Vector2.UnitX, 90),
            4 => (-Vector2.One, -45),
            _ => (Vector2.Zero, m_Trans.Rotation),
        };
        m_Trans.Rotation = rotation;
        _bob = m_Trans.BobTo(m_Trans.AnchoredPosition + way * Reach).Keep().Pause();
    }

    protected override void OnEnable() => _bob.PlayForward();

    protected override void OnDisable() => _bob.Pause();
}
