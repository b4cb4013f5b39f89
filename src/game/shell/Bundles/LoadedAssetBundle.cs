namespace Tarnhold.Game;

/// <summary>A bundle whose opening is over. If that failed, there is nothing behind it.</summary>
public sealed class LoadedAssetBundle(Bundle? bundle)
{
    public Bundle? m_AssetBundle { get; set; } = bundle;
}
