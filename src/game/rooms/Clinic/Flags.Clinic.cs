/*
 * Records progress in the clinic. FeverBelieved is set before the doctor's answer plays, so
 * reopening the room can offer that chat again. The three model flags count together:
 * ModelStripped needs them all.
 */
namespace Tarnhold.Game;

public static partial class Flags
{
    public static readonly Flag ThermometerDipped = new("TaClinicPutInThermometer", SetByScript: true);
    public static readonly Flag FeverFaked = new("TaClinicGetRightThermometer", SetByScript: true);
    public static readonly Flag FeverBelieved = new("TaClinicUsedThermometer", SetByScript: true);

    public static readonly Flag ModelHeadTaken = new("TaClinicHumanmodelGethead");
    public static readonly Flag ModelLeftHandTaken = new("TaClinicHumanmodelGetLefthand");
    public static readonly Flag ModelRightHandTaken = new("TaClinicHumanmodelGetRighthand");
}
