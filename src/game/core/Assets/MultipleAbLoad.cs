namespace Tarnhold.Game;

/// <summary>Loads a list of bundles; completes once all have ended, or at once when there is nothing to load.</summary>
public sealed class MultipleAbLoad(
    List<string>? abNames, bool isShowLoad, Action? onComplete = null, Action? onFiald = null)
{
    public List<string>? abNames = abNames;
    public Action? onComplete = onComplete;
    public Action? onFiald = onFiald;
    public bool isShowLoad = isShowLoad;

    /// <summary>Completed loads so far.</summary>
    public int loadCout;

    public void Load()
    {
        // Empty names are not requested, and so are not waited for.
        List<string> names = abNames?.Where(name => !string.IsNullOrEmpty(name)).ToList() ?? [];
        if (names.Count == 0)
        {
            Complete();
            return;
        }

        foreach (string name in names)
        {
            Asset.LoadABAsync(
                name,
                isShowLoad,
                () =>
                {
                    if (++loadCout == names.Count)
                        Complete();
                },
                Fail);
        }
    }

    private void Complete()
    {
        Action? action = onComplete;
        onComplete = null;
        action?.Invoke();
    }

    private void Fail()
    {
        Action? action = onFiald;
        onFiald = null;
        action?.Invoke();
    }
}
