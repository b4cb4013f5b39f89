using System.Text;
using Tarnhold.Pipeline;

namespace Tarnhold.Tests;

/// <summary>The real shell, with a small room of the tests' own in place of the chapter.</summary>
public abstract class ShellFixture : IDisposable
{
    protected const string Pen = "Tarnhold_Inlet_Pen";
    protected const string Towel = "Tarnhold_Inlet_Towel";
    protected const string Blade = "Tarnhold_Clinic_blade";

    private static readonly Lazy<byte[]> s_fixtures = new(() =>
    {
        string repository = Path.Combine(AppContext.BaseDirectory, "../../..");
        string folder = Path.Combine(repository, "tests/game/shell/fixtures");
        return ContentBuild.CompileFixtures(new BuildOptions(repository), folder);
    });

    protected ShellFixture() => Player = new Player(Host);

    protected static Window_Bag Bag => Window_Bag.Instance;

    protected static MissionManager Missions => MissionManager.Instance;

    protected static string TopMessage => UIRoot.Instance.m_TopText is { Enabled: true } label ? label.Text : "";

    protected HeadlessHost Host { get; } = new();

    protected Player Player { get; }

    protected MissionBase Lab { get; private set; } = null!;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Text(string id) => LanguageManager.Instance.GetText(id);

    protected static bool IsOpen(WindowName name) =>
        WindowManager.Instance.FindWindow<WindowBase>(name) is { IsOpen: true };

    /// <summary>Starts the game, or starts it again, and waits for the shell to be built.</summary>
    protected void Start()
    {
        Host.Quit();
        Host.Start();
        Player.WaitUntil(() => UIRoot.Exists, "the shell");
    }

    /// <summary>Starts, and goes straight to the tests' room with the bag and the HUD.</summary>
    protected void EnterLab()
    {
        Start();
        Player.Find<LogoTransition>().SceneObject.DestroyNow();
        GameDataManager.GetMissionDatas(0);
        Window_Bag.OpenWindow();
        WindowManager.Instance.OpenWindow<Window_Common>(WindowName.Window_Common);
        Template lab = Bundle.Open("fixtures", s_fixtures.Value).Load<Template>("Lab")!;
        Lab = lab.Create<MissionBase>(Missions.m_MissionPanel);
        Lab.Init(MissionName.MissionInlet);
        Lab.Open();
        Player.Frames();
    }

    /// <summary>A part of the tests' room, shown or not.</summary>
    protected static T Part<T>(string name)
        where T : Component =>
        UIRoot.Instance.SceneObject.FindAll<T>(includeInactive: true).First(part => part.Name == name);

    protected string PathOf(string fileName) => Path.Combine(Host.Device.DataFolder, fileName);

    protected void WriteSave(string fileName, string json) => File.WriteAllText(PathOf(fileName), json, Encoding.UTF8);

    protected string ReadSave(string fileName) => File.ReadAllText(PathOf(fileName));

    /// <summary>Presses OK or Yes.</summary>
    protected void Confirm()
    {
        Window_CW dialog = Player.Find<Window_CW>();
        Player.Click((dialog.m_CWOkGo.Active ? dialog.m_CWOKText : dialog.m_CWYesText).Node.Parent!);
    }
}
