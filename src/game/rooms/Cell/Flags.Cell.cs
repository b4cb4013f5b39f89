/*
 * Records progress in the cell. The notebook panel sets the two flags marked SetByScript; the cell
 * and its poster read the others, to tell what is used up.
 */
namespace Tarnhold.Game;

public static partial class Flags
{
    public static readonly Flag SpindleTaken = new("TaRoomGetWoodstick1");
    public static readonly Flag SlatTaken = new("TaRoomGetWoodstick2");
    public static readonly Flag MattressSlit = new("TaUpperUseBlade");
    public static readonly Flag PosterCut = new("MissionRoomPaddlePoster");
    public static readonly Flag CardInNotebook = new("TaRoomUseCardPaper", SetByScript: true);
    public static readonly Flag CardPageSeen = new("TaRoomPage8", SetByScript: true);
}
