using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>Takes the messages of a native ad library and puts them on the event bus.</summary>
public sealed class NativeCallBack : Component
{
    private static readonly PerRun<NativeCallBack?> s_shared = new();

    public static NativeCallBack? Instance => s_shared.Value;

    /// <summary>Does nothing while the facade's object is missing.</summary>
    public static void Create()
    {
        if (Scenes.Find(VSDK.ObjectName) is { } facade)
            s_shared.Value = new SceneObject(nameof(NativeCallBack), facade.Node).Add<NativeCallBack>();
    }

    public void InterstitialClose(string str) => EventCenter.SendEvent(EventCenterName.InterstitialClose);

    public void RewardClose(string str) => EventCenter.SendEvent(EventCenterName.RewardClose);

    public void RewardCallBack(string flag) => EventCenter.SendEvent(EventCenterName.RewardComplete);

    public void InitCallBack(string str) => EngineLog.Info("===InitCallBack:" + str);

    public void AdLog(string str) => EngineLog.Info("[NativeLog]" + str);
}
