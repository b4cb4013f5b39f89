namespace Tarnhold.Engine;

/// <summary>The inside of a scroll view, which lasts until it is disposed.</summary>
public readonly ref struct GuiClip
{
    private readonly GuiLayer _layer;

    internal GuiClip(GuiLayer layer) => _layer = layer;

    public void Dispose() => _layer.EndClip();
}
