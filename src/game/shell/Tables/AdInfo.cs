namespace Tarnhold.Game;

/// <summary>The shape of an ad list service's answer.</summary>
public sealed class AdInfo
{
    public bool showInters = true;
    public string chinaView = "";
    public string moregame = "";
    public long time;
}
