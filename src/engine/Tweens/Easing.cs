namespace Tarnhold.Engine;

public static class Easing
{
    /// <summary>The share of the way that is covered at a share of the time.</summary>
    public static float Apply(this Ease ease, float time) => time >= 1 ? 1 : ease switch
    {
        Ease.In => time * time,
        Ease.Out => time * (2 - time),
        Ease.InOut => (1 - MathF.Cos(MathF.PI * time)) / 2,
        Ease.Overshoot => 1 + (time - 1) * (time - 1) * (2.7f * (time - 1) + 1.7f),
        Ease.Hold => 0,
        _ => time,
    };
}
