namespace Tarnhold.Engine;

/// <summary>The runtime permissions that the phone's system has granted to the game.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);
}
