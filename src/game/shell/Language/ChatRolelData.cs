namespace Tarnhold.Game;

/// <summary>One line of a chat, in the current language.</summary>
/// <param name="text">What is said.</param>
/// <param name="RoleImageID">The speaker's portrait.</param>
/// <param name="RolePlace">0 for the left side, 1 for the right.</param>
/// <param name="RoleNameID">The text id of the speaker's name.</param>
/// <param name="Shake">Above 0, the screen shakes as the line starts.</param>
public sealed record ChatRolelData(
    string text = "", string RoleImageID = "", int RolePlace = 0, string RoleNameID = "", int Shake = 0)
{
    public bool HasPortrait => RoleImageID.Length > 1;
}
