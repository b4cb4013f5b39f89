/*
 * Shakes a node for as long as shake is above zero, then holds it at its resting place. Other code
 * starts a shake by setting shake; OnFrame counts it down.
 */
namespace Tarnhold.Game;

public sealed class CameraShake : Component
{
    /// <summary>What shakes; by default the component's own node.</summary>
    public Node? camTransform;

    /// <summary>The seconds of shaking that are left.</summary>
    public float shake;

    public float shakeAmount = 1.2f;
    public float decreaseFactor = 1;

    private Vector2 originalPos;

    private Node Shaken => camTransform ??= Node;

    /// <summary>
    /// The node should be at rest when this is enabled, since this position is the centre of every
    /// shake.
    /// </summary>
    protected override void OnEnable() => originalPos = Shaken.LocalPosition;

    protected override void OnFrame()
    {
        // Offsets start from the resting place, not the last position, so they do not add up.
        Shaken.LocalPosition = shake > 0 ? originalPos + RandomPointInUnitSphere() * shakeAmount : originalPos;
        // A shake of 1 lasts one second at factor 1 and half a second at factor 2.
        shake = Math.Max(0, shake - Clock.Delta * decreaseFactor);
    }

    /// <summary>As seen from the front.</summary>
    private static Vector2 RandomPointInUnitSphere()
    {
        Random random = App.Random;
        Vector3 point;
        do
            point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
        while (point.LengthSquared() > 1);
        return new Vector2(point.X, point.Y);
    }
}
