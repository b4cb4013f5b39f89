namespace Tarnhold.Game;

/// <summary>A temporary credential: a key pair that only works together with its session token.</summary>
/// <param name="KeyTime">The start and the end of its validity, Unix seconds joined by ";".</param>
public sealed record SessionCredentials(string SecretId, string SecretKey, string KeyTime, string Token)
{
    /// <summary>Never the secret or the token: this may be logged.</summary>
    public override string ToString() => $"credential valid {KeyTime}";
}

/// <summary>Holds the credential that the next request is signed with. Each transfer brings a new one.</summary>
public sealed class SessionCredentialProvider
{
    public SessionCredentialProvider(string secretId, string secretKey, long expire, string token) =>
        Current = new SessionCredentials(secretId, secretKey, $";{expire}", token);

    public SessionCredentials Current { get; private set; }

    public void SetCredential(string secretId, string secretKey, string keyTime, string token) =>
        Current = new SessionCredentials(secretId, secretKey, keyTime, token);
}

/// <summary>Where the object store is and how it is spoken to.</summary>
/// <param name="Endpoint">The store's address; buckets follow it as the first part of the path.</param>
public sealed record StorageConfig(string Endpoint, string Region, bool IsDebugLog)
{
    public bool IsHttps => Endpoint.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
}

/// <summary>A request that the store answered, well or not.</summary>
public sealed record StorageResult(bool IsSuccessful, int HttpCode, string HttpMessage, string Description);

/// <summary>A request that did not reach the store, or whose answer could not be kept.</summary>
public sealed record StorageClientError(int Code, string Message)
{
    public const int NoAnswer = -2;
    public const int LocalFile = -3;
}

/// <summary>The store refused: the status and, when it sent one, the reason in its own words.</summary>
public sealed record StorageServerError(int StatusCode, string ErrorCode, string Message);

/// <summary>One object, and the region that its bucket lies in; without one, the client's own.</summary>
public sealed record StorageTarget(string Bucket, string Key, string? Region = null);
