/*
 * Builds small content folders that hold mistakes and checks the errors which the build prints.
 * The constructor writes content without mistakes, namely a view, a text, a character, a chat and
 * an item, and xUnit runs it anew for each case, so an error comes from what the test itself adds.
 * The class names, fields, rooms and flags that the content refers to are those of the pretend
 * game, so renaming one there changes the messages expected here.
 */
namespace Tarnhold.Tests;

public sealed class ContentMistakeTests : IDisposable
{
    /// <summary>
    /// The three translations that a text needs. It has to stay a constant, because the attributes
    /// below build their arguments from it.
    /// </summary>
    private const string Words = "en: a, zh: b, ja: c";

    private readonly ScratchContent _content = new();

    public ContentMistakeTests()
    {
        // The expected suggestions come from these names: 'matress' is close to the `mattress`
        // here, 'greting' to the text `greeting`, 'Towl' to the item `Towel`. The zone `spot` is
        // there to be wrongly used as a picture.
        _content.WriteView("room/view.svg", """
            <rect id="mattress" width="9" height="9"/><rect id="spot" class="zone" width="9" height="9"/>
            """);
        _content.Write("texts.yaml", $"greeting: {{ {Words} }}");
        _content.Write("cast.yaml", $"mara: {{ art: room/view.svg, side: left, moods: [mattress], {Words} }}");
        _content.Write("chats.yaml", $"10011: {{ lines: [{{ {Words} }}] }}");
        _content.Write("items.yaml", $"Towel: {{ icon: room/view.svg#mattress, {Words} }}");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Each node becomes the body of `thing` in the template below. In `en: Oh, no, zh: b` the
    /// comma ends the English text, so YAML reads `no` as a key of its own. The code `[3]` is a
    /// valid number, but the lock has no keys, so its own `FindContentProblems` objects.
    /// </summary>
    [Theory]
    [InlineData("PretendLok: {}", "Unknown class 'PretendLok'. Did you mean 'PretendLock'?")]
    [InlineData("PretendLock: { m_Key: [] }", "Unknown PretendLock field 'm_Key'. Did you mean 'm_Keys'?")]
    [InlineData("PretendLock: { m_Keys: [matress] }", "Unknown node 'matress'. Did you mean 'mattress'?")]
    [InlineData("PretendLock: { m_Solved: self.Pres(1) }", "Unknown method 'Pres'. Did you mean 'Press'?")]
    [InlineData("PretendLock: { m_Solved: self.Press }", "'Press' takes an argument.")]
    [InlineData("PretendLock: { m_Gives: [Towl] }", "Unknown item 'Towl'. Did you mean 'Towel'?")]
    [InlineData("PretendLock: { m_Chat: 10012 }", "Unknown chat '10012'. Did you mean '10011'?")]
    [InlineData("PretendLock: { m_Text: greting }", "Unknown text 'greting'. Did you mean 'greeting'?")]
    [InlineData("PretendLock: { m_Room: Atic }", "Unknown room 'Atic'. Did you mean 'Attic'?")]
    [InlineData("PretendLock: { m_Text: { en: a, zh: b } }", "The translation 'ja' is missing.")]
    [InlineData("PretendLock: { m_Text: { en: Oh, no, zh: b, ja: c } }", "Stray 'no'. Put a text that holds a comma")]
    [InlineData("PretendLock: { m_Lamp: self }", "'thing' has no Image.")]
    [InlineData("PretendLock: { m_Code: [x] }", "Expected a whole number, but found 'x'.")]
    [InlineData("PretendLock: { m_Code: [3] }", "PretendLock on 'thing': there is no key 3")]
    [InlineData("PretendLock: { m_Flag: Open, m_After: open }", "The flag 'open' differs only by letter case")]
    [InlineData("PretendDoor: {}", "PretendDoor needs 'm_Leaf'.")]
    [InlineData("picture: matress", "Unknown picture 'matress' in room/view.svg. Did you mean 'mattress'?")]
    [InlineData("picture: veiw.svg", "Unknown file 'veiw.svg'. Did you mean 'view.svg'?")]
    [InlineData("picture: spot", "'spot' is a zone")]
    [InlineData("alpha: 0", "'thing' has no image")]
    [InlineData("colour: ink", "Unknown key 'colour'. Did you mean 'color'?")]
    [InlineData("include: room.yaml", "'room.yaml' includes itself.")]
    public void A_mistake_in_a_template_is_reported_once_at_its_line(string node, string message)
    {
        // With two dollar signs single braces are plain text and only `{{node}}` is filled in. The
        // node has to stay on the fifth line, which the assertion names.
        _content.Write("room/room.yaml", $$"""
            template: Room
            art: view.svg
            children:
              mattress:
              thing: { {{node}} }
            """);

        // `Single` makes a follow-up error for the same mistake a failure. Only the start is
        // compared, so the message may go on after the expected text.
        Assert.StartsWith($"room/room.yaml(5): error : {message}", Assert.Single(_content.Build()));
    }

    [Theory]
    [InlineData("yard/texts.yaml", $"greeting: {{ {Words} }}", "Duplicate text 'greeting'")]
    [InlineData("room/texts.yaml", "a: [b", "Not valid YAML")]
    [InlineData("room/chats.yaml", $"1: {{ lines: [{{ who: nara, {Words} }}] }}", "Unknown character 'nara'. Did you")]
    [InlineData("room/chats.yaml", $"1: {{ lines: [{{ who: mara/sad, {Words} }}] }}", "Unknown mood 'sad'.")]
    [InlineData("room/chats.yaml", $"1: {{ gives: Soap, lines: [{{ {Words} }}] }}", "Unknown item 'Soap'.")]
    [InlineData("room/a.yaml", "{ template: A, PretendPop: {}, children: { A: { PretendPop: {} } } }", "Duplicate pop")]
    [InlineData("room/a.svg", "<svg><text/></svg>", "No <text>")]
    [InlineData("room/a.svg", "<svg><g id='a'/><g id='a'/></svg>", "Duplicate id 'a'")]
    [InlineData("room/a.svg", "<svg><mask id='fog'/><g mask='url(#fig)'/></svg>", "Unknown definition 'fig'. Did you")]
    [InlineData("room/a.svg", "<svg><g></svg>", "Not valid SVG")]
    public void A_mistake_in_another_file_is_reported(string file, string text, string message)
    {
        _content.Write(file, text);

        // Looser than the test above: the line number is left open, and other errors may stand
        // beside the expected one.
        Assert.Contains(_content.Build(), error => error.StartsWith(file + "(") && error.Contains(message));
    }

    [Fact]
    public void What_a_missing_room_may_yet_bring_fails_the_build_only_once_all_rooms_are_there()
    {
        // Each reference that stays open here could still be met by the Attic, the one room in
        // `MissionName` without a template: the pop-up `Diary`, the flags `Sofa` and `HatchOpen`,
        // and chat 7 from `Chats.Welcome`.
        _content.Write("room/items.yaml", $"Diary: {{ kind: BagPop, icon: view.svg#mattress, {Words} }}");
        _content.Write("room/cellar.yaml", "template: Cellar\nPretendLock: { m_Flag: Safe, m_After: Sofa }");
        // None of these conditions may be reported, even once all rooms are there. `LampLit` is
        // set by script, while the others build on the lock's flag `Safe`, chat 10011 and the item
        // `Towel`.
        _content.Write("room/hints.yaml", $$"""
            - { step: 1, picture: view.svg, until: [LampLit, SafeSet1, WatchChat10011, Combine_Towel], {{Words}} }
            """);
        Assert.Empty(_content.Build());

        // This adds the last room and nothing else, so the errors that now appear were held back
        // until then.
        _content.Write("room/attic.yaml", "template: Attic");

        // The path and line before " error : " are cut off, and ordinal sorting makes the result
        // independent of the order in which the build finds the problems.
        Assert.Equal(
            [
                "'Diary' opens a pop-up, but there is no template of that name.",
                "Chats.Welcome: Unknown chat '7'.",
                "Nothing writes the flag 'HatchOpen'.",
                "Nothing writes the flag 'Sofa'. Did you mean 'Safe'?",
            ],
            _content.Build().Select(error => error.Split(" error : ")[1]).Order(StringComparer.Ordinal));
    }
}
