namespace Tarnhold.Game;

/// <summary>Where <see cref="KvData"/> keeps its values. Default and File both mean a file per key.</summary>
[Flags]
public enum KvDataSaveType
{
    Default = 1,
    Preferences = 2,
    Sql = 4,
    File = 8,
}
