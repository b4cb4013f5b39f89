/*
 * Runs the asset loader against real bundles in a temporary content folder, a private data folder
 * and a loopback server. A test packs what it wants found locally, calls Begin with a source, a
 * bundle list and a server address, and then loads. The results show in HasAb, in the server's
 * request count, in the cached files and in the "md5_" preferences that mark them. Pack and a
 * change to the server's address decide where a bundle can come from, so the same load takes
 * different paths.
 */
using System.Collections;
using System.Security.Cryptography;
using Source = Tarnhold.Game.AssetConfig.AssetRequestEnum;

namespace Tarnhold.Tests;

/// <summary>The framework's loader, on the bundles that the content build made.</summary>
public sealed class AssetLoaderTests : StartUpFixture
{
    // The two smallest of the game's bundles, so that downloads stay quick.
    private const string Data = "tarnholdgamedata";
    private const string Prefabs = "tarnholdprefabs";

    /// <summary>
    /// The bundles as built. Tests read, link or copy them and make their damaged versions
    /// elsewhere, so this folder stays unchanged.
    /// </summary>
    private static readonly string s_builtBundles =
        Path.Combine(AppContext.BaseDirectory, "Content", "StreamingAssets", "AssetBundles", "Android");

    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("tarnhold-content-");
    private readonly string _packed;

    /// <summary>
    /// Resources is linked whole, but the packed folder starts empty, so a bundle counts as packed
    /// only after a test calls Pack. The content folder is set here because the game starts later,
    /// in the test body.
    /// </summary>
    public AssetLoaderTests()
    {
        // The application's folder, as the framework expects it: the packed bundles under the platform's name.
        Directory.CreateSymbolicLink(
            Path.Combine(_content.FullName, "Resources"),
            Path.Combine(AppContext.BaseDirectory, "Content", "Resources"));
        _packed = Directory.CreateDirectory(Path.Combine(_content.FullName, "StreamingAssets", "Android")).FullName;
        Host.Device.ContentFolder = _content.FullName;
    }

