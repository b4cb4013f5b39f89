using Tarnhold.Services;
using Tarnhold.Services.Identity;
using Tools = Tarnhold.Game.V_SDK.Tools;

namespace Tarnhold.Tests;

/// <summary>A whole compliance session with forced logs in a shipped build, and its log searched for secrets.</summary>
public sealed class LogPrivacyTests : IdentityScene
{
    private const string SlowAdult = "440305198811031617";
    private const string Unknown = "510107199502286178";
    private const string Name = "苏慢慢";

    [Fact]
    public void NoKeyTokenIdentityNumberPiOrTheirHashesReachTheLog()
    {
        Host.Starting += _ =>
        {
            PackedResources.Replace("BuildSet", "{\"db\":0}");
            PackedResources.Replace("CloudStorage", File.ReadAllText(
                    Path.Combine(AppContext.BaseDirectory, "Storage", "CloudStorage.json"))
                .Replace("http://127.0.0.1:8710", Services.Url, StringComparison.Ordinal));
            Preferences.SetInt("ForceOpenLog", 1);
        };
        // The object store keeps the real time, and so does the device here; Beijing is 8 hours ahead.
        Open(DateTime.SpecifyKind(DateTime.UtcNow.AddHours(8), DateTimeKind.Unspecified));
        Assert.True(Log.ForceOpenLog);

        // Registration: a check that stays pending for two queries, then the reports of the verified player.
        Register(Name, SlowAdult);
        Await(() => !Sees("submit"), "the registration to end");
        Assert.Equal(IdentityCheckService.PiOf(SlowAdult), AuthData.GetPi());
        Authentication.Loginout(Tools.md5(SlowAdult)!, AuthData.GetPi(), 1, "");

        // Cloud storage: a new player's record (missing), the record stored, the save up and down again.
        CosMgr.Instance.Init(CosMgr.CosProjectName.lumeth, Path.Combine(App.DataFolder, "vantrel"),
            CosMgr.CosRegionType.CN);
        Answer<CosRet>(done => CosMgr.Instance.GetUser(done));
        CosMgr.Instance.PutUser();
        Await(() => Services.Service<ObjectStore>().Read(CloudSetting.Setting.domesticBucket,
            $"user/{Tools.GetTkID()}.txt") != null, "the record to be stored");
        Answer<CosRet>(done => CosMgr.Instance.GetUser(done));
        Assert.True(Answer<bool>(done => CosZipUtil.ZipData(done, isLog: false)));
        string user = CloudSetting.Setting.testUserId;
        Assert.True(Answer<CosRet>(done => CosMgr.Instance.PutData(user, done)).IsSuc());
        Assert.True(Answer<CosRet>(done => CosMgr.Instance.GetData(user, done)).IsSuc());
        Assert.True(Answer<bool>(done => CosZipUtil.UnZipData(done, moveData: true)));

        // A query that fails on the way, for a number the service never saw.
        Services.Dispose();
        Answer<Authentication.ResponseData>(done => Authentication.QueryIdCard(Tools.md5(Unknown)!, done, ""));

        string[] log = [.. Host.Log.SelectMany(entry => new[] { entry.Message, entry.StackTrace })];
        Assert.Contains(log, line => line.Contains("PlexoWebRequest IGet", StringComparison.Ordinal));
        Assert.All(Secrets(), secret => Assert.DoesNotContain(
            log, line => line.Contains(secret, StringComparison.Ordinal)));
    }

    private IEnumerable<string> Secrets()
    {
        IdentityAccount account = IdentityAccount.StandIn;
        string[] numbers = [SlowAdult, Unknown];
        string[] pieces = [.. Services.Log.Select(entry => entry.Request).SelectMany(request => new[]
        {
            request.Header("x-amz-security-token"),
            request.Header("Authorization")?.Split("Signature=").ElementAtOrDefault(1),
            request.Header("Authorization")?.Split("Credential=").ElementAtOrDefault(1)?.Split('/')[0],
            request.Header("sign"),
        }).OfType<string>()];
        string[] keyIds = [.. pieces.Where(piece => piece.StartsWith("TK", StringComparison.Ordinal))];
        Assert.NotEmpty(keyIds);
        return [
            .. numbers, .. numbers.Select(number => Tools.md5(number)!), .. numbers.Select(IdentityCheckService.PiOf),
            Name, Tools.GetTkID(), CloudSetting.Setting.testUserId, account.AppId, account.SecretKey,
            KeySetting.Setting.recordKey, .. pieces, .. keyIds.Select(SessionToken.SecretOf),
        ];
    }

    private T Answer<T>(Action<Action<T>> operation)
    {
        var answers = new List<T>();
        operation(answers.Add);
        Await(() => answers.Count > 0, "an answer");
        return answers[0];
    }
}
