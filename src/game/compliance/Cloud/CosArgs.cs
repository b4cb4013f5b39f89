namespace Tarnhold.Game;

/// <summary>
/// The arguments and results of one cloud operation. The temporary-key service answers in this shape as well, so
/// the names of the fields are those of its reply.
/// </summary>
public sealed class CosArgs
{
    public string? secretid;
    public string? secretkey;
    public string? token;
    public string region = CloudSetting.Setting.domesticRegion;
    public string bucket = CloudSetting.Setting.domesticBucket;

    /// <summary>The temporary-key service; empty means the domestic one.</summary>
    public string url = "";

    public Type type = Type.Data;
    public string projectName = "";

    /// <summary>The object's key, known once the credential has come.</summary>
    public string? cosPath;

    /// <summary>The credential's validity, Unix seconds.</summary>
    public int expire_time;
    public int start_time;

    /// <summary>Where a download goes; unset, to the download archive.</summary>
    public string? savePathDir;
    public string? savedFileName;

    /// <summary>What an upload sends.</summary>
    public string? updateFilePath;

    public string? unionID;

    /// <summary>The temporary-key service's whole reply. It holds the secret: never log it.</summary>
    public string? otherStr;

    public string? err_msg;
    public int err_code;
    public bool showLoading = true;

    public CosArgs()
    {
    }

    public CosArgs(CosArgsConfig cfg, Type type)
    {
        bucket = cfg.bucket;
        region = cfg.region;
        url = cfg.url;
        projectName = cfg.projectName;
        this.type = type;
    }

    public enum Type
    {
        Data = 0,
        CrashLog = 1,
        User = 2,
    }

    /// <summary>
    /// A user id names one folder of the bucket. Empty, or with a separator or "..", it would name another place,
    /// so no request is made for it.
    /// </summary>
    public bool HasSafeUser =>
        !string.IsNullOrEmpty(unionID) && unionID.IndexOfAny(['/', '\\']) < 0 && !unionID.Contains("..");

    /// <summary>The part of the bucket that the credential opens.</summary>
    public string GetAccessPath()
    {
        if (string.IsNullOrEmpty(unionID))
        {
            Log.e("用户唯一标识为空");
            return "";
        }

        // The user records share one folder; a credential for it names the one record, not the whole folder.
        if (type == Type.User)
            return "user/" + unionID;

        return bucket.Contains("lumeth", StringComparison.Ordinal)
            ? unionID
            : $"{projectName}/{type.ToString().ToLowerInvariant()}/{unionID}";
    }

    public byte[]? GetCosBytes(int time) => COSPostData.GetBytes(time, GetAccessPath(), "get", false);

    public byte[]? PutCosBytes(int time) => COSPostData.GetBytes(time, GetAccessPath(), "put", false);
}
