/*
 * Names the item that the doctor reads and the clinic replaces when lost.
 */
namespace Tarnhold.Game;

public static partial class Items
{
    public const string Thermometer = "Tarnhold_Clinic_Thermometer";
}
