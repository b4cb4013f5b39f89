namespace Tarnhold.Game;

public interface ISingleton
{
    /// <summary>Runs once, right after the instance has been made or adopted.</summary>
    void OnSingletonInit();
}