    /// <summary>
    /// Lower-case hex, the form in which the bundle list, the listed file names and the cache
    /// markers are compared.
    /// </summary>
    private static string Md5(string bundle) =>
        Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Path.Combine(s_builtBundles, bundle))));

    private static byte[] Bytes(string bundle) => File.ReadAllBytes(Path.Combine(s_builtBundles, bundle));

    /// <summary>
    /// Builds the bundle list, one name_md5 item per bundle with commas between them.
    /// </summary>
    private static string Listed(params string[] bundles) =>
        string.Join(',', bundles.Select(name => $"{name}_{Md5(name)}"));

    public override void Dispose()
    {
        base.Dispose();
        // The recursive delete removes the symbolic links themselves and does not follow them, so
        // the built bundles survive.
        _content.Delete(recursive: true);
    }

    [Fact]
    public void PackedBundlesAreFoundUnderTheirListedFileNames()
    {
        // The listed bundle is packed under its name_md5 file name and the unlisted one under its
        // bare name; the loader has to find both.
        Pack(Data, $"{Data}_{Md5(Data)}");
        Pack(Prefabs, Prefabs);
        Begin(Source.Builtin, $"{Data}_{Md5(Data)},,");
        int completions = 0;

        // The name in mixed case must reach the same bundle, and the empty name must neither fail
        // nor hold up the completion.
        Asset.LoadABAsync(["TarnholdGameData", Prefabs, ""], () => completions++);
        Player.WaitUntil(() => completions > 0, "the bundles");
        // The extra frames give a second completion the chance to show, since one call for three
        // names must answer once.
        Player.Frames(3);

        Assert.Equal(1, completions);
        Assert.True(Asset.HasAb(Data) && Asset.HasAb(Prefabs));
        Assert.Empty(Asset.GetLoadedABNames()!);
        Assert.Equal(200, AssetMobile.maxReqCount);
        string asset = Asset.GetAssetBundle(Data)!.AssetNames.First();
        Assert.NotNull(Asset.LoadAsset<object>(Data, asset));
        // A bundle name that is not loaded still yields the asset, so a result here does not show
        // that the named bundle was loaded; HasAb does.
        Assert.NotNull(Asset.LoadAsset<object>("not-loaded", asset));
        Assert.Equal(ABObject.GroupName, Scenes.FindRoot(ABObject.GroupName)?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackBuildReadsItsBundlesFromTheStoresPack(bool isDelivered)
    {
        if (isDelivered)
        {
            string pack = Directory.CreateDirectory(Path.Combine(_content.FullName, "AssetPacks", "pack")).FullName;
            File.CreateSymbolicLink(Path.Combine(pack, Data), Path.Combine(s_builtBundles, Data));
        }
        else
        {
            Host.ExpectError("Couldn't load google bundle");
            Host.ExpectError("未能加载成功");
        }

        // The bundle lies in the packed folder in both cases. The load still fails when the
        // store's pack is missing, which shows that an app bundle build does not fall back to the
        // packed copy.
        Pack(Data, Data);
        Host.Starting += _ => PackedResources.Replace("BuildSet", """{ "isAppBundle": true }""");
        Begin(Source.Builtin);
        Load(Data);

        Assert.Equal(isDelivered, Asset.HasAb(Data));
        Assert.Equal(!isDelivered, LogLines.Contains("==Couldn't load google bundle pack : -2"));
    }

    [Fact]
    public void AListWithNothingToLoadCompletesAtOnce()
    {
        Begin(Source.Builtin);
        int completions = 0;

        Asset.LoadABAsync([], () => completions++);
        Asset.LoadABAsync(["", ""], () => completions++);
        Asset.LoadABAsync((List<string>?)null, () => completions++);

        // No frame is played before this check, so all three completions, the null list's
        // included, came inside their calls.
        Assert.Equal(3, completions);
    }

    [Fact]
    public void ALoadedBundleCompletesInsideTheCallAndARunningOneTakesMoreCallers()
    {
        Pack(Data, Data);
        Begin(Source.Builtin);
        List<string> calls = [];

        Asset.LoadABAsync(Data, () => calls.Add("first"));
        // The first load is still running, so this call joins it and logs that the bundle is
        // loading. The third call finds the bundle loaded and is answered before it returns, with
        // no frame in between.
        Asset.LoadABAsync(Data, () => calls.Add("second"));
        Player.WaitUntil(() => calls.Count == 2, "both callers");
        Asset.LoadABAsync(Data, () => calls.Add("third"));

        Assert.Equal(["first", "second", "third"], calls);
        Assert.Contains("==" + Data + " 正在加载中...", LogLines);
    }

    [Fact]
    public void AMissingFileEndsTheRequestWithoutABundle()
    {
        Begin(Source.Builtin);
        Host.ExpectError("未能加载成功");
        bool isDone = false;

        Asset.LoadABAsync("absent", () => isDone = true);
        Player.WaitUntil(() => isDone, "the failed load");

        Assert.False(Asset.HasAb("absent"));
        Assert.Contains("==AssetBundle [absent] 未能加载成功!", LogLines);
    }

    [Fact]
    public void TheRemoteSourceDownloadsOnceAndThenReadsItsCache()
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Data)));
        Begin(Source.Remote, Listed(Data), server.Url);

        Load(Data);
        Assert.True(Asset.HasAb(Data));
        Assert.Equal([$"/StreamingAssets/Android/{Data}_{Md5(Data)}"], server.Requests.Select(each => each.Path));
        Assert.Equal(Bytes(Data), File.ReadAllBytes(InDataFolder($"abRes/{Data}")));
        Assert.Equal(Md5(Data), Preferences.GetString("md5_" + Data));

        // Unload drops the bundle from memory but leaves the cached file and its marker, so the
        // next load sends no second request.
        Asset.Unload(Data);
        Load(Data);
        Assert.True(Asset.HasAb(Data));
        Assert.Single(server.Requests);
    }

    /// <summary>A copy damaged on the disk, left by this run or an earlier one, goes and is fetched again.</summary>
    [Theory]
    [InlineData(Source.Remote, "abRes/" + Data, true)]
    [InlineData(Source.Remote, "abRes/" + Data, false)]
    [InlineData(Source.Webgl, "bundleCache/{key}", true)]
    [InlineData(Source.Webgl, "bundleCache/{key}", false)]
    public void ADamagedCachedCopyIsFetchedAgain(Source source, string cached, bool inThisRun)
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Data)));
        Begin(source, Listed(Data), server.Url);
        string path = InDataFolder(cached.Replace("{key}", BundleDownload.KeyOf(Md5(Data)), StringComparison.Ordinal));
        byte[] damaged = Bytes(Data);
        // Changing one byte in the middle keeps the length, so the file's size cannot give the
        // damage away.
        damaged[damaged.Length / 2] ^= 0x5A;
        if (inThisRun)
        {
            Load(Data);
            Asset.Unload(Data);
        }
        else
        {
            // As an earlier run left it: the copy and its marker, the copy damaged since.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The marker equals the listed MD5, so the copy looks current and only its content
            // shows that it is damaged.
            Preferences.SetString("md5_" + Data, Md5(Data));
        }

        File.WriteAllBytes(path, damaged);

        Load(Data);

        Assert.True(Asset.HasAb(Data));
        // A copy downloaded in this run costs one request before the damage and one after; a copy
        // from an earlier run costs only the repair.
        Assert.Equal(inThisRun ? 2 : 1, server.Requests.Count);
        Assert.Equal(Bytes(Data), File.ReadAllBytes(path));
        Asset.Unload(Data);
        Load(Data);
        // The count stays the same after another unload and load, so the repaired copy is read
        // from the cache.
        Assert.Equal(inThisRun ? 2 : 1, server.Requests.Count);
    }

    [Fact]
    public void ACachedCopyWithoutAnMd5ThatDoesNotOpenGoesAndTheNextLoadFetchesIt()
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Data)));
        Begin(Source.Remote, "", server.Url);
        Host.ExpectError("未能加载成功");
        Directory.CreateDirectory(InDataFolder("abRes"));
        File.WriteAllText(InDataFolder($"abRes/{Data}"), "not a bundle");
        // An unlisted bundle has an empty MD5, which this marker matches, so the cached file is
        // used until it fails to open. That first load ends without a bundle and deletes the file;
        // the second one makes the only request.
        Preferences.SetString("md5_" + Data, "");

        Load(Data);
        Assert.False(Asset.HasAb(Data));
        Assert.False(File.Exists(InDataFolder($"abRes/{Data}")));

        Load(Data);
        Assert.True(Asset.HasAb(Data));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void ADownloadThatIsNotTheListedFileFailsAndLeavesTheCacheAlone()
    {
        // The server answers with a different but intact bundle, so the file would open and only
        // its MD5 tells that it is the wrong one.
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Prefabs)));
        Begin(Source.Remote, Listed(Data), server.Url);
        Host.ExpectError("未能加载成功");
        Directory.CreateDirectory(InDataFolder("abRes"));
        File.WriteAllText(InDataFolder($"abRes/{Data}"), "older copy");
        Preferences.SetString("md5_" + Data, "older marker");

        Load(Data);

        Assert.False(Asset.HasAb(Data));
        // The failed download must replace neither the file nor the marker, otherwise the two
        // would no longer describe the same copy.
        Assert.Equal("older copy", File.ReadAllText(InDataFolder($"abRes/{Data}")));
        Assert.Equal("older marker", Preferences.GetString("md5_" + Data));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorStatusIsAFailedLoadWithNothingCached(int status)
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(status));
        Begin(Source.Remote, "", server.Url);
        Host.ExpectError("未能加载成功");

        Load(Data);

        Assert.False(Asset.HasAb(Data));
        Assert.False(File.Exists(InDataFolder($"abRes/{Data}")));
        Assert.False(Preferences.Has("md5_" + Data));
    }

    [Fact]
    public void AnUnlistedBundlePrefersItsPackedCopyAndKeepsAnEmptyMarker()
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Prefabs)));
        // Only Data is packed. It loads without a request, while Prefabs is fetched under its bare
        // name because the list gives it no MD5.
        Pack(Data, Data);
        Begin(Source.Remote, "", server.Url);

        Load(Data, Prefabs);

        Assert.True(Asset.HasAb(Data) && Asset.HasAb(Prefabs));
        Assert.Equal([$"/StreamingAssets/Android/{Prefabs}"], server.Requests.Select(each => each.Path));
        // The default "none" tells an empty marker, which is expected here, from a missing one.
        Assert.Equal("", Preferences.GetString("md5_" + Prefabs, "none"));
    }

    [Fact]
    public void ThreeDownloadsRunAtOnceAndTheFourthWaitsForAPlace()
    {
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer(request =>
        {
            // Holds every download open until the test has looked at the queues. The limit of 30
            // seconds keeps a failed test from blocking the server for good.
            release.Wait(TimeSpan.FromSeconds(30));
            return new LoopbackServer.Reply(200, Bytes(Data));
        });
        Begin(Source.Remote, "", server.Url);
        int completions = 0;

        foreach (string name in (string[])["a", "b", "c", "d"])
            Asset.LoadABAsync(name, () => completions++);

        // The places are taken inside the calls, before any frame: three requests run and the
        // fourth waits in assetReqList. Two more frames must not move it while no place is free.
        Assert.Equal(["a", "b", "c"], AssetMobile.abReqQueue.Select(request => request.abName));
        Assert.Equal(["d"], AssetMobile.assetReqList.Select(request => request.abName));
        Player.Frames(2);
        Assert.Equal(["d"], AssetMobile.assetReqList.Select(request => request.abName));
        release.Set();
        // Once released, the running downloads give up their places, so the fourth can start and
        // finish too.
        PumpUntil(() => completions == 4);
        Assert.Empty(AssetMobile.abReqQueue);
        Assert.Equal(4, server.Requests.Count);
    }

    [Fact]
    public void WhoeverWaitsForAFailingRequestIsToldWhenItEnds()
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(404));
        Begin(Source.Remote, "", server.Url);
        Host.ExpectError("未能加载成功");
        List<object?> answers = [];
        bool hasEnded = false;

        // The first call starts the download without a callback. The two asset requests and the
        // routine below then wait on that same bundle, and all of them must hear of the failure.
        Asset.LoadABAsync(Data);
        Asset.LoadAssetAsync<Picture>(Data, "anything", answers.Add);
        Asset.LoadAssetAsync<TextAsset>(Data, "anything", answers.Add);
        Asset.Instance.StartRoutine(Waiting());
        PumpUntil(() => answers.Count == 2 && hasEnded);

        // A missing picture is replaced by the transparent one, while other asset types such as
        // TextAsset are answered with null.
        Assert.Equal(AssetAsync<Picture>.TransparentPicture, Assert.IsType<Picture>(answers[0]).Name);
        Assert.Null(answers[1]);
        Assert.Contains("===未找到资源[anything] int ABName[" + Data + "] 默认使用透明图片代替", LogLines);

        IEnumerator Waiting()
        {
            yield return Asset.LoadAb(Data);
            hasEnded = true;
        }
    }

    [Fact]
    public void TheWebSourceKeepsADownloadUnderItsHashAndReadsFilesWithoutAServer()
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Data)));
        Begin(Source.Webgl, Listed(Data), server.Url);

        Load(Data);
        Asset.Unload(Data);
        Load(Data);

        Assert.True(Asset.HasAb(Data));
        Assert.Single(server.Requests);
        // The cached file is named by a key made from the MD5, not by the bundle's name.
        Assert.True(File.Exists(InDataFolder($"bundleCache/{BundleDownload.KeyOf(Md5(Data))}")));

        // With no remote address the web source reads from StreamingAssets/WebGL through a file
        // address.
        AssetConfig.cdnUrl_AppRemote = "";
        string web = Directory.CreateDirectory(Path.Combine(_content.FullName, "StreamingAssets", "WebGL")).FullName;
        File.Copy(Path.Combine(s_builtBundles, Prefabs), Path.Combine(web, Prefabs));
        // This request is made by hand only to read its address; the load below goes through Asset
        // as usual.
        var local = AssetRequestBase.alloc<AssetRequest_WebGL>();
        local.Create(Prefabs, false, null, null);
        Assert.StartsWith("file:///", local.Address);
        Assert.EndsWith("/WebGL/" + Prefabs, local.Address);
        Load(Prefabs);
        Assert.True(Asset.HasAb(Prefabs));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inner")]
    [InlineData("..")]
    public void ABundleNameThatLeadsOutOfItsFolderIsRefused(string name)
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Data)));
        Begin(Source.Remote, "", server.Url);
        Host.ExpectError("is not the name of a file");
        // A name such as "../outside", followed from the abRes folder, would reach this file. Its
        // text shows that neither the load nor DeleteCacheAB touched it.
        File.WriteAllText(InDataFolder("outside"), "kept");
        bool isDone = false;

        Asset.LoadABAsync(name, () => isDone = true);
        Asset.DeleteCacheAB(name);
        Player.Frames(3);

        // A refused name still completes, so a caller is not left waiting. The server would have
        // answered 200, so the empty request log shows that the refusal came first.
        Assert.True(isDone);
        Assert.False(Asset.HasAb(name));
        Assert.Empty(server.Requests);
        Assert.Equal("kept", File.ReadAllText(InDataFolder("outside")));
    }

    [Fact]
    public void DeletingTheCacheForgetsTheCopyTheMarkerAndTheBundle()
    {
        using var server = new LoopbackServer(request => new LoopbackServer.Reply(200, Bytes(Data)));
        Begin(Source.Remote, Listed(Data), server.Url);
        Load(Data);

        Asset.DeleteCacheAB(Data, UnloadAb: true);

        Assert.False(Asset.HasAb(Data));
        Assert.False(File.Exists(InDataFolder($"abRes/{Data}")));
        Assert.False(Preferences.Has("md5_" + Data));
    }

    [Theory]
    [InlineData("ui_0123456789abcdef0123456789abcdef", "ui", "0123456789abcdef0123456789abcdef")]
    [InlineData("a_b_0123456789abcdef0123456789abcdef", "a_b", "0123456789abcdef0123456789abcdef")]
    public void TheListNamesBundlesByTheTextBeforeTheirLastUnderscore(string item, string name, string md5)
    {
        // The trailing commas make empty items, which the parser has to skip.
        Start((AssetConfig.Md5Resource, item + ",,"));

        AssetConfig.Parse();

        Assert.Equal(new AssetConfig.ABConfig(name, md5, item), AssetConfig.GetAbConfig(name));
        // An unlisted name gets an entry with an empty MD5 and its bare name as file name, and
        // asking for it adds it to ABNameMap.
        Assert.Equal(new AssetConfig.ABConfig("other", "", "other"), AssetConfig.GetAbConfig("other"));
        Assert.Contains("other", AssetConfig.ABNameMap!.Keys);
    }

    [Theory]
    [InlineData("nomd5")]
    [InlineData("short_0123")]
    public void AListItemWithoutItsMd5KeepsTheLoaderFromStarting(string item)
    {
        // One item has no underscore and the other only four digits after it. Begin cannot be used
        // here, because it asserts that a loader exists.
        Start((AssetConfig.Md5Resource, item));
        Host.ExpectError(item);

        bool hasEnded = false;
        Asset.Instance.StartRoutine(Initialising(() => hasEnded = true));
        Player.WaitUntil(() => hasEnded, "the start-up");

        Assert.Null(Asset.Loader);
        // Without a loader HasAb answers false and does not throw.
        Assert.False(Asset.HasAb(Data));
    }

    private static IEnumerator Initialising(Action then)
    {
        // Runs the callback once Init has ended, whether or not it produced a loader.
        yield return Asset.Init();
        then();
    }

    /// <summary>
    /// Links a built bundle into the packed folder; the file name may differ from the bundle's, as
    /// for listed names with their MD5.
    /// </summary>
    private void Pack(string bundle, string fileName) =>
        File.CreateSymbolicLink(Path.Combine(_packed, fileName), Path.Combine(s_builtBundles, bundle));

    private void Begin(Source source, string? listed = null, string remote = "")
    {
        // Start comes first with the list in place, then the source and address are set, and only
        // then does Init run. Handlers for Host.Starting must be added before Begin is called.
        Start((AssetConfig.Md5Resource, listed));
        AssetConfig.requestType = source;
        AssetConfig.cdnUrl_AppRemote = remote;
        bool hasEnded = false;
        Asset.Instance.StartRoutine(Initialising(() => hasEnded = true));
        Player.WaitUntil(() => hasEnded, "the loader");
        Assert.NotNull(Asset.Loader);
    }

    /// <summary>
    /// Returns when the request has ended, failed or not, so callers check HasAb themselves.
    /// </summary>
    private void Load(params string[] bundles)
    {
        bool isDone = false;
        Asset.LoadABAsync([.. bundles], () => isDone = true);
        PumpUntil(() => isDone);
    }
}
