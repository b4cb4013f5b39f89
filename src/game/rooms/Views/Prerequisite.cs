namespace Tarnhold.Game;

public static class Prerequisite
{
    /// <summary>Whether the flag that a template waits for is done, or it names none.</summary>
    public static bool IsMet(string flag) => flag.Length == 0 || GameDataManager.GetOpreationData(flag);
}
