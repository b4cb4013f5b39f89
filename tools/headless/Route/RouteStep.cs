namespace Tarnhold.Headless;

/// <summary>One step of the route through the chapter.</summary>
/// <param name="Number">Its place in the route.</param>
/// <param name="Title">What the player does.</param>
/// <param name="Room">Where the player goes first; null for a step done in the bag, wherever that is.</param>
/// <param name="IsDone">Whether the step is behind the player. It must stay true for the rest of the game.</param>
/// <param name="Play">Finishes the step from any state. It begins with no pop-up open and no item selected.</param>
public sealed record RouteStep(int Number, string Title, MissionName? Room, Func<bool> IsDone, Action Play);
