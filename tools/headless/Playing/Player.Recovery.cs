using Tarnhold.Phone;

namespace Tarnhold.Headless;

/// <summary>Getting back to the game from wherever careless clicking has led.</summary>
public sealed partial class Player
{
    /// <summary>
    /// Sits through ads, chats and story panels, dismisses dialogs and starts the game from the title, until a room
    /// waits for the player.
    /// </summary>
    public void Recover()
    {
        double giveUp = Clock.RealNow + 30 * Patience;
        for (double calmSince = Clock.RealNow; Clock.RealNow - calmSince < CalmSeconds;)
        {
            if (Clock.RealNow > giveUp)
            {
                Graphic? hit = Pointer.HitAt(App.ScreenSize / 2);
                throw new StuckException($"No way back to the game; clicks hit {hit?.SceneObject.Path ?? "nothing"}.");
            }

            if (ClearOneObstacle())
                calmSince = Clock.RealNow;
            Frames();
        }
    }

    /// <returns>Whether there was anything in the way.</returns>
    private bool ClearOneObstacle()
    {
        if (Scenes.FindAll<AdCard>().Any() || IsBlocked)
            return true;

        if (Shown<Window_CW>() is { } dialog)
            ClickCaption(dialog.m_CWOkGo.Active ? dialog.m_CWOKText : dialog.m_CWNoText);
        else if (OpenMenu() is { } menu)
            ClickIfFree($"{menu.Name}/close");
        else if (IsChatting)
            ReadLine();
        else if (Room is null)
            ClickIfFree("Window_Start/start");
        else if (Room == MissionName.MissionSucceed)
            return !GameDataManager.IsPassMission();
        else if (Scenes.FindAll<Window_Illustration>().Any())
            ClickAt(App.ScreenSize / 2);
        else
            return Room is MissionName.MissionFail1 or MissionName.MissionFail2;
        return true;
    }

    private static WindowBase? OpenMenu() => Scenes.FindAll<WindowBase>()
        .LastOrDefault(window => window is Window_Setting or Window_Store or Window_AlreadyBuyTip);

    private void ClickCaption(Label caption) => ClickAt(caption.Node.WorldRect.Center);

    private void ClickIfFree(string target)
    {
        if (Aim(target) is { } point)
            ClickAt(point);
    }
}
