namespace Tarnhold.Game;

/// <summary>The chapter's scenes. A member's name is the name of its template; its number is saved.</summary>
public enum MissionName
{
    /// <summary>The intake hall.</summary>
    MissionInlet,

    /// <summary>The cell.</summary>
    MissionRoom,
    MissionDiningRoom,
    MissionClinic,
    MissionSuperintendentRoom,
    MissionWorkshop,
    MissionBrigRoom,
    SecondFloorPassage1,
    SecondFloorPassage2,
    MissionMonitoRoom,
    MissionPlayground,
    MissionFail1,
    MissionFail2,
    MissionSucceed,
}
