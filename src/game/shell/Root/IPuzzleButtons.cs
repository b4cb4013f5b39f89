namespace Tarnhold.Game;

/// <summary>Has a skip and a reset button to lend to a lock: the UI root for pop-ups, the HUD for rooms.</summary>
public interface IPuzzleButtons
{
    void ShowSkipBtn(int price, Action skip);

    void HideSkipBtn();

    void ShowResetBtn(Action reset);

    void HideReset();
}
