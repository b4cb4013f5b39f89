/*
 * Holds the chat ids of the intake hall. Some also mark progress: MissionInlet asks whether they
 * were watched to decide what a visit or a tap does.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    /// <summary>
    /// RunGuide does nothing until this has been watched.
    /// </summary>
    public const string Arrival = "10001";
    public const string KeyThrown = "10002";
    public const string WhyMaraCame = "10095";
    public const string SortTheMugs = "10005";
    public const string MugsFirst = "10052";
    public const string HandsOff = "10054";
    public const string KitIncomplete = "10057";
    public const string KitComplete = "10075";
    /// <summary>
    /// Its end unlocks the cell. Once it is watched, OpenByDay shows the open door again until Mara
    /// has washed.
    /// </summary>
    public const string KitInspected = "10007";
    public const string KeyInTheSoap = "10008";

    public const string DoleListsTheKit = "10006";
    public const string DoleSendsToCell = "10081";
    public const string DoleSendsToClinic = "10100";
    public const string DoleSendsToWork = "10089";

    /// <summary>
    /// Said again when the hall opens, if it was cut, from the finding of the star until the key is
    /// cast.
    /// </summary>
    public const string IlyaFirstWords = "10019";
    public const string IlyaFindTheChips = "10025";
    public const string IlyaThrowTheChips = "10026";
    public const string IlyaPassesTheNote = "10027";
    public const string IlyaRinseTheCloth = "10176";
    public const string IlyaMixTheAntidote = "10177";
    public const string IlyaPassTheAntidote = "10195";
    public const string IlyaCured = "10028";
    public const string IlyaBringTheBone = "10167";
    public const string IlyaTakesTheBone = "10035";
    public const string IlyaGetTheKeys = "10168";
    public const string IlyaBlindTheCameras = "10159";
    public const string IlyaTuneTheRadio = "10160";
    public const string IlyaHandOverTheKeys = "10189";
    public const string IlyaGoToHarrow = "10161";
}
