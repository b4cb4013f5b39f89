/*
 * Carries the bundle names listed in a manifest asset, without blank lines.
 */
namespace Tarnhold.Engine;

public sealed record BundleManifest(IReadOnlyList<string> BundleNames);
