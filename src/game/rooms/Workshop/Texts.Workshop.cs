/*
 * Adds a workshop text id, a key rather than the wording itself.
 */
namespace Tarnhold.Game;

public static partial class Texts
{
    public const string ChooseABrush = "workshop.scraps.no-brush";
}
