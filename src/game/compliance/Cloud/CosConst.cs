namespace Tarnhold.Game;

/// <summary>The local files of cloud storage, all under "cos_temp" in the data folder.</summary>
public static class CosConst
{
    public const string localFileName = "cosdata.zip";
    public const string putdataFileName = "putdata.zip";
    public const string putlogFileName = "putlog.zip";

    /// <summary>The folder of the transfers' own files, in the data folder.</summary>
    public const string FolderName = "cos_temp";

    public static string path => Path.Combine(App.DataFolder, FolderName);

    public static string downlocalDir => Path.Combine(path, "get");

    public static string putdataPath => Path.Combine(path, "put");

    public static string putlogPath => Path.Combine(path, "putlog");
}
