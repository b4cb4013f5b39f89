/*
 * Checks the game's data tables as they come out of short YAML sources. A test writes views and
 * YAML into its own scratch content, loads the tables from the game data bundle as JSON, and
 * follows the ids from one table to the next as the game's rows refer to them. Rows and Row do the
 * looking up, and Cells flattens chosen columns into strings that can be compared at a glance.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.Tests;

public sealed class TableBuildingTests : IDisposable
{
    private readonly ScratchContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_chat_line_leads_to_its_words_its_speaker_and_a_portrait()
    {
        _content.WriteView("cast.svg", """<circle id="calm" r="9"/><circle id="wry" r="8"/>""");
        _content.Write("cast.yaml", "pim: { art: cast.svg, side: right, moods: [calm, wry], en: a, zh: b, ja: ピム }");
        _content.Write("items.yaml", "Soap: { icon: cast.svg#calm, en: a, zh: b, ja: c }");
        _content.Write("chats.yaml", """
            5:
              takes: Soap
              lines:
                - { who: pim, en: Soup?, zh: 汤？, ja: スープ？ }
                - { who: pim/wry, side: left, shake: true, en: a, zh: b, ja: c }
                - { en: a, zh: b, ja: c }
            """);

        JsonNode chat = Rows("ChatData", "chatData").Single();
        // The order of ChatIDS is the order in which the lines are spoken, so it is kept here.
        JsonNode[] lines = [.. chat["ChatIDS"]!.AsArray().Select(id => Row("ChatTexts", "chatTexts", id!))];

        Assert.Equal("S_Soap", Cells([chat], "EndGetSetBagItem").Single());
        // A bare pim takes the first of its moods, calm, and its own side, right, which becomes 1.
        // The second line overrides both and shakes. The third has no speaker, so its empty RoleID
        // leaves two spaces in a row.
        Assert.Equal(
            ["汤？ cast.svg#calm 1 0", "b cast.svg#wry 0 1", "b  0 0"],
            Cells(lines, "Ch", "RoleID", "RolePlace", "Shake"));
        // Even the line without a speaker has a RoleNameID that finds a row, whose text is empty.
        Assert.Equal(
            ["ピム", "ピム", ""],
            Cells(lines.Select(line => Row("LanguageText", "languageText", line["RoleNameID"]!)), "Ja"));
        Assert.NotNull(_content.Open("tarnholdtextures").Load<Picture>("cast.svg#wry"));
    }

    [Fact]
    public void Hints_of_all_rooms_follow_the_route()
    {
        _content.WriteView("view.svg", "");
        _content.Write("attic/hints.yaml", """
            - { step: 10, picture: /view.svg, en: nudge, zh: b, ja: c }
            - { step: 10, price: 1, until: [A, B], picture: /view.svg, en: answer, zh: b, ja: c }
            """);
        _content.Write("cellar/hints.yaml", "- { step: 2, bought: true, picture: /view.svg, en: first, zh: b, ja: c }");

        // Step 2 comes before step 10 although its room sorts later by name, and 10 would sort
        // before 2 as text. The two hints of step 10 keep their order in the file.
        JsonNode[] hints = Rows("TipConsume", "tipConsume");

        Assert.Equal(
            ["1 0 true ", "2 0 false ", "3 1 false A,B"],
            Cells(hints, "ID", "useGold", "unlock", "condition"));
        Assert.Equal(
            ["first", "nudge", "answer"],
            Cells(hints.Select(hint => Row("LanguageText", "languageText", hint["picName"]!)), "En"));
    }

    private static IEnumerable<string> Cells(IEnumerable<JsonNode> rows, params string[] columns) =>
        rows.Select(row => string.Join(' ', columns.Select(column => row[column]!.ToString())));

    private JsonNode[] Rows(string table, string field) =>
        [.. JsonNode.Parse(_content.Open("tarnholdgamedata").Load<TextAsset>(table)!.Text)![field]!.AsArray()!];

    /// <summary>
    /// Single throws unless exactly one row has the id, so a missing or duplicate id fails the
    /// test.
    /// </summary>
    private JsonNode Row(string table, string field, JsonNode id) =>
        Rows(table, field).Single(row => JsonNode.DeepEquals(row["ID"], id));
}
