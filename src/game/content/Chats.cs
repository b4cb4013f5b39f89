namespace Tarnhold.Game;

/// <summary>The chats that scripts name. These are shared; a room's own are in that room's file.</summary>
public static partial class Chats
{
    public const string OpeningFirstMeeting = "10190";
    public const string OpeningAfterFirstPayment = "10191";
    public const string OpeningAfterSecondPayment = "10192";
    public const string OpeningAfterBrawl = "10193";
    public const string HowHintsWork = "10096";

    public const string IlyaAsksForASignal = "10024";
    public const string GoToTheClinic = "10055";
    public const string GoToWork = "10058";
    public const string GoBackToTheCell = "10068";
    public const string WaitForTheNight = "10092";
}
