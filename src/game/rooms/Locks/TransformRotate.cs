namespace Tarnhold.Game;

/// <summary>An image, and a rotation for it.</summary>
public sealed class TransformRotate
{
    public Image m_RotateImages = null!;
    public Vector3 m_Rotate;
}
