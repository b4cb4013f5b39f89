/*
 * Tests how tweens, sequences and clips behave over time: repeats, callbacks, playing backwards,
 * stopping, and what ends them. Each test sets up the motion, lets Player.Wait run game time, and
 * then compares the value reached and the callbacks noted in _calls.
 */
namespace Tarnhold.Tests;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Filled by the actions from Note. The test framework makes a new instance for each test, so
    /// it starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// The seconds are counted from the end of the delay, which comes only once. At 1.2 the second
    /// pass is 0.2 along: 20 from the start, or 100 - 20 = 80 on the way back. Four passes there
    /// and back end at 0, and at 10.3 the eleventh pass is going forward, at 30.
    /// </summary>
    [Theory]
    [InlineData(1, Repetition.FromStart, 0.5f, 50)]
    [InlineData(2, Repetition.FromStart, 1.2f, 20)]
    [InlineData(2, Repetition.BackAndForth, 1.2f, 80)]
    [InlineData(4, Repetition.BackAndForth, 9, 0)]
    [InlineData(Tween.Endless, Repetition.BackAndForth, 10.3f, 30)]
    public void Passes_repeat_after_one_delay(int passes, Repetition repetition, float seconds, float expected)
    {
        Node node = AddImage("a").Node;
        node.MoveYTo(100, 1).Eased(Ease.Linear).After(1).Repeat(passes, repetition);

        Player.Wait(1 + seconds);

        Assert.Equal(expected, node.AnchoredPosition.Y, 0.1f);
    }

    [Theory]
    [InlineData(false, "end")]
    [InlineData(true, "")]
    public void Finishing_a_sequence_skips_its_inner_callbacks(bool silently, string expected)
    {
        Image image = AddImage("a");
        Tween sequence = new Sequence(image)
            .Add(image.FadeTo(0, 1).Then(Note("step")))
            .Call(Note("call"))
            .Add(image.FadeTo(0.4f, 1))
            .Then(Note("end"));

        // Jumps to the final alpha of 0.4 without the inner callbacks; silently leaves out the
        // sequence's own as well. The wait is longer than the two seconds of fades, so a callback
        // merely put off would be noted.
        sequence.Finish(silently);
        Player.Wait(3);

        Assert.Equal((0.4f, expected), (image.Alpha, string.Join(' ', _calls)));
    }

    [Fact]
    public void A_kept_sequence_plays_back_to_its_start_and_then_again()
    {
        Image image = AddImage("a");
        // Lasts two seconds: the fade runs beside the first turn, and the second turn follows, for
        // 90 + 30 = 120 degrees. Keep lets it be played again after its end.
        Tween sequence = new Sequence(image)
            .Call(Note("first"))
            .Add(image.Node.TurnBy(90, 1))
            .With(image.FadeTo(0, 0.5f))
            .Add(image.Node.TurnBy(30, 1).Then(Note("step")))
            .Then(Note("end")).WhenRewound(Note("rewound")).Keep();

        Player.Wait(2);
        Assert.Equal((120, 0), (image.Node.Rotation, image.Alpha));
        sequence.PlayBackwards();
        Player.Wait(2);
        Assert.Equal((0, 1), (image.Node.Rotation, image.Alpha));
        sequence.PlayForward();
        Player.Wait(2);

        // Going backwards notes only "rewound"; the calls on the way stay silent until it plays
        // forward again.
        Assert.Equal("first step end rewound first step end", string.Join(' ', _calls));
    }

    [Fact]
    public void A_looping_sequence_runs_its_calls_in_every_pass_until_one_stops_it()
    {
        // Declared before the chain is built, because StopAtFour captures the variable.
        var sequence = new Sequence(Canvas);
        sequence.Call(Note("a")).Wait(1).Call(StopAtFour).Call(Note("b")).Repeat(Tween.Endless);

        Player.Wait(10);

        Assert.Equal("a b a b a", string.Join(' ', _calls));

        void StopAtFour()
        {
            // Sees counts of 1, 3 and 5 in the first three passes. The third time it stops the
            // sequence, and the "b" after it in the same pass no longer runs.
            if (_calls.Count > 4)
                sequence.Stop();
        }
    }

    [Fact]
    public void Tweens_outlast_deactivation_but_not_destruction()
    {
        Image hidden = AddImage("hidden");
        Image doomed = AddImage("doomed");
        hidden.FadeTo(0, 1).Then(Note("hidden"));
        doomed.FadeTo(0, 1).Then(Note("doomed"));

        // Both change in mid-fade. Only the object that still exists gets to its callback.
        hidden.SceneObject.Active = false;
        doomed.SceneObject.Destroy();
        Player.Wait(1);

        Assert.Equal(["hidden"], _calls);
    }

    [Fact]
    public void A_clip_shows_its_keys_and_signals_its_end_once()
    {
        Node node = AddImage("a", x: 10).Node;
        Clip clip = node.SceneObject.Add<Clip>();
        clip.Tracks = [new ClipTrack { Node = node, Property = ClipProperty.X, Keys = [new(0, 0), new(1, 100)] }];
        clip.OnEnd.Add(Note("end"));

        clip.Play();
        Player.Wait(0.5f);
        // Keys are offsets from where the node stood: 10 + 50 halfway, and 10 + 100 = 110 at the
        // end.
        Assert.Equal(60, node.AnchoredPosition.X, 0.1f);
        Player.Wait(2);

        Assert.Equal((110, 1), (node.AnchoredPosition.X, _calls.Count));
    }

    private Action Note(string call) => () => _calls.Add(call);
}
