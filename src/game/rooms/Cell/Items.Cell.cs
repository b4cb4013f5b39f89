/*
 * Names the cell's bag items: the room handles blade and key, the notebook panel the rest.
 */
namespace Tarnhold.Game;

public static partial class Items
{
    public const string Blade = "Tarnhold_Clinic_blade";
    public const string Notebook = "Tarnhold_Prisonroom_notebook";
    public const string WindowCard = "Tarnhold_Prisonroom_paper";
    public const string CastKey = "Tarnhold_Workshop_Key";
}
