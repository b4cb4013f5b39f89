/*
 * Moves single objects to and from cloud storage and asks whether one exists, as chains of
 * callbacks. The download, upload and query entry points all pass through WithCredential, which
 * checks the user id, has CosToken fill the arguments with a credential and object key, and then
 * hands over the shared client. The methods that take a client send the request, so they need
 * arguments that CosToken has already filled. Refusals, store errors and successes all come back
 * through the caller's one callback, as a CosRet or CosHeadRet.
 */
namespace Tarnhold.Game;

/// <summary>What the three transfers share: the check of the user id, the credential and the progress log.</summary>
internal static class CosTransfer
{
    /// <summary>Fetches the credential, or answers the failure. Nothing is sent for an unusable user id.</summary>
    public static void WithCredential(CosArgs args, string kind, Action fail, Action<StorageClient, CosArgs> go)
    {
        // This refusal is answered synchronously, so the caller's callback can run before the
        // entry method has returned.
        if (!args.HasSafeUser)
        {
            Log.w("用户唯一标识不可用,不发出请求");
            fail();
            return;
        }

        CosToken.GetToken(args, kind, filled =>
        {
            // Null stands for no server time, a failed key request, an unreadable reply or an
            // error code from the service. The callback passes on no reason, so the caller sees
            // the same failure for all of them.
            if (filled == null)
            {
                fail();
                return;
            }

            // One client serves all operations and signs with the credential set last, so it is
            // fetched only once the new credential is here, and used at once.
            StorageClient client = CosMgr.Instance.GetCosXml(filled);
            CosTips.Instance.ShowLoading("3", filled.showLoading);
            go(client, filled);
        });
    }

    /// <summary>Logs a failure of the client or of the store, tells the analytics and answers with its code.</summary>
    public static StorageClient.Failure Failed(
        string what, string analytics, Action<string, object?> log, Action<CosRet> answer) =>
        (clientError, serverError) =>
        {
            if (clientError != null)
            {
                string text = $"code:{clientError.Code}  msg:{clientError.Message}";
                log($"{what} Error clientEx", text);
                CosAnalytics.CosExc(analytics, text);
                answer(new CosRet(clientError.Code, clientError.Message));
                return;
            }

            // Without a client error the server error is taken to be there, so the client must
            // pass one of the two.
            string said = "code:" + serverError!.ErrorCode + "  msg:" + serverError.Message;
            log($"{what} Error serverEx", said);
            CosAnalytics.CosExc(analytics, said);
            // The answer carries the HTTP status, while the log and the analytics carry the
            // store's own error code.
            answer(new CosRet(serverError.StatusCode, serverError.Message));
        };

    public static StorageTarget Target(CosArgs args) => new(args.bucket, args.cosPath ?? "", args.region);

    /// <summary>The object's key for the log: the user record's key holds the user key, which is masked.</summary>
    /// <summary>The object's key for the log, with the user's key in it masked.</summary>
    public static string Shown(CosArgs args) => args.unionID is { Length: > 0 } user
        ? (args.cosPath ?? "").Replace(user, CosMgr.Mask(user), StringComparison.Ordinal)
        : args.cosPath ?? "";

    public static Action<long, long> Progress(string tag) => (done, total) =>
    {
        // A total of zero gives no percentage. Multiplying by 100.0 first keeps the division in
        // floating point: 1 of 3 bytes logs 33.33%.
        if (total > 0)
            Log.i(tag, $"progress = {done * 100.0 / total:##.##}%");
    };
}

/// <summary>Downloads one object to a local file.</summary>
public static class CosGetData
{
    public static void GetData(CosArgs args, Action<CosRet> getAction) => CosTransfer.WithCredential(
        args, "", () => getAction(new CosRet(-1, "GetToken fail")), (client, filled) =>
            GetData_Xml(client, filled, getAction));

    public static void GetData_Xml(StorageClient client, CosArgs args, Action<CosRet> getAction)
    {
        // The user record brings its own folder and name; a save brings neither and lands where
        // CosZipUtil.UnZipData looks for it.
        string folder = args.savePathDir ?? CosConst.downlocalDir;
        string file = args.savedFileName ?? CosConst.localFileName;
        Log.i("开始下载数据:" + args.bucket + "," + CosTransfer.Shown(args));
        Log.i(Path.Combine(folder, file));
        client.GetObject(CosTransfer.Target(args), folder, file, CosTransfer.Progress(nameof(CosGetData)), result =>
        {
            if (result.IsSuccessful)
            {
                Log.i("Async GetObject OK", result.Description);
                Log.i("下载数据成功");
                getAction(new CosRet(0));
                return;
            }

            Log.i("未发现有可下载数据");
            getAction(new CosRet(result.HttpCode, result.HttpMessage));
        }, CosTransfer.Failed("GetData", "CosGet", Log.i, getAction));
    }
}

