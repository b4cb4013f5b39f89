namespace Tarnhold.Game;

/// <summary>
/// The place of a network that this build does not carry. To bring one in, give its class a <c>Create</c> that
/// registers it and an <c>Init</c> that sets its implementation.
/// </summary>
public abstract class InertAdapter : AdBase
{
    /// <summary>Leaves the registry as it is.</summary>
    public static void Create(ADTYPE adType, ref AdRegistry registry) { }
}

public sealed class Google_AdmobAdMgr : InertAdapter
{
    public static string GetAdMobAppId() => "";
}

public sealed class PlexoAdMgr : InertAdapter;

public sealed class VungleAdMgr : InertAdapter;

public sealed class VIVOAdsMgr : InertAdapter;

public sealed class M4399Ads : InertAdapter;

public sealed class MintegralAdMgr : InertAdapter;
