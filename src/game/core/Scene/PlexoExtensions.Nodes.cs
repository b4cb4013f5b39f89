using System.Diagnostics.CodeAnalysis;

namespace Tarnhold.Game;

// Visibility, positions and children. The scene is flat: z is a node's depth, which adds up along its ancestors.
public static partial class PlexoExtensions
{
    public static void SetActive(this Graphic? graphic, bool value) => graphic?.SceneObject.SetActiveTry(value);

    public static SceneObject SetActiveTry(this SceneObject sceneObject, bool value)
    {
        if (sceneObject.Active != value)
            sceneObject.Active = value;
        return sceneObject;
    }

    [return: NotNullIfNotNull(nameof(graphic))]
    public static T? SetActiveTry<T>(this T? graphic, bool value) where T : Graphic
    {
        graphic.SetActive(value);
        return graphic;
    }

    [return: NotNullIfNotNull(nameof(node))]
    public static Node? SetActiveTry(this Node? node, bool value) => node?.SceneObject.SetActiveTry(value).Node;

    public static void SetPositionX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    public static void SetPositionY(this Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };

    public static void SetPositionZ(this Node node, float z) => node.Depth = z - WorldDepth(node.Parent);

    public static void SetLocalPositionX(this Node node, float x) =>
        node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) =>
        node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Node node, float z) => node.Depth = z;

    public static void SetAnchoredPositionX(this Node rect, float x) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this Node rect, float y) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static void SetAnchoredPositionZero(this Node node) => node.AnchoredPosition = Vector2.Zero;

    public static Vector3 GetPositionZ_Zero(this Node node) => new(node.WorldPosition, 0);

    /// <summary>Puts the node on its parent's pivot, unscaled and unturned.</summary>
    public static void InitTransformLocal(this Node node)
    {
        node.SceneObject.Reset();
        node.Rotation = 0;
    }

    /// <summary>Puts the object on its parent's pivot, unscaled. Its rotation stays.</summary>
    public static void Reset(this SceneObject? sceneObject)
    {
        if (sceneObject?.Node is not { } node)
            return;

        node.LocalPosition = Vector2.Zero;
        node.Depth = 0;
        node.Scale = Vector2.One;
    }

    /// <summary>Destroys the children, the last first: at the end of the frame unless told otherwise.</summary>
    public static void RemoveAllChild(this Node node, SceneObject? exclude = null, bool isImmediate = false)
    {
        foreach (var child in node.Children.Reverse().Select(each => each.SceneObject).Where(each => each != exclude))
        {
            if (isImmediate)
                child.DestroyNow();
            else
                child.Destroy();
        }
    }

    /// <summary>Plays the clip from its end, so that it shows its last frame.</summary>
    public static void PlayLastFrame(this Clip? animation)
    {
        animation?.Speed = 1;
        animation?.PlayFrom(animation.Length);
    }

    private static float WorldDepth(Node? node) => node == null ? 0 : node.Depth + WorldDepth(node.Parent);
}
