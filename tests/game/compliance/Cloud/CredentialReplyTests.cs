namespace Tarnhold.Tests;

/// <summary>The temporary-key service's reply from a real server: only a whole credential counts.</summary>
public sealed class CredentialReplyTests : CloudFixture
{
    private const string Good =
        "'secretid':'AKID1','secretkey':'key1','token':'token+/=1','start_time':1700000000,'expire_time':1700001800";

    [Theory]
    [InlineData("{" + Good + ",'err_code':0}", true)]
    [InlineData("{" + Good + "}", true)]
    [InlineData("{" + Good + ",'err_code':3}", false)]
    [InlineData("{" + Good + ",'err_code':0.7}", false)]
    [InlineData("{" + Good + ",'err_code':'0'}", true)]
    [InlineData("{'err_code':0}", false)]
    [InlineData("{'err_code':-1,'err_msg':'no'}", false)]
    [InlineData("{'secretid':null,'secretkey':'key1','token':'t','start_time':1,'expire_time':2}", false)]
    [InlineData("{'secretid':'AKID1','secretkey':'key1','token':'t\\r\\nX-Injected: 1','start_time':1,'expire_time':2}",
        false)]
    [InlineData("{'secretid':'AKID1','secretkey':'key1','token':'t','start_time':2,'expire_time':2}", false)]
    [InlineData("{'secretid':5,'secretkey':'key1','token':'t','start_time':1,'expire_time':2}", false)]
    [InlineData("{'secretid':'AKID1','secretkey':'key1','token':'t','start_time':1,'expire_time':1e12}", false)]
    [InlineData("null", false)]
    [InlineData("[]", false)]
    [InlineData("<html>", false)]
    public void OnlyAWholeCredentialFillsTheOperation(string reply, bool filled)
    {
        using var keys = new LoopbackServer(_ => new(200, reply.Replace('\'', '"')));
        Start();
        var args = new CosArgs { url = keys.Url, unionID = "u1" };
        var answers = new List<CosArgs?>();

        CosToken.PostMsg(1_700_000_000, args, "get", answers.Add);
        PumpUntil(() => answers.Count > 0);

        Assert.Equal(filled, Assert.Single(answers) is not null);
        Assert.Equal(filled ? "AKID1" : null, args.secretid);
    }
}
