/*
 * Holds text ids as constant digit strings, so callers name a text instead of its number.
 */
namespace Tarnhold.Game;

public static partial class Texts
{
    public const string GuideTakePen = "514";
    public const string GuideOpenRegister = "515";
    public const string GuideSelectPen = "516";
    public const string GuideSign = "517";
    public const string SomeoneInThirteen = "531";
}
