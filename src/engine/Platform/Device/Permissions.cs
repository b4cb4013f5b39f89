namespace Tarnhold.Engine;

/// <summary>Asks the host about runtime permissions. A host that has no say over them grants them all.</summary>
public static class Permissions
{
    public static bool IsGranted(string permission) =>
        App.Services.Find<IPermissions>()?.IsGranted(permission) ?? true;
}
