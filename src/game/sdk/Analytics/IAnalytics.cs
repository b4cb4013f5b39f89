namespace Tarnhold.Game;

/// <summary>A further receiver of the game's analytics events.</summary>
public interface IAnalytics
{
    void Init();

    void OnEvent(string actionId);

    void OnEvent(string actionId, string value);

    void OnEvent(string actionId, Dictionary<string, object> parameters);
}
