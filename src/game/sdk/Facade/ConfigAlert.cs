namespace Tarnhold.Game;

/// <summary>Tells whoever made the build, on the device, that its configuration is wrong.</summary>
internal static class ConfigAlert
{
    public static void Show(string message) => V_SDK.Tools.ShowNativeAlert("警告", message, "确定");
}
