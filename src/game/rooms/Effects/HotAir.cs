namespace Tarnhold.Game;

/// <summary>Makes the node's picture shimmer, as if seen through rising heat.</summary>
public class HotAir : Component, IChecksContent
{
    /// <summary>How many ripples pass in one round. With whole numbers the rounds join without a jump.</summary>
    public float m_XOffset;

    /// <inheritdoc cref="m_XOffset"/>
    public float m_YOffset;

    /// <summary>Seconds for one round.</summary>
    public float m_Time;

    /// <summary>The height of the ripples, in canvas units.</summary>
    public float m_Power;

    public Material m_Material { get; } = new() { Kind = MaterialKind.Shimmer };

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(Find<Image>() is { Blank: false }, "The node has no picture.")
        .Positive(m_Time);

    protected override void OnCreate() => Get<Image>().Material = m_Material;

    protected override void OnEnable()
    {
        m_Material.SetFloat("_DistortionPower", m_Power);
        Scroll("_DistortionScrollY", m_YOffset);
        Scroll("_DistortionScrollX", m_XOffset);
    }

    protected override void OnDisable() => Tweens.Stop(m_Material);

    private void Scroll(string parameter, float offset)
    {
        m_Material.SetFloat(parameter, 0);
        Get<Image>().MaterialFloatTo(parameter, offset, m_Time).Eased(Ease.Linear).Repeat(Tween.Endless);
    }
}
