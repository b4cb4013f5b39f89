using System.Text;

namespace Tarnhold.Tests;

public sealed class RequestSignerTests
{
    // The signing scheme's published examples: the key pair, the host and the day are those of its documentation.
    private const string ExampleKeyId = "AKIAIOSFODNN7EXAMPLE";
    private const string ExampleSecret = "wJalrXUtnFEMI/K7MDENG/bPxRfiCYEXAMPLEKEY";
    private const string ExampleHost = "examplebucket.s3.amazonaws.com";
    private static readonly DateTimeOffset s_exampleDay = new(2013, 5, 24, 0, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("GET", "test.txt", "", "Range=bytes=0-9",
        "host;range;x-amz-content-sha256;x-amz-date",
        "f0e8bdb87c964420e857bd35b5d6ed310bd44f0170aba48dd91039c6036bdb41")]
    [InlineData("PUT", "test$file.text", "Welcome to Amazon S3.",
        "Date=Fri, 24 May 2013 00:00:00 GMT|x-amz-storage-class=REDUCED_REDUNDANCY",
        "date;host;x-amz-content-sha256;x-amz-date;x-amz-storage-class",
        "98ad721746da40c64f1a55b78f14c238d841ea1380cd77a1b5971af0ece108bd")]
    public void SignsThePublishedExamplesAsPublished(
        string method, string key, string body, string headers, string signedHeaders, string signature)
    {
        Dictionary<string, string> extra = headers.Split('|')
            .Select(header => header.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Dictionary<string, string> sent = RequestSigner.Sign(
            method, ExampleHost, RequestSigner.EscapePath("/" + key), extra,
            RequestSigner.PayloadHash(Encoding.UTF8.GetBytes(body)), s_exampleDay, "us-east-1",
            new SessionCredentials(ExampleKeyId, ExampleSecret, "", ""));

        Assert.Equal(
            $"AWS4-HMAC-SHA256 Credential={ExampleKeyId}/20130524/us-east-1/s3/aws4_request, "
                + $"SignedHeaders={signedHeaders}, Signature={signature}",
            sent["Authorization"]);
        Assert.Equal("20130524T000000Z", sent["x-amz-date"]);
        Assert.False(sent.ContainsKey("x-amz-security-token"));
    }

    [Fact]
    public void ASessionTokenIsSentAndSigned()
    {
        var credentials = new SessionCredentials(ExampleKeyId, ExampleSecret, "", "session-token");
        string Signature(SessionCredentials with) => RequestSigner.Sign(
            "GET", ExampleHost, "/test.txt", new Dictionary<string, string>(), RequestSigner.EmptyPayloadHash,
            s_exampleDay, "us-east-1", with)["Authorization"];

        Dictionary<string, string> sent = RequestSigner.Sign(
            "GET", ExampleHost, "/test.txt", new Dictionary<string, string>(), RequestSigner.EmptyPayloadHash,
            s_exampleDay, "us-east-1", credentials);

        Assert.Equal("session-token", sent["x-amz-security-token"]);
        Assert.Contains(
            "SignedHeaders=host;x-amz-content-sha256;x-amz-date;x-amz-security-token,", sent["Authorization"]);
        Assert.NotEqual(Signature(credentials), Signature(credentials with { Token = "another" }));
    }

    [Theory]
    [InlineData("user/ab.txt", "/user/ab.txt")]
    [InlineData("a b/ü+~", "/a%20b/%C3%BC%2B~")]
    public void EscapesEachByteButTheUnreservedOnes(string key, string path) =>
        Assert.Equal(path, RequestSigner.EscapePath("/" + key));
}
