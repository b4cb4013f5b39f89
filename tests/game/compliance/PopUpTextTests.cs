namespace Tarnhold.Tests;

/// <summary>Every pop-up of the compliance kit in each language: the words fit and every character has a glyph.
/// </summary>
public sealed class PopUpTextTests : IdentityScene
{
    private static readonly DateTime WednesdayAfternoon = new(2026, 3, 11, 15, 0, 0);

    public static TheoryData<DeviceLanguage, string> Cases()
    {
        var cases = new TheoryData<DeviceLanguage, string>();
        foreach (DeviceLanguage language in (DeviceLanguage[])[DeviceLanguage.ChineseSimplified,
                     DeviceLanguage.English, DeviceLanguage.Japanese])
            foreach (string popUp in (string[])
                     ["harness", "consent", "register", "toast", "stored", "age-tip", "minor"])
                cases.Add(language, popUp);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPopUpReadsWhole(DeviceLanguage language, string popUp)
    {
        // Subscribed before Open, because Open starts the host and the permissions have to be
        // declared by then.
        Host.Starting += _ => Host.Phone.Profile.DeclaredPermissions.AddRange(
            ["android.permission.READ_EXTERNAL_STORAGE", "android.permission.READ_PHONE_STATE"]);
        Open(WednesdayAfternoon, language);

        switch (popUp)
        {
            case "toast":
                // Submitting with nothing typed is what raises the toast.
                Player.Click("register");
                Player.Click("submit");
                break;
            case "stored":
                UserData.GetData(false).SetIDName("林晓舟");
                UserData.GetData(false).SetIDNumber("110101199005142031");
                Player.Click("stored");
                break;
            case "minor":
                Register("陈一诺", "310104201208204526");
                Await(() => Sees("Pop_NonageTip"), "the minors' notice");
                break;
            case "harness":
                break;
            // For the remaining names the case is also the name of the node to click.
            default:
                Player.Click(popUp);
                break;
        }

        Player.Frames(10);
        Assert.Empty(Sight.TextProblems());
        // Pictures are saved only if the variable names a folder, and only for cases whose text
        // passed the check above.
        if (Environment.GetEnvironmentVariable("TARNHOLD_SHOTS") is { Length: > 0 } folder)
            Player.SaveScreenshot(Path.Combine(folder, $"{popUp}-{language}.png"));
    }
}
