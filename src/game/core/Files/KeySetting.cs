namespace Tarnhold.Game;

/// <summary>The build's cipher keys, from the resource "Keys". Each is a text of 16 characters.</summary>
public sealed class KeySetting
{
    private static readonly PerRun<KeySetting> s_loaded =
        new(() => JsonUtil.FromResource<KeySetting>("Keys") ?? new KeySetting());

    /// <summary>Opens user records in the older, enciphered form.</summary>
    public string recordKey = "";

    /// <summary>What the SDK's AES helpers use when they are given no key.</summary>
    public string defaultAesKey = "";

    public static KeySetting Setting => s_loaded.Value;
}
