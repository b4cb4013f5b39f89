namespace Tarnhold.Game.Vantrel.SDK;

public enum NotificationName
{
    RefreshGlod = 0,
    RefreshLanguage = 1,
}
