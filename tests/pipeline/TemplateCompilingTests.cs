/*
 * Checks how YAML templates and the SVG views they draw on become nodes, components and bundles.
 * The constructor writes one view that the tests share, and a test then adds its own templates,
 * builds them and inspects the objects created or the bundle files on disk. The view is 200 by 100
 * with y pointing down from the top left, while nodes measure from the centre with y pointing up,
 * so expected positions have to be converted between the two.
 */
using Tarnhold.Pipeline;
using Tarnhold.Tests.PretendGame;

namespace Tarnhold.Tests;

public sealed class TemplateCompilingTests : IDisposable
{
    private readonly ScratchContent _content = new();

    /// <summary>
    /// The shapes cover different ways of being measured. The wall's transform puts the door at 100
    /// + 2 * 5 = 110 and 20 + 2 * 5 = 30, with a size of 20 by 40. The knob's data-box replaces its
    /// circle's bounds. The edge hangs over the view's border and is cut to what lies inside it,
    /// and the loose dial, drawn far outside, is centred: (200 - 40) / 2 = 80.
    /// </summary>
    public TemplateCompilingTests() => _content.WriteView("room/view.svg", """
        <g id="wall" transform="translate(100 20) scale(2)">
          <rect id="door" x="5" y="5" width="10" height="20" data-pivot="5 25"/>
          <circle id="knob" cx="10" cy="10" r="1" data-box="6 6 8 8"/>
        </g>
        <rect id="edge" x="-50" y="90" width="70" height="50"/>
        <circle id="spot" class="zone" cx="30" cy="40" r="10" fill="none"/>
        <g id="dial" class="loose">
          <rect x="-500" width="40" height="40"/><rect id="mark" x="-500" width="4" height="4"/></g>
        """);

    public void Dispose() => _content.Dispose();

    /// <summary>The last node's rectangle is given in the view's own coordinates.</summary>
    [Theory]
    [InlineData("door: ", 110, 30, 20, 40)]
    [InlineData("knob: ", 112, 32, 16, 16)]
    [InlineData("edge: ", 0, 90, 20, 10)]
    [InlineData("spot: ", 20, 30, 20, 20)]
    [InlineData("dial: ", 80, 30, 40, 40)]
    [InlineData("group: ", 0, 0, 200, 100)]
    [InlineData("hotspot: { area: door }", 110, 30, 20, 40)]
    [InlineData("door: { at: spot }", 20, 20, 20, 40)]
    [InlineData("spot: { picture: dial }", 10, 20, 40, 40)]
    [InlineData("door: { anchor: [0, 1] }", 110, 30, 20, 40)]
    [InlineData("door: { anchor: stretch }", 110, 30, 20, 40)]
    [InlineData("door: { rotation: 90 }", 70, 50, 40, 20)]
    [InlineData("dial: { anchor: [0, 1], pivot: [0, 1], pos: [5, -5] }", 5, 5, 40, 40)]
    [InlineData("door: { children: { knob: } }", 112, 32, 16, 16)]
    [InlineData("door: { at: spot, children: { knob: } }", 22, 22, 16, 16)]
    [InlineData("group: { pos: [30, 30], size: [9, 9], children: { knob: } }", 112, 32, 16, 16)]
    [InlineData("wall: { children: { door: , knob: } }", 112, 32, 16, 16)]
    [InlineData("door: , knob: , wall: ", 110, 30, 20, 40)]
    [InlineData("dial: { children: { mark: } }", 80, 30, 4, 4)]
    [InlineData("inset: { art: view.svg, pos: [10, 0], children: { knob: } }", 122, 32, 16, 16)]
    public void A_node_lies_where_it_was_drawn_unless_told_otherwise(string node, int x, int y, int width, int height)
    {
        // The rectangle checked is that of the node written last, or of its deepest last child, so
        // a case with children tests the child and not the parent named first.
        Rect rect = _content.Create($"art: view.svg\nchildren: {{ {node} }}").SelfAndDescendants().Last().WorldRect;

        Vector2 topLeft = rect.At(new Vector2(0, 1));
        Vector2 size = rect.At(Vector2.One) - rect.At(Vector2.Zero);
        // The door's top left corner is (10, 20) in the world, which gives 10 + 100 = 110 and 50 -
        // 20 = 30. Turned by 90 degrees about its pivot at (110, 70), it reaches 40 to the left
        // and 20 up, hence 70, 50, 40, 20. Rounding removes float error from the transforms.
        Assert.Equal(
            new Vector4(x, y, width, height),
            Vector4.Round(new Vector4(topLeft.X + 100, 50 - topLeft.Y, size.X, size.Y)));
    }

