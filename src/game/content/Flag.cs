namespace Tarnhold.Game;

/// <summary>A key of the progress store.</summary>
/// <param name="Key">As it is saved. Templates name the same key, letter case and all.</param>
/// <param name="SetByScript">A script sets it, so the content build does not look for a template that does.</param>
public readonly record struct Flag(string Key, bool SetByScript = false)
{
    public bool IsSet => GameDataManager.GetOpreationData(Key);

    public static bool AllSet(params ReadOnlySpan<Flag> flags)
    {
        foreach (Flag flag in flags)
        {
            if (!flag.IsSet)
                return false;
        }

        return true;
    }

    public void Set() => GameDataManager.SaveOperationData(Key);

    public void Clear() => GameDataManager.SaveMissionData(Key, "0");
}
