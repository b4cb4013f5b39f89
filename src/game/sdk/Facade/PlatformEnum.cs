namespace Tarnhold.Game;

/// <summary>The publishing platforms.</summary>
public enum PlatformEnum
{
    ZKV = 0,
    IOS_cn = 1,
    IOS_GP = 2,
    Murn_cn = 3,
    Other = 4,
}
