/*
 * Runs the identity-check client against local services and looks at both ends: the answers it
 * hands to its callbacks and the requests the services logged. StartWith writes the compliance
 * hosts and credentials into the game's resources and starts it, either with complete credentials
 * or with the app ID left out so that it must be fetched. Checks and queries append to _answers,
 * and Await pumps frames until enough have arrived. Reports have no callback, so those tests watch
 * the service log instead.
 */
using System.Text.Json.Nodes;
using Tarnhold.Services;
using Tarnhold.Services.Identity;

namespace Tarnhold.Tests;

/// <summary>The identity-check client against the stand-in service, which checks its signatures and seals.</summary>
public sealed class AuthenticationClientTests : StartUpFixture
{
    private const string Adult = "110101199005142031";
    private readonly MakerServices _services;

    public AuthenticationClientTests() =>
        _services = new MakerServices(MakerServices.All()).WithIdentityClock(() => Host.Device.UtcNow);
    /// <summary>
    /// Answers pile up in order of arrival and are not cleared, so Await takes the total expected
    /// so far: 1 after the check, 2 after the query that follows it.
    /// </summary>
    private readonly List<Authentication.ResponseData> _answers = [];

    public override void Dispose()
    {
        base.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// The numbers have 17 and 19 characters instead of 18, and the last row has no name. No frame
    /// runs between the call and the assertion, so the answer must come within the call itself. The
    /// log may already hold the credential fetch, which is why only /idcard paths are ruled out.
    /// </summary>
    [Theory]
    [InlineData("林晓舟", "11010119900514203")]
    [InlineData("林晓舟", "1101011990051420311")]
    [InlineData("", Adult)]
    public void ABadNameOrNumberAnswersAtOnceAndSendsNothing(string name, string number)
    {
        StartWith(fetches: true);

        Authentication.GetIdCard(name, number, "ai", _answers.Add, "");

        Assert.Equal((-2, "姓名或身份证号不正确"), (_answers[0].errcode, _answers[0].errmsg));
        Assert.DoesNotContain(
            _services.Log, entry => entry.Request.Path.StartsWith("/idcard", StringComparison.Ordinal));
    }

    /// <summary>
    /// The query names only the digest of the number, yet its answer must carry the pi that belongs
    /// to the number itself, so the service has to match it with the check made before. The order
    /// of the two calls therefore matters.
    /// </summary>
    [Fact]
    public void ACheckAndItsQueryAreSignedAsTheServiceExpects()
    {
        StartWith(fetches: true);
        string ai = Game.V_SDK.Tools.md5(Adult)!;

        Authentication.GetIdCard("林晓舟", Adult, ai, _answers.Add, "");
        Await(1);
        Authentication.QueryIdCard(ai, _answers.Add, "");
        Await(2);

        Assert.All(_answers, answer => Assert.Equal((0, 0), (answer.errcode, answer.status)));
        Assert.Equal(IdentityCheckService.PiOf(Adult), _answers[1].pi);
        Request query = _services.Log.Select(entry => entry.Request).Last(request => request.Method == "GET");
        Assert.Null(query.Header("ai"));
        // The header is the game's time stamp with 123 appended. The expected value is read after
        // the reply, so it matches only while that time stamp has not changed since the query was
        // sent.
        Assert.Equal(query.Header("timestamps"), $"{Game.V_SDK.Tools.GetNowTimeStamp()}123");
    }

    /// <summary>
    /// The mode decides the fields: test mode adds di and sends ct 2, live mode leaves di out and
    /// sends ct 0. The path also depends on the test code: in test mode 07 leads to
    /// /test/collection/loginout/07, while an empty code goes to the live path but keeps the test
    /// fields.
    /// </summary>
    [Theory]
    [InlineData(false, "", "/behavior/collection/loginout", null, 0)]
    [InlineData(true, "07", "/test/collection/loginout/07", "0123456789abcdefghijklmnopqrstuv", 2)]
    [InlineData(true, "", "/behavior/collection/loginout", "0123456789abcdefghijklmnopqrstuv", 2)]
    public void AReportGoesToItsPathWithTheFieldsOfItsMode(
        bool isTest, string testCode, string path, string? deviceId, int channel)
    {
        StartWith(fetches: false, isTest: isTest);

        Authentication.Loginout("ai", "pi", 1, testCode);
        PumpUntil(() => _services.Log.Count > 0);

        Assert.Equal((path, 200), (_services.Log[0].Request.Path, _services.Log[0].Status));
        List<string> reports = path.StartsWith("/test", StringComparison.Ordinal)
            ? _services.Service<IdentityTestService>().Reports
            : _services.Service<BehaviourService>().Reports;
        JsonObject collection = JsonNode.Parse(Assert.Single(reports))!["collections"]![0]!.AsObject();
        // The comparison covers order as well as names, since a JsonObject lists its members in
        // the order they were written. A missing di reads as null in the assertion below.
        Assert.Equal(
            deviceId is null ? ["no", "si", "bt", "ot", "ct", "pi"] : ["no", "si", "bt", "ot", "di", "ct", "pi"],
            collection.Select(member => member.Key));
        Assert.Equal((deviceId, channel), ((string?)collection["di"], (int)collection["ct"]!));
        Assert.Equal(Game.V_SDK.Tools.md5("vantrelai"), (string?)collection["si"]);
    }

    /// <summary>
    /// The error code must be a whole number that fits an int: 0.7, 1e10, null and "0.5" all give
    /// -1. Status and pi are read only when the code is 0, so the 1004 reply loses both. They are
    /// read separately: a status of 0.5 becomes -1 while its pi, abc, is kept. A status written as
    /// the string "0" still counts as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"errcode":0,"data":{"result":{"status":1,"pi":""}}}""", 0, 1, "")]
    [InlineData("""{"errcode":0,"data":{"result":{"status":"0","pi":"abc"}}}""", 0, 0, "abc")]
    [InlineData("""{"errcode":0}""", 0, -1, "")]
    [InlineData("""{"errcode":1004,"data":{"result":{"status":0,"pi":"abc"}}}""", 1004, -1, "")]
    [InlineData("""{"status":0}""", -1, -1, "")]
    [InlineData("""[1]""", -1, -1, "")]
    [InlineData("<html>", -1, -1, "")]
    [InlineData("""{"errcode":0.7,"data":{"result":{"status":0,"pi":"abc"}}}""", -1, -1, "")]
    [InlineData("""{"errcode":1e10}""", -1, -1, "")]
    [InlineData("""{"errcode":null}""", -1, -1, "")]
    [InlineData("""{"errcode":"0.5"}""", -1, -1, "")]
    [InlineData("""{"errcode":0,"data":{"result":{"status":0.5,"pi":"abc"}}}""", 0, -1, "abc")]
    [InlineData("""{"errcode":0,"data":{"result":null}}""", 0, -1, "")]
    [InlineData("""{"errcode":0,"data":[1]}""", 0, -1, "")]
    public void AReplyIsReadForItsCodeStatusAndIdentifier(string reply, int errcode, int status, string pi)
    {
        Authentication.ResponseData data = Authentication.GetResult(reply);

        // The raw reply is expected in errmsg in each case, whether or not it could be read.
        Assert.Equal((errcode, status, pi, reply), (data.errcode, data.status, data.pi, data.errmsg));
    }

    [Fact]
    public void TheCredentialsAreAskedForAgainUntilTheServiceAnswers()
    {
        // Set before the start so that the first request is already refused. StartWith sees it and
        // does not wait for credentials that cannot arrive.
        _services.Service<CredentialSettingsService>().FailWith = 500;
        StartWith(fetches: true);
        // Until the fourth refusal has come back: only then does the game count down to its next pass.
        PumpUntil(() => _services.Log.Count >= 4 && Scenes.Find("HttpClient") is null);
        Assert.Equal("", Authentication.appID);

        // The last refusal may still be on its way, and its three seconds start only when it comes in.
        _services.Service<CredentialSettingsService>().FailWith = null;
        // The condition itself runs more frames at each poll, so the countdown to the next request
        // keeps moving until the service, now willing, has answered.
        PumpUntil(() =>
        {
            Player.Frames();
            return Authentication.appID.Length > 0;
        });

        Assert.Equal(IdentityAccount.StandIn.AppId, Authentication.appID);
        Assert.DoesNotContain(LogLines, line => line.Contains(IdentityAccount.StandIn.SecretKey));
    }

    /// <summary>What the credential-settings service may send that is no set of credentials: each is ignored.</summary>
    [Theory]
    [InlineData("""{"data":null}""")]
    [InlineData("""{"data":[null]}""")]
    [InlineData("""{"data":"universal"}""")]
    [InlineData("""null""")]
    [InlineData("""{"data":[{"name":"universal","appID":null,"secretKey":null,"bizId":null}]}""")]
    [InlineData("{'data':[{'name':'universal','appID':'5e0c9a7d41b86f23a9d04c17e6b3f852',"
        + "'secretKey':'not a key, but 32 characters long','bizId':'1102930475'}]}")]
    [InlineData("{'data':[{'name':'universal','appID':'5e0c9a7d41b86f23a9d04c17e6b3f852',"
        + "'secretKey':'9fc9ae34cd9ee80b16a24cbae22b06ed','bizId':'1102930475\\r\\nX-Injected: 1'}]}")]
    public void CredentialSettingsThatAreNoCredentialsLeaveThemAsTheyWere(string reply)
    {
        // Rows written with single quotes become JSON here. The last one then holds an escaped
        // line break inside bizId, which would start a new header line if the value were sent as a
        // header.
        using var settings = new LoopbackServer(_ => new(200, reply.Replace('\'', '"')));
        StartWith(fetches: false);
        // Loads the good credentials from the asset first, so there is something to keep. The key
        // is held in packed form, so it is compared with its own earlier value and not with the
        // account's plain key.
        Authentication.InitConfig();
        string packed = Authentication.secretKey;

        AuthenticationAsset.FetchCredentials(AuthenticationAsset.GetConfig()!, settings.Url);
        // A counted request does not mean that the reply has been read, so the wait also covers
        // the HttpClient object going away.
        PumpUntil(() => settings.Requests.Count == 1 && Scenes.Find("HttpClient") is null);

        Assert.Equal(
            (IdentityAccount.StandIn.AppId, packed, IdentityAccount.StandIn.BizId),
            (Authentication.appID, Authentication.secretKey, Authentication.bizId));
        // A complete check proves that the kept credentials still work, beyond the fields being
        // equal.
        Authentication.GetIdCard("林晓舟", Adult, "ai", _answers.Add, "");
        Await(1);
        Assert.Equal(0, _answers[0].errcode);
        Assert.DoesNotContain(LogLines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key has 32 characters but is not hexadecimal, so no request can be signed with it. The
    /// check must report -1 through its callback. Loginout has no callback, so it must simply send
    /// nothing; the extra frames give a queued request the chance to show up in the log.
    /// </summary>
    [Fact]
    public void APackedKeyThatIsNoKeyAnswersTheCheckWithAFailure()
    {
        StartWith(fetches: false, secretKey: "this is not hexadecimal at all!!");

        Authentication.GetIdCard("林晓舟", Adult, "ai", _answers.Add, "");
        Authentication.Loginout("ai", "pi", 1, "");
        Player.Frames();

        Assert.Equal((-1, "实名认证接口 请求错误"), (_answers[0].errcode, _answers[0].errmsg));
        Assert.Empty(_services.Log);
    }

    /// <summary>
    /// An empty settingsHost keeps the game from fetching. In test mode the three credentials go
    /// under names ending in _test. For a fetching start the live appID is removed, so a non-empty
    /// Authentication.appID later means that the fetched credentials have arrived.
    /// </summary>
    private void StartWith(bool fetches, bool isTest = false, string? secretKey = null)
    {
        var compliance = new JsonObject
        {
            ["isDomestic"] = true,
            ["testDeviceId"] = "0123456789abcdefghijklmnopqrstuv",
        };
        foreach (string host in (string[])["checkHost", "queryHost", "testHost", "holidayHost"])
            compliance[host] = _services.Url;
        compliance["settingsHost"] = fetches ? _services.Url : "";
        IdentityAccount account = IdentityAccount.StandIn;
        var asset = new JsonObject
        {
            ["isTest"] = isTest,
            [isTest ? "appID_test" : "appID"] = account.AppId,
            [isTest ? "secretKey_test" : "secretKey"] = secretKey ?? account.SecretKey,
            [isTest ? "bizId_test" : "bizId"] = account.BizId,
        };
        if (fetches)
            asset.Remove("appID");
        Start(
            ("Compliance", compliance.ToJsonString()),
            ("AuthenticationAsset", asset.ToJsonString()),
            ("VSDK/VSDKSetting", """{"channelName":"TapTap"}"""));
        // Waits only if the service will answer; with FailWith set, the app ID would stay empty
        // and the wait could not succeed.
        if (fetches && _services.Service<CredentialSettingsService>().FailWith is null)
            PumpUntil(() => Authentication.appID.Length > 0);
    }

    private void Await(int answers) => PumpUntil(() => _answers.Count >= answers);
}