    [Fact]
    public void An_included_piece_keeps_its_own_paths_and_top_and_is_overridden_field_by_field()
    {
        _content.WriteView("kit/pad.svg", """<rect id="key0" width="4" height="4"/>""");
        // The range in a key or a list expands to key0 and key1, and $i is the number of the copy.
        // A bare $i arrives at Press as a number, but k$i as text.
        _content.Write("kit/pad.yaml", """
            art: pad.svg
            PretendLock: { m_Flag: Piece, m_Keys: [key{0..1}], m_Code: [1] }
            children:
              key{0..1}: { PretendLock: { m_Solved: [top.Press($i), top.Press(k$i)] } }
            """);

        // The first path is relative to the room's folder, the second starts at the content root.
        Node room = _content.Create("""
            children:
              left: { include: ../kit/pad.yaml }
              right:
                include: /kit/pad.yaml
                PretendLock: { m_Flag: Right }
                children: { key1: { active: false }, extra: }
            """);

        Node right = room.Find("right")!;
        PretendLock pad = right.SceneObject.Get<PretendLock>();
        // Overriding key1 keeps its place in the order, and the new child goes to the end. Fields
        // that the override leaves out, such as m_Code, keep the piece's values.
        Assert.Equal(["key0", "key1", "extra"], right.Children.Select(child => child.Name));
        Assert.Equal(right.Children.Take(2), pad.m_Keys);
        Assert.Equal(("Right", 1), (pad.m_Flag, pad.m_Code.Single()));
        Assert.Equal(new Vector2(4), right.Children[0].Size);

        // Inside the piece, top means the root of that inclusion, so the presses land on the right
        // pad and leave the left one untouched.
        right.Children[1].SceneObject.Get<PretendLock>().m_Solved.Invoke();
        Assert.Equal(["number 1", "text k1"], pad.Pressed);
        Assert.Empty(room.Find("left")!.SceneObject.Get<PretendLock>().Pressed);
    }

    [Fact]
    public void A_build_rewrites_only_the_bundles_that_changed_and_none_after_a_mistake()
    {
        DateTime Written(string bundle) => File.GetLastWriteTimeUtc(_content.BundlePath(bundle));
        _content.Create("art: view.svg\nchildren: { door: }");
        DateTime pictures = Written("tarnholdtextures");

        Node room = _content.Create("art: view.svg\nPretendLock: { m_Goal: spot }\nchildren: { door: }");
        // The spot's centre at (30, 40) in the view becomes (30 - 100, 50 - 40).
        Assert.Equal(new Vector2(-70, 10), room.SceneObject.Get<PretendLock>().m_Goal);
        Assert.Equal(pictures, Written("tarnholdtextures"));

        _content.Write("room/room.yaml", "template: Room\nNonsense:");
        Assert.NotEmpty(_content.Build());
        // A second build of the same mistake must report it again and not take the failed build
        // for a finished one.
        Assert.NotEmpty(_content.Build());
        Assert.Equal(pictures, Written("tarnholdtextures"));
    }

    [Fact]
    public void Fixtures_compile_into_a_bundle_of_their_own()
    {
        // The fixture lies beside the content folder, yet its picture path starts at the content
        // root.
        _content.Write("../fixtures/door.yaml", "template: Door\npicture: /room/view.svg#door");
        byte[] bytes = ContentBuild.CompileFixtures(_content.Options, _content.Options.Content + "/../fixtures");

        Assert.Null(_content.Open("tarnholdprefabs").Load<Template>("Door"));
        Image door = Bundle.Open("fixtures", bytes).Load<Template>("Door")!.Create<Image>();
        Assert.Equal(new Vector2(20, 40), door.Picture!.Size);
    }
}
