namespace Tarnhold.Game;

public static class SDK_Init
{
    /// <summary>Starts the SDK layer, unless its own start-up hook already has.</summary>
    public static void Init(Canvas canvas) => VSDK.Instance.Init();
}
