/*
 * Bakes small SVG views through the whole content build and checks single pixels of the pictures
 * that come out. A test writes a view of 200 x 100 units, lets `ScratchContent` build it and
 * either create the room or open the texture bundle, and then reads colours through `PixelAt`. The
 * shapes have plain, distinct colours, so one pixel tells which layer ended up on top.
 */
namespace Tarnhold.Tests;

public sealed class PictureBakingTests : IDisposable
{
    private static readonly Pixel Red = new(255, 0, 0, 255);
    private static readonly Pixel Green = new(0, 255, 0, 255);
    private static readonly Pixel Blue = new(0, 0, 255, 255);

    private readonly ScratchContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_cut_out_is_left_out_of_the_backdrop_and_of_the_picture_around_it()
    {
        _content.WriteView("room/view.svg", """
            <rect width="200" height="100" fill="#00f"/>
            <g fill="#f00"><g id="box"><rect width="40" height="40"/>
              <rect id="lid" x="10" y="10" width="20" height="20" fill="#0f0"/></g></g>
            <rect class="zone" width="200" height="100"/><rect class="hint" width="200" height="100"/>
            <rect class="loose" width="200" height="100"/>
            """);

        // `all` takes the entire view as its picture, while the other children take the element or
        // backdrop of their own name.
        Node room = _content.Create(
            "art: view.svg\nchildren: { backdrop: , box: , lid: , all: { picture: view.svg } }");

        // In the view the point (15, 15) lies in the box and in the lid on it. The backdrop is
        // blue there because the box is cut out, and the box is red because the lid is cut out,
        // with a fill it inherits from the group around it. `all` is green, so the zone, the hint
        // and the loose shape, which would cover it in black, are not drawn.
        Assert.Equal(
            [Blue, Red, Green, Green],
            new[] { "backdrop", "box", "lid", "all" }.Select(name => PixelAt(PictureOf(room, name), 15, 15)));
    }

    [Fact]
    public void Over_layers_lie_on_each_picture_within_its_outline_but_not_on_loose_ones()
    {
        _content.WriteView("room/view.svg", """
            <circle id="ball" cx="20" cy="20" r="20" fill="#f00"/>
            <rect id="spare" class="loose" width="40" height="40" fill="#f00"/>
            <rect class="over" width="200" height="100" fill="#0f0"/>
            """);

        Node room = _content.Create("art: view.svg\nchildren: { ball: , spare: }");

        Assert.Equal(Green, PixelAt(PictureOf(room, "ball"), 20, 20));
        // The corner (1, 1) is about 27 units from the centre of a circle with radius 20, so the
        // layer above must not colour it.
        Assert.Equal(0, PixelAt(PictureOf(room, "ball"), 1, 1).A);
        Assert.Equal(Red, PixelAt(PictureOf(room, "spare"), 20, 20));
    }

    [Fact]
    public void A_colour_matrix_takes_its_offsets_as_the_standard_has_them()
    {
        _content.WriteView("room/view.svg", """
            <filter id="tint" color-interpolation-filters="sRGB">
              <feColorMatrix values="0 0 0 0 .2  0 0 0 0 0  0 0 0 0 0  0 0 0 1 0"/></filter>
            <rect id="tint-me" width="40" height="40" filter="url(#tint)"/>
            """);

        Node room = _content.Create("art: view.svg\nchildren: { tint-me: }");

        // The weights for red are all 0, so only the offset counts: .2 of 255 is 51. The filter
        // has to work in sRGB as it asks, since .2 taken as linear light would come out near 124.
        Assert.InRange(PixelAt(PictureOf(room, "tint-me"), 20, 20).R, 50, 52);
    }

