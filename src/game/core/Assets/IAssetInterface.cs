namespace Tarnhold.Game;

/// <summary>The loader behind the <see cref="Asset"/> facade. Bundle names are in lower case.</summary>
public interface IAssetInterface
{
    bool HasAb(string name);

    Bundle? GetAssetBundle(string name);
}
