namespace Tarnhold.Game;

/// <summary>The texts that scripts name, besides <see cref="TextID"/>. A room's own are in that room's file.</summary>
public static partial class Texts
{
    public const string AdNotFinished = "127";
    public const string NothingMoreHere = "535";
    public const string Opening = "541";
    public const string StartOverQuestion = "558";
    public const string GameOver = "600";
    public const string GameOverButton = "602";
    public const string RatingRequest = "2049";
    public const string FreeHint = "hint.free";
    public const string RatingReward = "store.rate-reward";
}
