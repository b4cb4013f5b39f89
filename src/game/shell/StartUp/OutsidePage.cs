namespace Tarnhold.Game;

/// <summary>Opens an address of <see cref="AppConst"/> in the system's browser.</summary>
public static class OutsidePage
{
    public static void Open(string address)
    {
        if (address.Length > 0)
            App.OpenUrl(address);
    }

    /// <summary>What a button that leads to the page does.</summary>
    public static void OpenWithClick(string address)
    {
        SoundManager.Click();
        Open(address);
    }
}
