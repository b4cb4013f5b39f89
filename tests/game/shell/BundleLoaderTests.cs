/*
 * Checks how the asset bundle loader opens bundles and hands out their assets. A bundle request
 * has to be taken in, which happens over a frame, before assets can be loaded from it. An asset
 * operation in turn calls back only if it is run as a routine.
 */
namespace Tarnhold.Tests;

public sealed class BundleLoaderTests : ShellFixture
{
    private const AssetBundleNames Data = AssetBundleNames.tarnholdgamedata;

    private static AssetBundleManager Loader => AssetBundleManager.Instance;

    [Fact]
    public void ABundleIsOpenedOnceAndGivesAssetsOnlyOnceItIsTakenIn()
    {
        Start();
        // The start has already loaded this bundle, so there is nothing to request; Unload below
        // brings back the unloaded state.
        Assert.Null(Loader.LoadAssetBundleAsync(Data));

        Loader.Unload();
        Host.ExpectError("There is no asset");
        Assert.Null(Loader.LoadAsset<TextAsset>(Data, "BagItem"));
        Assert.Contains("There is no asset with name \"BagItem\" in loadedAssetBundle tarnholdgamedata",
            Host.Log.Select(entry => entry.Message));

        LoadRequest<Bundle>? request = Loader.LoadAssetBundleAsync(Data);
        Assert.Same(request, Loader.LoadAssetBundleAsync(Data));
        Assert.Null(Loader.LoadAssetAsync<TextAsset>(Data, "BagItem"));
        Assert.True(Loader.IsLoadAseetBundle);

        Player.Frames();
        Assert.False(Loader.IsLoadAseetBundle);
        Assert.NotNull(Loader.LoadAsset<TextAsset>(Data, "BagItem"));
        // The asset exists but is a TextAsset, so asking for another type gives null.
        Assert.Null(Loader.LoadAsset<Picture>(Data, "BagItem"));
    }

    [Fact]
    public void AnAssetLoadCallsBackOnceAndOnlyWhileItsOperationRuns()
    {
        Start();
        List<object?> arrived = [];

        LoadAssetOperationBase unattended = Loader.LoadAssetAsync<TextAsset>(Data, "BagItem", arrived.Add)!;
        Player.Frames(2);
        Assert.Empty(arrived);

        LoadAssetOperationBase watched = Loader.LoadAssetAsync<TextAsset>(Data, "ChatData", arrived.Add)!;
        Loader.StartRoutine(watched);
        Player.Frames(3);

        Assert.Equal("ChatData", Assert.IsType<TextAsset>(Assert.Single(arrived)).Name);
        Assert.Null(watched.GetAsset<Picture>());
        // The asset can be fetched from the operation that was not run, though its callback stayed
        // silent.
        Assert.NotNull(unattended.GetAsset<TextAsset>());
    }
}
