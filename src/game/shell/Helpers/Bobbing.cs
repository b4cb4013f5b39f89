namespace Tarnhold.Game;

public static class Bobbing
{
    /// <summary>Moves a node to a point and back without end, as everything that invites a tap does.</summary>
    public static Tween BobTo(this Node node, Vector2 to) =>
        node.MoveTo(to, 0.5f).Eased(Ease.Linear).Repeat(Tween.Endless, Repetition.BackAndForth);
}
