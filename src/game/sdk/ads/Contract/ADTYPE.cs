namespace Tarnhold.Game;

/// <summary>The ad networks. The names are what the event bus and the weights configuration use.</summary>
public enum ADTYPE
{
    /// <summary>Any network that is ready; also the key of the mediation adapter.</summary>
    A_Auto = 0,
    A_OPPO = 1,
    A_VIVO = 2,
    A_GDT = 3,
    A_M4399 = 4,
    A_TTAd = 5,
    A_Admob = 6,
    A_PlexoAd = 7,
    A_VungleAd = 8,
    A_ZKV = 9,
    A_FaceBook = 10,
    A_MTGAD = 11,
    A_MurnAD = 12,

    /// <summary>Not a network: asks for a draw by the weights configuration.</summary>
    A_Config = 100,
}