/// <summary>Uploads one local file as an object.</summary>
public static class CosPutData
{
    public static void PutObject(CosArgs args, Action<CosRet> putAction)
    {
        // The upload reads the record from disk, so when there is no file the record is first
        // loaded and given the user key.
        if (args.type == CosArgs.Type.User && !File.Exists(UserData.FilePath))
            UserData.GetData(false).SetTkId(V_SDK.Tools.GetTkID());

        // The kind "put" makes CosToken build its request with PutCosBytes; any other kind uses
        // GetCosBytes.
        CosTransfer.WithCredential(args, "put", () => putAction(new CosRet(-1, "GetToken fail")), (client, filled) =>
            PutObject_Xml(client, filled, putAction));
    }

    public static void PutObject_Xml(StorageClient client, CosArgs args, Action<CosRet> putAction)
    {
        // The file is read only now, after the credential has come, so it must stay in place until
        // the upload has answered.
        if (FileUtil.ReadFileByPathToByte(args.updateFilePath ?? "") is not { } data)
        {
            Log.e("CosPutData Data is NULL");
            putAction(new CosRet(-1, "CosPutData Data is NULL"));
            return;
        }

        Log.i("开始上传数据:" + args.bucket + "," + CosTransfer.Shown(args) + "," + args.updateFilePath);
        client.PutObject(CosTransfer.Target(args), data, CosTransfer.Progress(nameof(CosPutData)), result =>
        {
            if (result.IsSuccessful)
            {
                Log.i("Async PutObject OK", result.Description);
                Log.i("上传数据成功");
                putAction(new CosRet(0));
                return;
            }

            // Whatever the status, the object was not stored: this is never a success.
            Log.i("上传数据失败!");
            // The code is -1 even for a 404, so IsSuc is false; the type and HTTP status reach
            // only a caller that casts the result to CosHeadRet.
            var type = result.HttpCode == 404 ? CosHeadRet.HeadRetType.NoData : CosHeadRet.HeadRetType.Error;
            putAction(new CosHeadRet(type, -1, result.HttpCode, 0));
        }, CosTransfer.Failed("CosPutData", "CosPut", Log.e, putAction));
    }
}

/// <summary>Asks whether one object exists.</summary>
public static class CosHeadData
{
    public static void Head(CosArgs args, Action<CosHeadRet> headAction) => CosTransfer.WithCredential(
        args, "", () => headAction(new CosHeadRet(CosHeadRet.HeadRetType.Error, -1, 0, -1)), (client, filled) =>
            Head_Editor(client, filled, headAction));

    public static void Head_Editor(StorageClient client, CosArgs args, Action<CosHeadRet> headAction)
    {
        Log.i("开始查询数据");
        client.HeadObject(CosTransfer.Target(args), result =>
        {
            if (result.IsSuccessful)
            {
                Log.i("Async HeadObject OK", result.Description);
                headAction(new CosHeadRet(CosHeadRet.HeadRetType.HasData, 0, result.HttpCode, 0));
                return;
            }

            Log.i("查询数据失败");
            headAction(Missing(result.HttpCode));
        }, (clientError, serverError) =>
        {
            if (clientError != null)
            {
                string text = $"code:{clientError.Code}  msg:{clientError.Message}";
                Log.e("Head Error clientEx", text);
                CosAnalytics.CosExc("CosHead", text);
                headAction(new CosHeadRet(CosHeadRet.HeadRetType.Error, -1, 0, clientError.Code));
                // A client error has no HTTP status to give, so statusCode is 0 and the client's
                // code goes into errorCode.
                return;
            }

            // A missing object is an ordinary answer to this question, so it is logged as
            // information and not sent to the analytics.
            if (serverError!.StatusCode == 404)
            {
                Log.i("未查询到数据");
                headAction(Missing(404));
                return;
            }

            string said = "code:" + serverError.ErrorCode + "  msg:" + serverError.Message;
            Log.e("Head Error serverEx", said);
            CosAnalytics.CosExc("CosHead", said);
            headAction(new CosHeadRet(CosHeadRet.HeadRetType.Error, -1, serverError.StatusCode, 0));
        });
    }

    /// <summary>
    /// A 404 gives code 0 with NoData, and IsSuc is still false because it also wants HasData.
    /// Callers can so tell an absent object from a failed query: 404 gives code 0, 503 gives code
    /// -1.
    /// </summary>
    private static CosHeadRet Missing(int status) => status == 404
        ? new CosHeadRet(CosHeadRet.HeadRetType.NoData, 0, 404, 0)
        : new CosHeadRet(CosHeadRet.HeadRetType.Error, -1, status, 0);
}
