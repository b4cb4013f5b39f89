/*
 * Names the device's language; plain Chinese is distinct from either script.
 */
namespace Tarnhold.Engine;

public enum DeviceLanguage
{
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Other,
}
