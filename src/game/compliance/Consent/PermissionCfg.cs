namespace Tarnhold.Game;

/// <summary>What each runtime permission is for, from the resource "Cfg/PermissionCfg".</summary>
public sealed class PermissionCfg
{
    public List<PermissionItem>? permissionItems;

    public PermissionItem? Find(string key) =>
        permissionItems?.FirstOrDefault(item => item.permission?.Contains(key) == true);
}

/// <summary>One description; several permissions may share it.</summary>
public sealed class PermissionItem
{
    public List<string>? permission;
    public LocalText name = new();
    public LocalText des = new();

    /// <summary>The name of the icon among the pop-up's row icons.</summary>
    public string icon = "";
}

/// <summary>Whether the phone has granted a permission: one that it does not list as missing.</summary>
public static class PermissionState
{
    public static bool IsGranted(string permission) =>
        !AndroidJavaClassMgr.Instance.GetPermisions().Split(',').Contains(permission);
}

/// <summary>The permission events, for a request that is given this relay.</summary>
public sealed class PermissionCallbacks
{
    public event Action<string>? PermissionGranted;
    public event Action<string>? PermissionDenied;
    public event Action<string>? PermissionDeniedAndDontAskAgain;

    public void onPermissionGranted(string permissionName) => PermissionGranted?.Invoke(permissionName);

    public void onPermissionDenied(string permissionName) => PermissionDenied?.Invoke(permissionName);

    public void onPermissionDeniedAndDontAskAgain(string permissionName)
    {
        if (PermissionDeniedAndDontAskAgain != null)
            PermissionDeniedAndDontAskAgain(permissionName);
        else
            PermissionDenied?.Invoke(permissionName);
    }
}
