namespace Tarnhold.Phone;

/// <summary>What the phone draws over the game: a template with a canvas of its own that takes all clicks.</summary>
public abstract class Overlay : Component
{
    private const string ResourceFolder = "Phone/";

    /// <summary>Closing twice is harmless.</summary>
    public void Close() => SceneObject.DestroyNow();

    protected static T Open<T>(string name)
        where T : Overlay
    {
        Template template = PackedResources.Load<Template>(ResourceFolder + name)
            ?? throw new InvalidOperationException($"The resource {ResourceFolder}{name} is missing.");
        T overlay = template.Create<T>();
        overlay.SceneObject.KeptAcrossScenes = true;
        return overlay;
    }
}
