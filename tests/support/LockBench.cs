/*
 * Runs the game headless with one lock fixture open, so that tests can play it by short written
 * moves and read back what is seen. The constructor starts the host, enters the pop-up and then
 * hands out gold and sticks. Play turns each word into a click, a drag or a bag selection, and
 * rests after it until nothing moves. Gold, the bag and the flags are read from the game's static
 * data, which is shared by whatever runs in the process.
 */
using System.Runtime.CompilerServices;
using Tarnhold.Pipeline;

namespace Tarnhold.Tests;

/// <summary>The real shell with a fixture open as a pop-up, no room behind it, and two sticks in the bag.</summary>
public sealed class LockBench : IDisposable
{
    public const string Prize = "Tarnhold_Inlet_Towel";

    private const string Stick = "Tarnhold_Prisonroom_Woodstick";

    /// <summary>
    /// Fixtures are compiled on first use and then shared by all benches in the process, since the
    /// build need not be repeated for each test.
    /// </summary>
    private static readonly Lazy<byte[]> s_fixtures = new(() => Compile(Folder));

    private readonly string _template;

    public LockBench(string template)
    {
        _template = template;
        Player = new Player(Host.Start());
        Enter();
        GameDataManager.Gold = 5;
        Window_Bag.Instance.Give($"{Stick}1", $"{Stick}2");
        Rest();
    }

    public static string Folder => Path.Combine(Repository(), "tests", "fixtures", "locks");

    public static int Gold => GameDataManager.Gold;

    public static int Prizes => GameDataManager.m_BagData.Count(item => item == Prize);

    public HeadlessHost Host { get; } = new();

    public Player Player { get; }

    public PopBase Pop { get; private set; } = null!;

    public static byte[] Compile(string folder) => ContentBuild.CompileFixtures(new BuildOptions(Repository()), folder);

    public static bool IsDone(string flag) => GameDataManager.GetOpreationData(flag);

    /// <summary>
    /// Makes moves, with a rest after each: "key" clicks, "key*3" clicks in three frames running, "disc>column" drags,
    /// "+stick1" selects a stick in the bag, and "skip" and "reset" press those buttons.
    /// </summary>
    public void Play(string moves)
    {
        foreach (string move in moves.Split(' '))
        {
            Make(move);
            Rest();
        }
    }

    /// <summary>
    /// Frames run before the wait, so that a tween which begins in them is waited for too.
    /// </summary>
    public void Rest()
    {
        Player.Frames();
        Player.WaitUntil(() => !Tweens.AreMoving, "everything to stand still");
    }

    public Image ImageOn(string name) => Player.Find(InPop(name)).SceneObject.Get<Image>();

    /// <summary>A line for each thing that can be seen in the pop-up.</summary>
    public string[] Look() =>
    [
        .. Pop.SceneObject.FindAll<Graphic>()
            .Where(graphic => graphic is { Enabled: true, Alpha: > 0 } and not Image { Blank: true })
            .Select(Describe)
            .Order(),
    ];

    /// <summary>
    /// Unlike the constructor, this gives no gold or sticks, so a test sees what the game itself
    /// holds after the restart. Pop is replaced; a reference taken earlier points to the old
    /// pop-up.
    /// </summary>
    public void Restart()
    {
        Host.Restart();
        Enter();
        Rest();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The compiler fills in the path of this source file. The first ".." takes off the file name
    /// and the others two folders: /r/tests/support/LockBench.cs gives /r. Moving the file to
    /// another depth breaks this.
    /// </summary>
    private static string Repository([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "..", "..", ".."));

    private string InPop(string name) => $"{Pop.Name}/{name}";

    private string Describe(Graphic graphic)
    {
        // Places are relative to the pop-up and rounded to whole units, so tiny float differences
        // do not change the text that tests compare.
        Vector2 place = Vector2.Round(Pop.Node.ToLocal(graphic.Node.WorldPosition));
        // A graphic that is not a Label has to be an Image; another kind would fail on the cast.
        string shows = graphic is Label label ? label.Text : $"{((Image)graphic).Picture}";
        int angle = CounterLock.Cycle((int)MathF.Round(graphic.Node.Rotation), 0, 360);
        return $"{graphic.Name} '{shows}' at {(int)place.X},{(int)place.Y} turned {angle} "
            + $"{(graphic.Clickable ? "live" : "dead")} {graphic.Color}";
    }

    private void Enter()
    {
        Player.Find<LogoTransition>().SceneObject.DestroyNow();
        GameDataManager.GetMissionDatas(0);
        Window_Bag.OpenWindow();
        WindowManager.Instance.OpenWindow<Window_Common>(WindowName.Window_Common);

        Template template = Bundle.Open("fixtures", s_fixtures.Value).Load<Template>(_template)!;
        // The pop-up needs a room node to be created from. This one is empty and inactive.
        var room = new SceneObject("room", MissionManager.Instance.m_MissionPanel) { Active = false };
        Pop = template.Create<PopBase>(room.Node);
        Pop.Init([]);
        Pop.Btn_Open();
    }

    private void Make(string move)
    {
        // The two button words are tested first, since they would otherwise fall through to the
        // last branch and be taken for names in the pop-up.
        if (move is "skip" or "reset")
        {
            Player.Click((move is "skip" ? UIRoot.Instance.m_SkipImage : UIRoot.Instance.m_ResetImage).Node);
        }
        else if (move.StartsWith('+'))
        {
            // Just the last character counts: "+stick1" looks for the Stick name followed by 1. A
            // stick that is not in the bag fails the test here.
            Assert.True(Window_Bag.Instance.GetItem(Stick + move[^1], out BagItem? slot));
            Player.Click(slot.m_Trigger.Node);
        }
        else if (move.Split('>') is [var part, var place])
        {
            Player.Drag(InPop(part), InPop(place));
        }
        else
        {
            // "key*3" splits into "key" and "3" and clicks three times; plain "key" clicks once.
            // No rest comes between these clicks, so a test can press again while things still
            // move.
            string[] words = move.Split('*');
            for (int left = words is [_, var times] ? int.Parse(times) : 1; left > 0; left--)
                Player.Click(InPop(words[0]));
        }
    }
}
