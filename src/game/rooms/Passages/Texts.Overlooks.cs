/*
 * Names the tip shown instead of an overlook when the workshop is unlocked but Ilya's request is
 * unwatched.
 */
namespace Tarnhold.Game;

public static partial class Texts
{
    public const string NothingToSeeBelow = "532";
}
