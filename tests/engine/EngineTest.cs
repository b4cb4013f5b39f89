/*
 * Starts a headless host with no scene and no assemblies, and gives derived tests a player to act
 * with and a canvas to build on. The constructor clears the assemblies before Start and adds the
 * canvas after it, and a change has to keep that order.
 */
namespace Tarnhold.Tests;

/// <summary>A run of the bare engine with one canvas.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host.Assemblies.Clear();
        Host.Start(scene: null);
        Player = new Player(Host);
        Canvas = new SceneObject("canvas").Add<Canvas>();
    }

    protected HeadlessHost Host { get; } = new();

    protected Player Player { get; }

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A clickable white square of 100 units.</summary>
    protected Image AddImage(string name, float x = 0, float y = 0, Node? parent = null)
    {
        Image image = new SceneObject(name, parent ?? Canvas.Node).Add<Image>();
        image.Node.Size = new Vector2(100);
        image.Node.AnchoredPosition = new Vector2(x, y);
        image.Clickable = true;
        return image;
    }
}
