/*
 * Names the platform that a device reports and App passes on.
 */
namespace Tarnhold.Engine;

public enum DevicePlatform
{
    Android,
    IOS,
    Windows,
    MacOS,
    Web,
    Other,
}
