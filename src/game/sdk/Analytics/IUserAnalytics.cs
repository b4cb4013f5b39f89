namespace Tarnhold.Game;

/// <summary>What the services that follow single users have in common. This build carries none of them.</summary>
public interface IUserAnalytics
{
    void SetDynamicPropGetFun(Func<Dictionary<string, object>> getter);

    void Register(string actionId);

    void Login(string actionId);

    void SetUserData(Dictionary<string, object> propertyDic);

    void SetUserDataOnce(string actionId, string propertyName, object propertyValue);
}

public interface IAnalytics_Adjust : IUserAnalytics;

public interface IAnalytics_Firebase : IUserAnalytics;

public interface IAnalytics_ThinkingAnalytics : IUserAnalytics;
