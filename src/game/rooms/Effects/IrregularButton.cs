namespace Tarnhold.Game;

/// <summary>Lets the pointer through the transparent parts of the node's picture.</summary>
public class IrregularButton : Component, IChecksContent
{
    private const float LeastAlpha = 0.1f;

    public IEnumerable<string> FindContentProblems() =>
        new ContentProblems().Require(Find<Image>() is { Blank: false }, "The node has no picture.");

    protected override void OnStart() => Get<Image>().AlphaHitThreshold = LeastAlpha;
}
