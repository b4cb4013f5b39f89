/*
 * Checks how clicks, drags and typed text find their target among images on a canvas. A test
 * builds its own small scene, acts through Player or Host, and reads the text left in a field or
 * the _clicks count, which the buttons from AddButton share. Presses given straight to Host are
 * handled when frames next run.
 */
namespace Tarnhold.Tests;

public sealed class InputTests : EngineTest
{
    private int _clicks;

    [Fact]
    public void Every_click_within_one_frame_counts()
    {
        Vector2 point = AddButton("button").WorldPosition;
        for (int i = 0; i < 5; i++)
        {
            Host.Press(point);
            Host.Release(point);
        }

        Player.Frames();

        Assert.Equal(5, _clicks);
    }

    [Fact]
    public void A_transparent_cover_takes_the_click_and_a_mask_cuts_the_target()
    {
        Image window = AddImage("window", x: 80);
        window.Clickable = false;
        window.SceneObject.Add<Mask>();
        // Measured from the canvas centre, the window spans x 30 to 130 and the button -50 to 50,
        // so the mask leaves a strip from 30 to 50. A click at the centre hits the part cut away,
        // while Player.Click finds the strip.
        AddButton("button", window.Node).AnchoredPosition = new Vector2(-80, 0);
        Image cover = AddImage("cover");
        cover.Alpha = 0;

        Assert.Contains("canvas/cover", Assert.Throws<StuckException>(() => Player.Click("button")).Message);
        cover.Clickable = false;
        Player.ClickAt(Canvas.Node.WorldPosition);
        Assert.Equal(0, _clicks);
        Player.Click("button");
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_within_its_ends_and_clicks_nothing()
    {
        ScrollView view = AddImage("view").SceneObject.Add<ScrollView>();
        view.Content = new SceneObject("content", view.Node).Node;
        // Pivot and anchors sit at the top centre, so the content hangs from the top of the view
        // and its extra height lies below.
        view.Content.Pivot = view.Content.AnchorMin = view.Content.AnchorMax = new Vector2(0.5f, 1);
        view.Content.SceneObject.Add<StackLayout>().FitsContent = true;
        Node[] rows = [.. Enumerable.Range(0, 3).Select(i => AddButton($"row{i}", view.Content))];
        Player.Frames();

        // Three rows of 100 in a view of 100 leave 200 to scroll, so a drag of 400 must stop
        // there, with the last row filling the view.
        Player.DragThrough(rows[0].WorldPosition, rows[0].WorldPosition + new Vector2(0, 400));
        Player.Wait(1);

        Assert.Equal(0, _clicks);
        Assert.Equal(view.Node.WorldPosition.Y, rows[2].WorldPosition.Y, 0.1f);
    }

    [Fact]
    public void Text_goes_to_the_focused_field_only()
    {
        SceneObject box = AddImage("field").SceneObject;
        box.Active = false;
        InputField field = box.Add<InputField>();
        field.Label = new SceneObject("label", field.Node).Add<Label>();
        field.MaxLength = 3;
        box.Active = true;

        Player.Type("x");
        Player.Click("field");
        // The limit of 3 drops the b, and Backspace then takes the a; without the limit an a would
        // be left over.
        Player.Type("潭堡ab");
        Player.PressKey(Key.Backspace);
        Player.ClickAt(Vector2.One);
        Player.Type("y");

        Assert.Equal(("潭堡", "潭堡"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void A_line_longer_than_its_field_shows_its_end_within_the_field()
    {
        SceneObject box = AddImage("field").SceneObject;
        box.Active = false;
        InputField field = box.Add<InputField>();
        field.Label = new SceneObject("label", field.Node).Add<Label>();
        field.Label.Node.Size = new Vector2(200, 40);
        field.Label.Wrap = false;
        box.Active = true;

        Player.Click("field");
        Player.Type(new string('8', 30) + "林晓舟end");

        Assert.Equal(new string('8', 30) + "林晓舟end", field.Text);
        Assert.False(field.Label.Overflows);
        Assert.StartsWith("…", field.Label.Text);
        // The label ends in a bar while the field has the focus and loses it afterwards;
        // field.Text holds the whole line without bar or ellipsis.
        Assert.EndsWith("end|", field.Label.Text);
        Player.ClickAt(Vector2.One);
        Assert.EndsWith("end", field.Label.Text);
        Assert.False(field.Label.Overflows);
    }

    private Node AddButton(string name, Node? parent = null)
    {
        Image image = AddImage(name, parent: parent);
        image.SceneObject.Add<Button>().OnClick.Add(() => _clicks++);
        return image.Node;
    }
}
