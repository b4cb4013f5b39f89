/*
 * Tests the scene as game code meets it: the life of components, routines, faults, layout, and
 * what survives a restart. The tests use the host, player, clock and canvas that EngineTest
 * provides, change the scene, and then run frames, since much of the effect shows only in the
 * frames that follow. Recorder writes down the hooks it receives, so that a component's whole life
 * can be compared as one line of words.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnhold.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void A_component_lives_only_while_its_object_is_active_in_the_scene()
    {
        Image parent = AddImage("parent");
        parent.SceneObject.Active = false;
        // Added under an inactive parent, so not even OnCreate may run until the parent is
        // activated.
        Recorder recorder = AddImage("child", parent: parent.Node).SceneObject.Add<Recorder>();
        Player.Frames();
        Assert.Empty(recorder.Calls);

        parent.SceneObject.Active = true;
        Player.Frames();
        recorder.Enabled = false;
        Player.Frames();
        recorder.Enabled = true;
        // Destruction waits for the frame: the expected calls have one more frame between this
        // enable and the final disable and destroy. OnStart does not come a second time.
        parent.SceneObject.Destroy();
        Player.Frames(2);

        Assert.Equal(
            "create enable start frame disable enable frame disable destroy", string.Join(' ', recorder.Calls));
        Assert.Empty(Canvas.Node.Children);
    }

    [Fact]
    public void Live_components_hear_when_the_application_leaves_and_comes_back()
    {
        Recorder shown = AddImage("shown").SceneObject.Add<Recorder>();
        Recorder hidden = AddImage("hidden").SceneObject.Add<Recorder>();
        // Switched off before the first frame, so it has been created and enabled but never
        // started, and must hear nothing of the background.
        hidden.SceneObject.Active = false;
        Player.Frames();

        Host.Run.Input.Background(true);
        Host.Run.Input.Background(false);
        Player.Frames();

        Assert.Equal("create enable start frame background foreground frame", string.Join(' ', shown.Calls));
        Assert.Equal("create enable disable", string.Join(' ', hidden.Calls));
    }

    [Fact]
    public void A_routine_waits_in_game_time_and_ends_with_its_component()
    {
        List<long> frames = [];
        Image owner = AddImage("owner");
        // At half speed, half a second of game time takes a whole second of frames, which is 30:
        // the routine resumes in frame 1 and then in frame 31.
        Clock.Scale = 0.5f;
        owner.StartRoutine(Steps());
        Player.Frames(40);
        // Switching the object off ends the routine for good. Had it come back with the object,
        // the 100 frames below would add 61, 91 and 121.
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        Player.Frames(100);

        Assert.Equal([0, 1, 31], frames);

        IEnumerator Steps()
        {
            frames.Add(Clock.Frame);
            yield return null;
            while (true)
            {
                frames.Add(Clock.Frame);
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Fact]
    public void A_fault_is_logged_with_its_object_and_the_frame_goes_on()
    {
        // The faulty tween is created before the other one, so the step has to get past the
        // exception to finish the second fade.
        AddImage("faulty").FadeTo(0, 0).Then(() => throw new InvalidOperationException("boom"));
        Image other = AddImage("other");
        other.FadeTo(0, 0);

        var fault = Assert.Throws<GameFaultException>(Host.Step);

        Assert.Contains("boom (in canvas/faulty)", fault.Message);
        Assert.Equal(0, other.Alpha);
    }

    [Fact]
    public void A_stretched_node_follows_its_parent_and_converts_screen_points()
    {
        Node parent = AddImage("parent", x: 100).Node;
        // The anchors span the whole parent, so the child's size is the parent's plus
        // SizeBeyondAnchor: 300 - 20 = 280 by 200 - 20 = 180. The parent is resized after they are
        // set, to show that the child follows.
        Node child = AddImage("child", parent: parent).Node;
        (child.AnchorMin, child.AnchorMax, child.SizeBeyondAnchor) = (Vector2.Zero, Vector2.One, new Vector2(-20));
        parent.Size = new Vector2(300, 200);
        parent.Rotation = 90;

        Assert.Equal(new Vector2(280, 180), child.Size);
        // The quarter turn takes (50, 0) to (0, 50), and the parent's x of 100 moves that to (100,
        // 50). The tolerance absorbs the rounding of the rotation.
        Vector2 onCanvas = Canvas.Node.ToLocal(child.ToWorld(new Vector2(50, 0)));
        Assert.True(Vector2.Distance(new Vector2(100, 50), onCanvas) < 0.01f);
    }

    [Fact]
    public void A_restart_forgets_statics_and_keeps_preferences()
    {
        var counter = new PerRun<int>(() => 7);
        // Raises the value to 8, so the 7 after the restart can only come from the factory running
        // again.
        counter.Value++;
        Preferences.SetFloat("volume", 0.5f);

        Host.Restart();

        Assert.Equal((7, 0.5f), (counter.Value, Preferences.GetFloat("volume")));
    }

    [Fact]
    public void Unreadable_preferences_are_kept_aside()
    {
        string path = Path.Combine(Host.Device.DataFolder, Preferences.FileName);
        File.WriteAllText(path, "{ half");
        // Announced before the call that meets the broken file and logs the error.
        Host.ExpectError("unreadable");

        Preferences.SetInt("a", 1);

        Assert.Equal("{ half", File.ReadAllText(path + ".damaged"));
    }

    [Theory]
    [InlineData("Tarnhold.Game")]
    [InlineData("Tarnhold.Phone")]
    public void No_static_variable_outlives_a_run(string assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // Types made by the compiler are left out because they cache lambdas in static fields that
        // can be written. Constants and readonly fields are left out as well, so what remains is
        // named in the failure message.
        IEnumerable<string> variables = Assembly.Load(assembly).GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(statics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(variables);
    }

    /// <summary>
    /// Each hook adds one word, and OnBackground adds a different one for leaving and for coming
    /// back.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnBackground(bool isInBackground) =>
            Calls.Add(isInBackground ? "background" : "foreground");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
