namespace Tarnhold.Game;

/// <summary>Keeps the images below it, such as drifting sparks, from being drawn outside its rectangle.</summary>
public class ParticleMask : Component
{
    /// <summary>Given to every image below the node that has no material of its own.</summary>
    public Material m_Material { get; } = new() { Kind = MaterialKind.Clip };

    protected override void OnCreate()
    {
        foreach (Image image in SceneObject.FindAll<Image>(includeInactive: true))
            image.Material ??= m_Material;
    }

    /// <summary>The bounds are in world space, so they have to follow moves as well as changes of size.</summary>
    protected override void OnLateFrame()
    {
        Rect bounds = Node.WorldRect;
        m_Material.SetFloat("_MinX", bounds.Min.X);
        m_Material.SetFloat("_MinY", bounds.Min.Y);
        m_Material.SetFloat("_MaxX", bounds.Max.X);
        m_Material.SetFloat("_MaxY", bounds.Max.Y);
    }
}
