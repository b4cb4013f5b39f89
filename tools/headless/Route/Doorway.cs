namespace Tarnhold.Headless;

/// <summary>A way from one room to the next, by tapping the target of that name.</summary>
public sealed record Doorway(MissionName From, MissionName To, string Target);
