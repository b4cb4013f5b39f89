/*
 * Carries a command-line mistake to Program, which prints usage and returns 2.
 */
namespace Tarnhold.Dev;

internal sealed class UsageException(string message) : Exception(message);
