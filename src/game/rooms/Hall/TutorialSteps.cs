namespace Tarnhold.Game;

/// <summary>The tutorial's steps, as <see cref="GuideStep"/> lists them and the settings store them.</summary>
public static class TutorialSteps
{
    public const string TakePen = "PickupPenGuide";
    public const string OpenRegister = "PickupNotebookGuide";
    public const string SelectPen = "PickupChooseGoods";
    public const string Sign = "PickupSignature";
    public const string OpenTray = "PickupMainPanelKey";
    public const string TakeKey = "PickupPanelKey";
    public const string OpenHints = SettingKeys.TutorialOver;
    public const string CloseHints = "PickupCloseHint";
}
