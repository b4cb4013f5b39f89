namespace Tarnhold.Game;

/// <summary>A point of the laser lock, which hands its drags to the lock.</summary>
public sealed class TaClinicLockIntersectItem : Component, IDragHandler
{
    public Vector2 m_TargetPos;

    /// <summary>The limits of the local position.</summary>
    public Vector2 m_MaxPos = new(240, 200);

    /// <inheritdoc cref="m_MaxPos"/>
    public Vector2 m_MinPos = new(-240, -200);

    public TaClinicLockLaserIntersect? m_Lock { get; private set; }

    public void Init(TaClinicLockLaserIntersect owner) => m_Lock = owner;

    public void OnBeginDrag(PointerEvent pointer) => m_Lock?.DragBegin(this);

    public void OnDrag(PointerEvent pointer) => m_Lock?.DragMove(this, pointer.Delta.X, pointer.Delta.Y);

    public void OnEndDrag(PointerEvent pointer) => m_Lock?.DragEnd(this);
}
