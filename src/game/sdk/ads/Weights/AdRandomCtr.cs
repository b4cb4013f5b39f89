using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tarnhold.Game.V_SDK;

/// <summary>Holds the weights configuration as lists of networks, and draws from such lists.</summary>
public static class AdRandomCtr
{
    private const int WeightScale = 100;

    private static readonly PerRun<Weights> s_loaded = new(() => new Weights(new AdConfig(), new AdConfig()));

    public static IReadOnlyList<ItemRandomObject> cn => s_loaded.Value.RewardCn;

    public static IReadOnlyList<ItemRandomObject> other => s_loaded.Value.RewardOther;

    public static IReadOnlyList<ItemRandomObject> cnInterstitialAd => s_loaded.Value.InterstitialCn;

    public static IReadOnlyList<ItemRandomObject> otherInterstitialAd => s_loaded.Value.InterstitialOther;

    public static int oneAdPlayMaxCount => s_loaded.Value.Reward.oneAdPlayMaxCount;

    public static int oneAdPlayMaxCountInterstitialAd => s_loaded.Value.Interstitial.oneAdPlayMaxCount;

    public static int InterstitialAdWaitTime => s_loaded.Value.Interstitial.InterstitialAdTime;

    /// <summary>Loads a configuration, or the packed one for null. Loading ends at its first mistake.</summary>
    public static void InitRandomConfig(string? configJson)
    {
        Log.i(configJson == null ? "=======使用广告默认配置!" : "=======使用广告服务器配置!");
        Weights weights = s_loaded.Value = new Weights(s_loaded.Value.Reward, s_loaded.Value.Interstitial);
        try
        {
            weights.Reward = JsonUtil.Parse<AdConfig>(configJson ?? PackedResources.LoadText("adsdkconfig") ?? "")
                ?? throw new JsonException("The configuration is null.");
            Fill(weights.RewardCn, weights.Reward.cn);
            Fill(weights.RewardOther, weights.Reward.other);
            if (weights.Reward.InterstitialAd is not { } interstitial)
                return;

            weights.Interstitial = interstitial;
            Fill(weights.InterstitialCn, interstitial.cn);
            Fill(weights.InterstitialOther, interstitial.other);
        }
        catch (JsonException error)
        {
            Log.e("adsdkconfig", error.Message);
        }
    }

    /// <summary>Loads a server's configuration; a failed request leaves the current one in place.</summary>
    public static void InitRandomConfigUrl(string url) => HttpClient.Get(url, reply =>
    {
        if (!reply.isOk)
            return;

        EngineLog.Info("SeverConfig:" + reply.text);
        InitRandomConfig(reply.text);
    });

    /// <summary>
    /// The selectors' draw. It seeds the shared generator anew from the local clock, so two draws at the same moment
    /// agree. A number right on the border of two entries picks any entry evenly.
    /// </summary>
    public static ItemRandomObject GetItemRandom3(IReadOnlyList<ItemRandomObject> list)
    {
        ArgumentOutOfRangeException.ThrowIfZero(list.Count);
        App.Reseed(unchecked((int)App.LocalNow.DateTime.Ticks));
        int number = App.Random.Next(list.Sum(entry => entry.Weight));
        int start = 0;
        foreach (var entry in list)
        {
            if (start < number && number < start + entry.Weight)
                return entry;
            start += entry.Weight;
        }

        return Tools.RandomSortList(list)[0];
    }

    public static ItemRandomObject GetRandomItem2(IReadOnlyList<ItemRandomObject> list)
    {
        int left = new Random(GetRandomSeed()).Next(list.Sum(entry => entry.Weight));
        var chosen = list.FirstOrDefault(entry => (left -= entry.Weight) <= 0, list[0]);
        EngineLog.Info($"恭喜获得一个{chosen.adtype}");
        return chosen;
    }

    /// <summary>A weighted choice of distinct entries; the list itself if there is nothing to leave out.</summary>
    public static List<T>? GetRandomList<T>(List<T>? list, int count) where T : RandomObject
    {
        if (list == null || count <= 0 || count >= list.Count)
            return list;

        int range = list.Sum(entry => entry.Weight + 1);
        var random = new Random(GetRandomSeed());
        return [.. list.OrderByDescending(entry => entry.Weight + random.Next(range) + 1).Take(count)];
    }

    public static int GetRandomSeed() => BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(4));

    private static void Fill(List<ItemRandomObject> list, AdConfigItem? source)
    {
        if (source is not { key: { } keys, value: { } values })
            throw new JsonException("Both \"cn\" and \"other\" are required.");

        // The draw adds the weights up in 32 bits, so together they must fit there.
        long total = 0;
        foreach (var (position, key) in keys.Index())
        {
            if (!Enum.GetNames<ADTYPE>().Contains(key))
                throw new JsonException($"\"{key}\" is not an ad network.");
            if (position >= values.Length || values[position] < 0)
                throw new JsonException($"\"{key}\" needs a weight of 0 or more.");
            if ((total += (long)values[position] * WeightScale) > int.MaxValue)
                throw new JsonException($"The weights up to \"{key}\" are more than a draw can add up.");
            list.Add(new ItemRandomObject(position, Enum.Parse<ADTYPE>(key), values[position] * WeightScale));
        }
    }

    /// <summary>Empty lists, with the limits of the given records until a load replaces them.</summary>
    private sealed class Weights(AdConfig reward, AdConfig interstitial)
    {
        public readonly List<ItemRandomObject> RewardCn = [];
        public readonly List<ItemRandomObject> RewardOther = [];
        public readonly List<ItemRandomObject> InterstitialCn = [];
        public readonly List<ItemRandomObject> InterstitialOther = [];
        public AdConfig Reward = reward;
        public AdConfig Interstitial = interstitial;
    }
}
