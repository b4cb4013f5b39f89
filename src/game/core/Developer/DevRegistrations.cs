namespace Tarnhold.Game;

/// <summary>The first panel: play times and the log.</summary>
public sealed class DevBase_Main : DevelopeButtonRegister
{
    public override string foldRoot => "";

    public override int index => -999;

    public override void Init()
    {
        AddLabel("总游戏时长", () => "总游戏时长:" + V_SDK.Tools.GameTotalTime()._ToDayHourMin());
        AddLabel("本次游戏时长", () => string.Format("本次游戏时长:{0}秒", (int)Clock.RealNow));
        AddDelegateButton("打开Reporter", () =>
        {
            DevelopeManager.ShowLogViewer?.Invoke();
            DevelopeManager.Close();
        });
    }
}

/// <summary>The ad mediation's own debugger.</summary>
public sealed class Dev01 : DevelopeButtonRegister
{
    public override string? foldRoot => null;

    public override int index => 10;

    public override void Init() => AddDelegateButton("Max面板", AppLovinBridge.instance.ShowMediationDebugger);
}

/// <summary>A nested test of paths; nothing calls it.</summary>
public static class Dev2UITester
{
    public static void StartTest() => DevViewMaker.AddContent("你好/1/1", new DevButtonDelegate("a", null));
}
