namespace Tarnhold.Game;

/// <summary>A microscope that comes into focus when its two knobs agree, at whichever position.</summary>
public sealed class TaClinicMicroscopeLock : DialLock
{
    private const int Knobs = 2;
    private const int SkippedPosition = 4;
    private const float BlurOutSeconds = 0.5f;
    private const float BlurBackSeconds = 0.3f;

    /// <summary>The blurred view, which lies over the sharp one.</summary>
    public Image m_fuzzyGraphImage = null!;

    protected override bool IsSolved => m_MyKey is [var left, var right] && left == right;

    protected override int[] Solution => IsSolved ? m_MyKey : [SkippedPosition, SkippedPosition];

    protected override bool HasTriggerPerCounter => false;

    public override void OpenInit()
    {
        m_MyKey = StoredPositions(new int[Knobs]);
        base.OpenInit();
    }

    public override void CloseInit()
    {
        base.CloseInit();
        m_MyKey = StoredPositions(m_MyKey);
        ShowAll();
    }

    /// <summary>Each knob has two triggers: clockwise, then anticlockwise.</summary>
    public override void Btn_TriggerClick(int index)
    {
        if (index is >= 0 and < 2 * Knobs && !IsFinished)
            Step(index / 2, index % 2 == 0 ? 1 : -1);
    }

    public override void LockOpen()
    {
        m_LockOpend = true;
        LockOver();
        if (!IsSolved)
        {
            m_MyKey = Solution;
            ShowAll();
        }

        for (int knob = 0; knob < Knobs; knob++)
            GameDataManager.SaveMissionData(KeyOf(knob), m_MyKey[knob]);

        // Ahead of the fade, so that quitting during it cannot lose a skip that has been paid for.
        GameDataManager.SaveOperationData(m_OpreationName);
        new Sequence(this)
            .Add(m_fuzzyGraphImage.FadeTo(0, BlurOutSeconds))
            .Add(m_fuzzyGraphImage.FadeTo(1, BlurBackSeconds))
            .Call(base.LockOpen);
    }

    private string KeyOf(int knob) => $"{m_OpreationName}MyKey{knob}";

    private int[] StoredPositions(int[] defaults) =>
        [.. defaults.Select((position, knob) => GameDataManager.GetMissionData(KeyOf(knob), position))];
}
