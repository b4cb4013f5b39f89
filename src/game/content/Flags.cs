/*
 * Binds names used in code to the keys under which progress is saved. A Flag holds only its key,
 * so each read of IsSet asks GameDataManager afresh, and Set and Clear write there; nothing is
 * cached here. Changing a key's text loses track of progress saved under the old one and parts it
 * from the templates that name it.
 */
namespace Tarnhold.Game;

/// <summary>The progress flags that scripts name. These are shared; a room's own are in that room's file.</summary>
public static partial class Flags
{
    public static readonly Flag MugsOrdered = new("InletToothbrushLock");
    public static readonly Flag HandsWashed = new("TaInletHandPanel");
    public static readonly Flag LadderClimbed = new("TaRoomLadderUp");
    public static readonly Flag BladeTaken = new("TarnholdClinicGetBlade");
    public static readonly Flag StarFound = new("RoomNoteBookPanelStar");
    public static readonly Flag SewingDone = new("TaWorkshopSewingMachineLock");
    public static readonly Flag KeyCast = new("TaAWorkshopStoveGetKey");
    /// <summary>
    /// The key of CellUnlocked ends in the same words; only the prefix tells the two apart.
    /// </summary>
    public static readonly Flag WorkshopUnlocked = new("TarnholdUseWorkshopKey");

    /// <summary>The last night has begun: every door is open.</summary>
    public static readonly Flag CellUnlocked = new("TaRoomUseWorkshopKey", SetByScript: true);

    public static readonly Flag RoundChipFound = new("TaPrisonroomGetWoodchipround");
    public static readonly Flag SquareChipFound = new("TaPrisonroomGetWoodchipSquare");
    /// <summary>
    /// Writes "triangle" small where TriangleChipThrown has "Triangle"; letter case counts, so
    /// neither may be evened out.
    /// </summary>
    public static readonly Flag TriangleChipFound = new("TaPrisonroomGetWoodchiptriangle");
    public static readonly Flag StarChipFound = new("TaPrisonroomGetWoodchipStars");
    public static readonly Flag RoundChipThrown = new("TaPrisonroomUseWoodchipround");
    public static readonly Flag SquareChipThrown = new("TaPrisonroomUseWoodchipSquare");
    public static readonly Flag TriangleChipThrown = new("TaPrisonroomUseWoodchipTriangle");
    public static readonly Flag StarChipThrown = new("TaPrisonroomUseWoodchipStars");

    public static readonly Flag CamerasBlinded = new("TaComputerMonitor", SetByScript: true);
    public static readonly Flag OfficeRadioTuned = new("TaSuperintendentFM");
    public static readonly Flag KeysHandedOver = new("TaGameOver", SetByScript: true);

    /// <summary>
    /// Asks the store at each read and stops at the first chip not yet found.
    /// </summary>
    public static bool AllChipsFound =>
        Flag.AllSet(RoundChipFound, SquareChipFound, TriangleChipFound, StarChipFound);

    public static bool AllChipsThrown =>
        Flag.AllSet(RoundChipThrown, SquareChipThrown, TriangleChipThrown, StarChipThrown);
}
