/*
 * Holds the text ids with which IllustrationOver tells a failure from a success.
 */
namespace Tarnhold.Game;

public static partial class Texts
{
    public const string LastSubtitleOfFailure = "10062";
    public const string LastSubtitleOfSuccess = "10063";
    public const string ClosingOfFailure = "10280";
    public const string ClosingOfSuccess = "10281";
}
