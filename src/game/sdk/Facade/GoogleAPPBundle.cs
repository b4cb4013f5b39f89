namespace Tarnhold.Game;

/// <summary>The signing key store of an app-bundle build. Blank: no secret belongs in the source.</summary>
public static class GoogleAPPBundle
{
    public const string ksPath = "";
    public const string ksPass = "";
    public const string alias = "";
    public const string aliasPass = "";
}
