namespace Tarnhold.Game;

/// <summary>
/// Where registration meets cloud storage: the download and upload of the user record. Cloud storage fills these
/// in when it starts; until then a transfer only logs that it is not ready.
/// </summary>
public static class CloudUser
{
    private static readonly PerRun<Action<Action>?> s_download = new();
    private static readonly PerRun<Action?> s_upload = new();

    /// <summary>Downloads the record file and runs its argument when the transfer has ended, well or not.</summary>
    public static Action<Action>? Downloader
    {
        get => s_download.Value;
        set => s_download.Value = value;
    }

    public static Action? Uploader
    {
        get => s_upload.Value;
        set => s_upload.Value = value;
    }

    public static void Download(Action answered)
    {
        if (Downloader is { } download)
            download(answered);
        else
            Log.w("Cos 还未 初始化!");
    }

    public static void Upload()
    {
        if (Uploader is { } upload)
            upload();
        else
            Log.w("Cos 还未 初始化!");
    }
}
