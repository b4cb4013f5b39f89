/*
 * Steps an image through a list of pictures in a routine, started by Play or on enabling. After
 * the last pass the routine calls End, which acts on m_EndType. A negative m_RepeatTime never gets
 * that far unless the list is empty.
 */
using System.Collections;

namespace Tarnhold.Game;

/// <summary>A flipbook that plays a number of passes, and then can put itself away.</summary>
public class PlayFrameBySprites : Component, IChecksContent
{
    /// <summary>By default the node's own image.</summary>
    public Image? m_MyImage;

    public Picture[] m_SpriteList = [];
    public PlayFrameType m_PlayType;
    public PlayFrameEndType m_EndType;

    /// <summary>Seconds for each picture.</summary>
    public float m_PlaySpd;

    public bool m_PlayOnEnable = true;

    /// <summary>Seconds for which the image is hidden before the first pass.</summary>
    public float m_Delay;

    /// <summary>How many passes; negative for no end.</summary>
    public int m_RepeatTime = -1;

    private Routine? _playing;

    private Image Image => m_MyImage ??= Get<Image>();

    public void Play()
    {
        // Two routines at once would both set the picture.
        Stop();
        _playing = StartRoutine(AnimStart());
    }

    public void Stop() => _playing?.Stop();

    public void Show() => Image.Show();

    public void End()
    {
        // None matches no case, so the last picture stays in view.
        switch (m_EndType)
        {
            case PlayFrameEndType.Disable:
                SceneObject.Active = false;
                break;
            case PlayFrameEndType.Destroy:
                SceneObject.Destroy();
                break;
            case PlayFrameEndType.Show:
                // The node stays active, so a caller such as TaSmokIng calls Show before the next
                // Play.
                Image.Hide();
                break;
        }
    }

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require((m_MyImage ?? Find<Image>()) is not null, "The node has no image.")
        .NotEmpty(m_SpriteList);

    protected override void OnEnable()
    {
        if (m_PlayOnEnable)
            Play();
    }

    private IEnumerator AnimStart()
    {
        if (m_Delay > 0)
        {
            Image.Enabled = false;
            yield return Wait.Seconds(m_Delay);
            Image.Enabled = true;
        }

        // An empty list or a count of 0 skips the loop and goes straight to End.
        for (int pass = 0; m_SpriteList.Length > 0 && (m_RepeatTime < 0 || pass < m_RepeatTime); pass++)
        {
            bool backwards = m_PlayType == PlayFrameType.PingPong && pass % 2 == 1;
            for (int i = 0; i < m_SpriteList.Length; i++)
            {
                // With three pictures, PingPong runs 0, 1, 2, then 2, 1, 0, so the picture at each
                // turn stays for two steps.
                Image.Picture = m_SpriteList[backwards ? ^(i + 1) : i];
                yield return Wait.Seconds(m_PlaySpd);
            }
        }

        End();
    }
}
