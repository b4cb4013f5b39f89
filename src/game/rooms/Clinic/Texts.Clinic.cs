/*
 * Holds a clinic text's key, a dotted path rather than the wording.
 */
namespace Tarnhold.Game;

public static partial class Texts
{
    public const string FillTheDropper = "clinic.reagents.dropper";
}
