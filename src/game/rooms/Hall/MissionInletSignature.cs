/*
 * Animates the signing once the needed item is accepted: the pen appears, hops along the line
 * while the signature fills in, and is laid down. Succeed comes last, so whatever waits for the
 * completion starts only after the pen is back.
 */
namespace Tarnhold.Game;

/// <summary>Signing the register. It blocks input, which its completion call has to release.</summary>
public sealed class MissionInletSignature : OperationItem
{
    /// <summary>
    /// Shared by the pen's jumps and the fill, so that the ink keeps pace with the pen.
    /// </summary>
    private const float WritingSeconds = 1;

    private static readonly Vector2 s_strokeEnd = new(190, -42);

    public Image m_penImage = null!;

    /// <summary>Written by its fill amount.</summary>
    public Image m_signatureImage = null!;

    public Image m_penPutImage = null!;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (CheckNeededItemWithChat())
            SignatureAction();
    }

    public void SignatureAction()
    {
        UIRoot.Instance.BlockInput();
        new Sequence(this)
            .Add(m_penImage.Show())
            .Add(m_penImage.Node.JumpTo(s_strokeEnd, height: 40, jumps: 3, WritingSeconds))
            .With(m_signatureImage.FillTo(1, WritingSeconds))
            .Wait(1)
            .Add(m_penImage.Hide())
            .Add(m_penPutImage.Show())
            .Call(Succeed);
    }
}