    [Fact]
    public void A_filter_keeps_the_clips_and_opacities_inside_its_element()
    {
        _content.WriteView("room/view.svg", """
            <filter id="dull"><feColorMatrix type="saturate" values=".5"/></filter>
            <clipPath id="half"><rect width="20" height="40"/></clipPath>
            <g id="figure" filter="url(#dull)"><rect width="40" height="40" clip-path="url(#half)" opacity=".5"/></g>
            """);

        Picture figure = PictureOf(_content.Create("art: view.svg\nchildren: { figure: }"), "figure");

        // The clip leaves 20 of the 40 units of width, and the picture shrinks to what is still
        // visible.
        Assert.Equal(new Vector2(20, 40), figure.Size);
        // Half of 255 is 127.5. An opacity lost in the filter would give 255, and one applied
        // twice about 64.
        Assert.InRange(PixelAt(figure, 10, 10).A, 126, 129);
    }

    [Fact]
    public void A_hint_shows_and_hides_what_it_lists_within_its_crop()
    {
        _content.WriteView("room/view.svg", """
            <rect width="200" height="100" fill="#00f"/><rect id="lid" width="200" height="100" fill="#f00"/>
            <g class="hint" fill="#0f0">
              <rect id="first" x="100" width="20" height="50"/><rect id="second" x="120" width="20" height="50"/></g>
            """);
        _content.Write("room/hints.yaml", """
            - { step: 3, en: a, zh: b, ja: c,
                picture: { art: view.svg, crop: [100, 0, 40, 50], show: [first], hide: [lid] } }
            """);

        Picture hint = _content.Open("tarnholdtextures").Load<Picture>("hint.3.1")!;

        Assert.Equal(new Vector2(40, 50), hint.Size);
        // The crop starts at x = 100, so 10 in the picture is 110 in the view, inside `first`. 30
        // is 130, inside `second`, which is not listed and stays hidden. With the lid hidden too,
        // the blue ground shows there.
        Assert.Equal([Green, Blue], [PixelAt(hint, 10, 10), PixelAt(hint, 30, 10)]);
    }

    [Fact]
    public void Only_the_pictures_that_use_a_changed_shared_definition_are_baked_again()
    {
        // `fitting` reaches the plate only through `screw`, so the change has to be followed over
        // two references and into another file. `plain` uses neither.
        void Share(string fill) => _content.WriteView("art/parts.svg", $"""
            <defs><rect id="plate" width="9" height="9" fill="{fill}"/><use id="screw" href="#plate"/></defs>
            """);
        int CacheEntries() => Directory.GetFiles(_content.Options.Cache, "*", SearchOption.AllDirectories).Length;
        const string Template = "art: view.svg\nchildren: { fitting: , plain: }";

        Share("red");
        _content.WriteView("room/view.svg", """<use id="fitting" href="#screw"/><circle id="plain" r="9"/>""");
        Assert.Equal(Red, PixelAt(PictureOf(_content.Create(Template), "fitting"), 4, 4));
        int before = CacheEntries();

        Share("blue");
        Assert.Empty(_content.Build());
        // One new entry for `fitting` and none for `plain`. The count also relies on old entries
        // staying in the cache.
        Assert.Equal(before + 1, CacheEntries());
        Assert.Equal(Blue, PixelAt(_content.Open("tarnholdtextures").Load<Picture>("room/view.svg#fitting")!, 4, 4));
    }

    /// <summary>
    /// Fails with an exception if the template has no such node or the node has no picture.
    /// </summary>
    private static Picture PictureOf(Node room, string name) => room.Find(name)!.SceneObject.Get<Image>().Picture!;

    /// <summary>In units from the picture's top left corner.</summary>
    private static Pixel PixelAt(Picture picture, float x, float y)
    {
        Texture pixels = picture.ToTexture();
        // Texture rows count from the bottom, hence the flip: 10 units down in a picture 40 high
        // is three quarters of the way up. Choose y above 0 and x below the width, because y = 0
        // would give the row just past the last.
        return pixels[(int)(x / picture.Size.X * pixels.Width), (int)((1 - y / picture.Size.Y) * pixels.Height)];
    }
}
