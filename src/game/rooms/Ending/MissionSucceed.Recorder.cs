/*
 * Runs the waveform that scrolls while the confession is heard, and checks the content that the
 * ending relies on. Confession calls BeginRecor before its chat and StopRecor when that chat ends;
 * recorSeq carries the endless tween from one to the other.
 */
namespace Tarnhold.Game;

public sealed partial class MissionSucceed : IChecksContent
{
    private const float SecondsPerStrip = 10;

    /// <summary>Two copies of one strip, side by side, which scroll as an endless band.</summary>
    public Image[] m_recordWaveformImage = [];

    public Image m_recordImage = null!;

    private Tween? recorSeq;

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(m_CloseDestroy, "The ending must be destroyed on closing, which is what stops and rewinds it.")
        .Require(m_recordWaveformImage.Length == 2, "The waveform needs two strips.")
        .Require(
            m_turmoilPeopleImage.All(crowd => crowd.Find<PlayFrameBySprites>() is not null),
            "Every crowd needs a flipbook.");

    private void BeginRecor()
    {
        (Node first, Node second) = (m_recordWaveformImage[0].Node, m_recordWaveformImage[1].Node);
        // The strips move left together by one width, the second always joined to the first. With
        // a width of 400 they go from 0 to -400 and from 400 to 0, so the last frame matches the
        // first and the repeat doesn't show.
        float width = first.Size.X;
        m_recordImage.SceneObject.Active = true;
        recorSeq = new Sequence(this)
            .Add(first.MoveLocalXTo(-width, SecondsPerStrip).From(0).Eased(Ease.Linear))
            .With(second.MoveLocalXTo(0, SecondsPerStrip).From(width).Eased(Ease.Linear))
            .Repeat(Tween.Endless);
    }

    private void StopRecor()
    {
        recorSeq?.Stop();
        m_recordImage.SceneObject.Active = false;
    }
}
