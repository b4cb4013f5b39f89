/*
 * Names the game; changing Name also moves the default data folder.
 */
namespace Tarnhold.Desktop;

internal static class Product
{
    public const string Name = "Tarnhold";
    public const string Command = "tarnhold";

    public static string Version => typeof(Product).Assembly.GetName().Version!.ToString(3);
}
