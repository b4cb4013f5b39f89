/*
 * Holds an inert network's place: its configuration can be loaded and is logged, but the load
 * methods do nothing.
 */
namespace Tarnhold.Game;

public sealed class MurnADManager : InertAdapter
{
    public static MurnADAsset? GetMurnADConfig()
    {
        var asset = GetConfig<MurnADAsset>("MurnADAsset", out string? json);
        EngineLog.Info("==:" + json);
        return asset;
    }

    public static void LoadRecommendAd() { }

    public void ReLoadReward() { }
}
