namespace Tarnhold.Game;

/// <summary>The yard's radio, to be tuned like the superintendent's. Its dials are kept in the settings.</summary>
public sealed class TaPlaygroundFM : LockRotateBase
{
    private static readonly int[] s_officeFrequency = [5, 2, 1, 4];
    private static readonly int[] s_firstPositions = [3, 1, 6, 2];

    public TaPlaygroundFM() => m_Key = [.. s_officeFrequency];

    public override void Open()
    {
        base.Open();
        SetKey();
    }

    public override void OpenInit()
    {
        SetKey();
        base.OpenInit();
    }

    public override void LockOpen()
    {
        Flags.OfficeRadioTuned.Set();
        base.LockOpen();
    }

    public void Btn_TriggerLeftClick(int index) => Step(index, -1);

    protected override int[] StartingValues() => GetMyKey();

    protected override void OnStepped(int index)
    {
        GameDataManager.SaveMissionMyKey(DialKey(m_OpreationName, index), m_MyKey[index]);
        base.OnStepped(index);
    }

    private static string DialKey(string radio, int index) => radio + "MyKey" + index.ToText();

    private void SetKey() => m_Key = ReadDials(Flags.OfficeRadioTuned.Key, s_officeFrequency);

    private int[] GetMyKey() => ReadDials(m_OpreationName, s_firstPositions);

    /// <summary>A stored position is brought onto the dial, or a damaged one could never be matched.</summary>
    private int[] ReadDials(string radio, int[] defaults) =>
    [
        .. defaults
            .Select((position, index) => GameDataManager.GetMissionMyKey(DialKey(radio, index), position))
            .Select(position => Cycle(position, 0, m_MaxKey)),
    ];
}
