/*
 * Finds clickable graphics under a point by walking node trees from each canvas, last canvas and
 * last child first, children before their parent. Each step carries the point into the node's own
 * space, and a node that is inactive or cannot be inverted drops out with its whole subtree.
 */
namespace Tarnhold.Engine;

internal static class HitTest
{
    /// <summary>Returns the front-most hit or, given a list, collects all hits in it.</summary>
    public static Graphic? Find(Vector2 point, List<Graphic>? all)
    {
        List<Canvas> canvases = Run.Current.World.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Node root = canvases[i].Node;
            if (Find(root, root.Parent?.ToLocal(point) ?? point, all) is { } hit)
                return hit;
        }

        return null;
    }

    private static Graphic? Find(Node node, Vector2 pointInParent, List<Graphic>? all)
    {
        SceneObject sceneObject = node.SceneObject;
        if (!sceneObject.IsActiveInScene || !Matrix3x2.Invert(node.LocalToParent, out Matrix3x2 toLocal))
            return null;

        Vector2 point = Vector2.Transform(pointInParent, toLocal);
        // A point outside an enabled mask rules out the children, but the node's own graphic is
        // still tested.
        if (sceneObject.Find<Mask>() is not { Enabled: true } mask || mask.Contains(point))
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                Node child = node.Children[i];
                if (child.SceneObject.Find<Canvas>() is null && Find(child, point, all) is { } hit)
                    return hit;
            }
        }

        if (sceneObject.Find<Graphic>() is not { Enabled: true, Clickable: true } graphic || !graphic.Contains(point))
            return null;

        all?.Add(graphic);
        // With a list the answer stays null, so no loop above stops early.
        return all is null ? graphic : null;
    }
}
