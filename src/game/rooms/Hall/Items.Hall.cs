/*
 * Holds the ids of the items that the hall hands out, takes back or has a use for.
 */
namespace Tarnhold.Game;

public static partial class Items
{
    /// <summary>
    /// UnlockCell removes it from the bag after the kit is inspected.
    /// </summary>
    public const string GateKey = "Tarnhold_Inlet_GateKey";
    /// <summary>
    /// The hand panel takes this, the toothbrush and the soap together, and gives KeySoap for them.
    /// </summary>
    public const string Towel = "Tarnhold_Inlet_Towel";
    public const string Toothbrush = "Tarnhold_Inlet_Toothbrush";
    public const string Soap = "Tarnhold_Inlet_ToiletSoap";
    public const string KeySoap = "Tarnhold_Inlet_ToiletKeySoap";

    public const string Antidote = "Tarnhold_Clinic_dispensedDrugs";
    public const string LockerButton = "Tarnhold_Workshop_Button";
    public const string Bone = "Tarnhold_Guardhouse_Bone";

    /// <summary>
    /// Each undyed part has a dyed counterpart below, with an id of its own.
    /// </summary>
    public const string UndyedHead = "Tarnhold_Clinic_Humanmodel_head";
    public const string UndyedLeftHand = "Tarnhold_Clinic_Humanmodel_lefthand";
    public const string UndyedRightHand = "Tarnhold_Clinic_Humanmodel_righthand";
    public const string DyedHead = "Tarnhold_Clinic_Blood_Humanmodel_head";
    public const string DyedLeftHand = "Tarnhold_Clinic_Blood_Humanmodel_lefthand";
    public const string DyedRightHand = "Tarnhold_Clinic_Blood_Humanmodel_righthand";
}
