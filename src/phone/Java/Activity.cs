namespace Tarnhold.Phone;

/// <summary>The activity that the game runs in. It also stands for the application object.</summary>
public sealed class Activity(StandInPhone phone)
{
    [JavaMethod("getPackageName")]
    public string GetPackageName() => phone.Profile.PackageName;
}
