using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>Inert, but with the handlers for the messages that its Java side would send.</summary>
public sealed class TTAdsMgr : InertAdapter
{
    public void TTCallBack(string text) => LogCallBack(text);

    public void LogCallBack(string text) => EngineLog.Warning(text);

    public void InitCallBack(string text) => IsInitOk = true;

    public void InterstitialClose(string text) => EventCenter.SendEvent(EventCenterName.InterstitialClose);

    public void RewardClose(string text) => EventCenter.SendEvent(EventCenterName.RewardClose);

    public void RewardCallBack(string flag) => EventCenter.SendEvent(EventCenterName.RewardComplete);
}
