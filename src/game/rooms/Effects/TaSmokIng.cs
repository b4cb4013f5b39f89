namespace Tarnhold.Game;

/// <summary>A spark glows and dies, and a puff of smoke follows, over and over.</summary>
public class TaSmokIng : Component
{
    public Image m_sparkImage = null!;
    public PlayFrameBySprites m_smokingImage = null!;

    private Tween? _loop;

    protected override void OnEnable() => _loop = new Sequence(this)
        .Add(m_sparkImage.FadeTo(1, 1).From(0))
        .Wait(1)
        .Add(m_sparkImage.FadeTo(0, 1))
        .Call(m_smokingImage.Show)
        .Wait(1)
        .Call(m_smokingImage.Play)
        .Wait(5)
        .Repeat(Tween.Endless);

    protected override void OnDisable() => _loop?.Stop();
}
