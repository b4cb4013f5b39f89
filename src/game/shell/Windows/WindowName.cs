namespace Tarnhold.Game;

/// <summary>The windows. A member's name is the name of its template.</summary>
public enum WindowName
{
    Window_Start,
    Window_Bag,
    Window_Chat,
    Window_CW,
    Window_Common,
    Window_Setting,
    Window_Store,
    Window_Pause,
    Window_Aprise,
    Window_AlreadyBuyTip,
}
