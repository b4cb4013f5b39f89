/*
 * Measures the screen once at start and shares the result through static properties, which are
 * meaningful only after OnStart has run.
 */
namespace Tarnhold.Game;

/// <summary>Fits the canvas of its object to the screen, and tells what kind of screen that is.</summary>
public sealed class ScreenAdaptCtrl : Component
{
    private const float WidestPadAspect = 1.7f;

    private static readonly PerRun<CanvasFit> s_fit = new();
    private static readonly PerRun<bool> s_isPad = new();

    public static bool IsPad => s_isPad.Value;

    public static float ScreenAspect => s_fit.Value.Aspect;

    public static Vector2 FullScreenScale => s_fit.Value.Scale;

    public static Vector2 FullScreenSize => s_fit.Value.Size;

    /// <summary>
    /// Width over height, so only tall portrait screens count: 1000 by 2100 gives 0.48.
    /// </summary>
    public static bool IsNotch => ScreenAspect <= 0.5f;

    protected override void OnStart()
    {
        string model = App.DeviceModel.ToLowerInvariant();
        EngineLog.Info(model);
        if (model.StartsWith("ipad", StringComparison.Ordinal))
            EngineLog.Info("Screen adapt IPad");

        s_fit.Value = CanvasFit.Apply(Get<Canvas>(), App.ScreenSize);
        // Needs s_fit set first. Long side over short side makes orientation irrelevant: 4:3 gives
        // 1.33, a pad, and 16:9 gives 1.78, not one. The model name is only logged.
        s_isPad.Value = Math.Max(ScreenAspect, 1 / ScreenAspect) <= WidestPadAspect;
        Log.i($"适配 is ipad {IsPad}");
    }
}
