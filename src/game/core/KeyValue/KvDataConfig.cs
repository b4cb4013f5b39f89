/*
 * Holds where key-value data is kept: the kind of store, Default unless set, and a folder path,
 * empty until set; both properties go through PerRun fields.
 */
namespace Tarnhold.Game;

public static class KvDataConfig
{
    private static readonly PerRun<KvDataSaveType> s_saveType = new(() => KvDataSaveType.Default);
    private static readonly PerRun<string> s_fileSavePath = new(() => "");

    public static KvDataSaveType saveType
    {
        get => s_saveType.Value;
        set => s_saveType.Value = value;
    }

    /// <summary>The folder of the files, one per key.</summary>
    public static string fileSavePath
    {
        get => s_fileSavePath.Value;
        set => s_fileSavePath.Value = value;
    }
}
