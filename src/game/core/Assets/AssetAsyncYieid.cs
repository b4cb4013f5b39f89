/*
 * Lets a routine wait for a bundle by polling: MoveNext answers true until Finish sets isLoadOk,
 * which tells that the wait is over, not that a bundle came.
 */
using System.Collections;

namespace Tarnhold.Game;

/// <summary>Holds a routine that yields it until the bundle has been dealt with, loaded or not.</summary>
public sealed class AssetAsyncYieid : IEnumerator
{
    public string abName = "";
    public string fileName = "";
    public AssetAsyncYieid? self;

    /// <summary>Read by nothing.</summary>
    public string tType = "";

    public bool isLoadOk;

    public object? Current => null;

    public static AssetAsyncYieid LoadAb(string abName)
    {
        var wait = new AssetAsyncYieid { abName = abName };
        wait.self = wait;
        // A request already under way is watched until it ends. Without a loader, Asset would drop
        // the callback, so the wait ends at once. For a bundle already loaded, Finish runs before
        // LoadAb returns.
        if (Asset.IsLoading(abName))
            Asset.Instance.StartRoutine(wait.AfterRequest());
        else if (Asset.Loader == null)
            wait.Finish();
        else
            Asset.LoadABAsync(abName, wait.Finish);
        return wait;
    }

    public bool MoveNext() => !isLoadOk;

    public void Reset()
    {
    }

    private IEnumerator AfterRequest()
    {
        yield return Wait.Until(() => !Asset.IsLoading(abName));
        Finish();
    }

    private void Finish()
    {
        isLoadOk = true;
        self = null;
    }
}
