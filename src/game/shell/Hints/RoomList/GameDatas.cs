namespace Tarnhold.Game;

/// <summary>The hint table in its per-room shape: a row of texts for each room.</summary>
public sealed class GameDatas
{
    public GameData[] Infos = [];
}

public sealed class GameData
{
    public string[] Texts = [];
}
