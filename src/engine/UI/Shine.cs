namespace Tarnhold.Engine;

/// <summary>Sweeps a band of light across the image of its object.</summary>
public sealed class Shine : Component
{
    public float Seconds = 1;

    public void Play(Action? onEnd)
    {
        Graphic graphic = Get<Graphic>();
        graphic.Material = new Material { Kind = MaterialKind.Shine };
        graphic.MaterialFloatTo(Material.ShinePosition, 1, Seconds).Eased(Ease.InOut).Then(() =>
        {
            graphic.Material = null;
            onEnd?.Invoke();
        });
    }
}
