namespace Tarnhold.Game;

/// <summary>
/// Cloud storage: a user's zipped save folder, crash logs and the user record, one object per call. Every call first
/// fetches a temporary credential. Nothing works before <see cref="Init"/>.
/// </summary>
public sealed class CosMgr : Singleton<CosMgr>
{
    private const float LoadingSeconds = 20.0f;
    private const string NotReady = "Cos 还未 初始化!";

    private static readonly PerRun<StorageClient?> s_cosXml = new();
    private static readonly PerRun<SessionCredentialProvider?> s_provider = new();

    public StorageConfig? cosXmlConfig;
    public CosArgsConfig cosArgsConfig = new();
    public bool isInit;

    public enum CosRegionType
    {
        CN = 0,
        EN = 1,
    }

    /// <summary>The member's name is the project's prefix in the object keys.</summary>
    public enum CosProjectName
    {
        lumeth = 0,
        kessa = 1,
        poriad = 2,
        other = 3,
    }

    public void Init(CosProjectName projectName, string dataPath, CosRegionType regionType)
    {
        if (isInit)
            return;

        CloudSetting setting = CloudSetting.Setting;
        (cosArgsConfig.bucket, cosArgsConfig.region, cosArgsConfig.url) = (regionType, projectName) switch
        {
            (CosRegionType.EN, _) => (setting.overseasBucket, setting.overseasRegion, setting.overseasKeyService),
            (_, CosProjectName.lumeth) => (setting.projectBucket, setting.domesticRegion, setting.projectKeyService),
            _ => (setting.domesticBucket, setting.domesticRegion, setting.domesticKeyService),
        };
        cosArgsConfig.projectName = projectName.ToString();
        cosArgsConfig.dataPath = dataPath;
        cosXmlConfig = new StorageConfig(setting.endpoint, cosArgsConfig.region, IsDebugLog: true);
        isInit = true;

        // Registration fetches and stores the user record through these.
        CloudUser.Downloader = answered => GetUser(_ => answered());
        CloudUser.Uploader = PutUser;
    }

    public void HeadData(string unionID, Action<CosHeadRet> headAction)
    {
        if (Saves(unionID, CosArgs.Type.Data) is { } args)
            CosHeadData.Head(args, Answering(headAction));
    }

    public void GetData(string unionID, Action<CosRet> getAction)
    {
        if (Saves(unionID, CosArgs.Type.Data) is { } args)
            CosGetData.GetData(args, Answering(getAction));
    }

    /// <summary>Uploads the packed archive, which is deleted once the upload has answered.</summary>
    public void PutData(string unionID, Action<CosRet> putAction)
    {
        if (Saves(unionID, CosArgs.Type.Data) is { } args)
            CosPutData.PutObject(args, Answering(Then(putAction, CosConst.putdataPath, CosConst.putdataFileName)));
    }

    public void PutLogData(string unionID, Action<CosRet> putAction)
    {
        if (Saves(unionID, CosArgs.Type.CrashLog) is { } args)
            CosPutData.PutObject(args, Answering(Then(putAction, CosConst.putlogPath, CosConst.putlogFileName)));
    }

    /// <summary>Uploads the user record under the user key. Nobody waits for the answer.</summary>
    public void PutUser()
    {
        if (!Ready())
            return;

        CosArgs args = DomesticUser();
        args.updateFilePath = UserData.FilePath;
        CosPutData.PutObject(args, _ => { });
    }

    /// <summary>Downloads the user record over the local one; a failure leaves the local one as it was.</summary>
    public void GetUser(Action<CosRet> getAction)
    {
        if (!Ready())
            return;

        CosArgs args = DomesticUser();
        Log.i("====TkID:" + Mask(args.unionID));
        string arrived = UserData.FilePath + ".download";
        args.savePathDir = Path.GetDirectoryName(arrived);
        args.savedFileName = Path.GetFileName(arrived);
        CosGetData.GetData(args, result =>
        {
            if (result.IsSuc() && !TakeRecord(arrived))
                result = new CosRet(-1, "the downloaded record cannot be read");
            FileUtil.DeleteFileByPath(arrived);
            getAction(result);
        });
    }

    public void HeadUser(Action<CosHeadRet> headAction)
    {
        if (!isInit)
        {
            Log.w(NotReady);
            headAction(new CosHeadRet(CosHeadRet.HeadRetType.Error, -1, -1, -1));
            return;
        }

        CosHeadData.Head(new CosArgs(cosArgsConfig, CosArgs.Type.User) { unionID = V_SDK.Tools.GetTkID() }, headAction);
    }

    /// <summary>The one storage client, signing with the credential of these arguments from now on.</summary>
    public StorageClient GetCosXml(CosArgs args)
    {
        if (s_provider.Value is { } provider)
            provider.SetCredential(
                args.secretid ?? "", args.secretkey ?? "", $"{args.start_time};{args.expire_time}", args.token ?? "");
        else
            s_provider.Value = new SessionCredentialProvider(
                args.secretid ?? "", args.secretkey ?? "", args.expire_time, args.token ?? "");

        return s_cosXml.Value ??= new StorageClient(
            cosXmlConfig ?? new StorageConfig(CloudSetting.Setting.endpoint, args.region, true), s_provider.Value);
    }

    public void AddTimerHideLoading() => TimeMgr.Instance.AddTask(LoadingSeconds, false, RemoveHideLoading);

    public void RemoveHideLoading()
    {
        CosTips.Instance.HideLoading();
        TimeMgr.Instance.RemoveTask(RemoveHideLoading);
    }

    /// <summary>Enough of a user key to tell two apart in the log, and no more.</summary>
    internal static string Mask(string? key) =>
        string.IsNullOrEmpty(key) ? "" : key.Length <= 4 ? "****" : key[..4] + new string('*', key.Length - 4);

    // The copy from the cloud replaces the local record only when it reads as a record.
    private static bool TakeRecord(string arrived)
    {
        if (!UserData.ReadsAsRecord(FileUtil.ReadFileByPath(arrived)))
            return false;
        try
        {
            // The record holds an identity: the download is already its owner's alone, as the record is.
            File.Move(arrived, UserData.FilePath, overwrite: true);
            UserData.GetData(reload: true);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
    }

    private bool Ready()
    {
        if (!isInit)
            Log.w(NotReady);
        return isInit;
    }

    private CosArgs? Saves(string unionID, CosArgs.Type type)
    {
        if (!Ready())
            return null;

        AddTimerHideLoading();
        return new CosArgs(cosArgsConfig, type) { unionID = unionID };
    }

    // An archive of the saves holds the user record, with its identity: it lasts no longer than its upload.
    private static Action<CosRet> Then(Action<CosRet> action, string folder, string archive) => result =>
    {
        FileUtil.DeleteFileByPath(Path.Combine(folder, archive));
        action(result);
    };

    private Action<T> Answering<T>(Action<T> action) => result =>
    {
        RemoveHideLoading();
        action(result);
    };

    // The user record always lives in the maker's domestic bucket, whatever Init chose.
    private static CosArgs DomesticUser()
    {
        CloudSetting setting = CloudSetting.Setting;
        return new CosArgs
        {
            type = CosArgs.Type.User,
            unionID = V_SDK.Tools.GetTkID(),
            showLoading = false,
            bucket = setting.domesticBucket,
            region = setting.domesticRegion,
            url = setting.domesticKeyService,
        };
    }
}
