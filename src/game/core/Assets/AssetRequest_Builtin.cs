using System.Collections;

namespace Tarnhold.Game;

/// <summary>Reads a bundle packed with the application, or one of the store's pack in a pack build.</summary>
public sealed class AssetRequest_Builtin : AssetRequestBase
{
    public const string PackName = "pack";

    private static readonly PerRun<AssetPack?> s_playAssetPackRequest = new();

    private LoadRequest<Bundle>? abRequest;

    public static AssetPack? playAssetPackRequest => s_playAssetPackRequest.Value;

    public override bool isDone
    {
        get
        {
            if (abRequest is not { IsDone: true, Result: not null })
                return false;

            if (useTime == 0)
                SetUseTime();
            return true;
        }
    }

    /// <summary>No load has been started.</summary>
    public override bool isError => abRequest == null;

    public override Bundle? assetBundle => _assetBundle;

    public static bool isGoogleAppBundle() => BuildSetting.IsAppBundle;

    /// <summary>In a pack build, fetches the pack before any bundle is asked for.</summary>
    public static IEnumerator LoadGoogleAppBundlePack()
    {
        if (isGoogleAppBundle())
        {
            var (pack, error) = AssetPack.Retrieve(PackName);
            if (pack == null)
            {
                Game.Log.e(string.Format("==Couldn't load google bundle {0} : {1}", PackName, error));
            }
            else
            {
                Game.Log.w("====Pack 资源加载成功");
                s_playAssetPackRequest.Value = pack;
            }
        }

        yield return null;
    }

    public override void LoadAB()
    {
        Log("AssetRequest_Builtin->开始加载AB:" + realName);
        if (!isGoogleAppBundle())
        {
            startTime = AssetUtility.NowTime();
            abRequest = Bundle.OpenAsync(AssetUtility.GetAbPath(realName));
            StartCor();
        }
        else if (playAssetPackRequest is { } pack)
        {
            startTime = AssetUtility.NowTime();
            abRequest = pack.LoadAssetBundleAsync(realName);
        }
        else
        {
            // Without the pack there is nothing to read: the request ends in the next frame, without a bundle.
            RestartWait();
        }
    }

    public override void StartCor()
    {
        if (abRequest != null && startTime > 0)
            RestartWait();
    }

    protected override IEnumerator IWait()
    {
        if (abRequest == null)
            yield return null;
        while (abRequest is { IsDone: false })
            yield return null;

        _assetBundle = abRequest?.Result;
        useTime = AssetUtility.NowTime() - startTime;
        Report();
    }
}
