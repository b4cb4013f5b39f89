/*
 * Names the hall's steps of progress. MissionInlet reads them, mostly in pairs, to find which
 * errand is open: one flag begins a span and another ends it.
 */
namespace Tarnhold.Game;

public static partial class Flags
{
    /// <summary>
    /// Set before the key flies. While GateKeyTaken is not set as well, Init lays the key in the
    /// tray, so a throw that was cut short doesn't lose it.
    /// </summary>
    public static readonly Flag GateKeyThrown = new("MissionInletKeyFly", SetByScript: true);
    public static readonly Flag GateKeyTaken = new("Tq_Inlet_GetGateKey");
    public static readonly Flag InnerGateOpened = new("TarnholdUseKey");
    /// <summary>
    /// Counts only together with ToothbrushTaken and SoapTaken: the three make up HasWashingKit.
    /// </summary>
    public static readonly Flag TowelTaken = new("TaInletGetTowel");
    public static readonly Flag ToothbrushTaken = new("Ta_Inlet_GetToothbrush");
    public static readonly Flag SoapTaken = new("Ta_Inlet_GetToiletSoap");
    public static readonly Flag ToiletDoorOpened = new("TaInletToiletPrizeDoor");

    /// <summary>
    /// Set as he begins to speak, so it doesn't prove that he was heard out. MissionInlet asks for
    /// the watched chat instead.
    /// </summary>
    public static readonly Flag IlyaMet = new("OpenTaMissionInletOpposite", SetByScript: true);
    public static readonly Flag NoteOffered = new("TaPrisonroomGetBloodPaperShow", SetByScript: true);
    public static readonly Flag NoteTaken = new("TaInletGetBloodPaper");
    public static readonly Flag AntidoteTaken = new("TaClinicGetdispensedDrugs");
    public static readonly Flag IlyaCured = new("TaClinicUseDispensedDrugs", SetByScript: true);
    public static readonly Flag ButtonGiven = new("TaInletGetButton", SetByScript: true);
    public static readonly Flag BoneGiven = new("TarnholdGuardhouseUseBone", SetByScript: true);
    public static readonly Flag NumberDoorOpened = new("DoorNumberPasswordLock");
    public static readonly Flag CellKeysTaken = new("TaSuperintendentRoomGetOppositeRoomKey");

    public static readonly Flag ClothRinsed = new("TaInletPoolCleanCloth");
    public static readonly Flag HeadDyed = new("TaGetHumanmodelHead", SetByScript: true);
    public static readonly Flag LeftHandDyed = new("TaGetHumanmodelLefthand", SetByScript: true);
    public static readonly Flag RightHandDyed = new("TaGetHumanmodelRighthand", SetByScript: true);
}
