/*
 * Builds six JSON texts from the tables, each an object whose single field holds an array of rows.
 * Write pairs each text with its name, and a small method shapes each kind of row. Everything is
 * built during the call, so the tables must be complete by then. The game reads these field names
 * and value types, so they cannot change here alone.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.Pipeline;

/// <summary>Puts the tables into the JSON shapes that the game reads.</summary>
internal static class TableWriter
{
    private static readonly JsonSerializerOptions Options =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Items, hints and skip prices are numbered by position from 1, so a row put in between
    /// renumbers those after it. The sort is stable: hints of one step keep their reading order.
    /// </summary>
    public static IEnumerable<(string Name, string Json)> Write(ContentTables tables) =>
    [
        ("LanguageText", Json("languageText", tables.Texts.Rows.Select(text => TextRow(text.Id, text.Row)))),
        ("ChatTexts", Json("chatTexts", tables.Chats.Rows.SelectMany(chat => LineRows(chat.Id, chat.Row)))),
        ("ChatData", Json("chatData", tables.Chats.Rows.Select(chat => ChatRow(chat.Id, chat.Row)))),
        ("BagItem", Json("bagItem", tables.Items.Rows.Select((item, i) => ItemRow(i + 1, item.Id, item.Row)))),
        ("TipConsume", Json("tipConsume", tables.Hints.OrderBy(hint => hint.Step).Select(HintRow))),
        ("SkipConsume", Json("skipConsume", tables.SkipPrices.Rows.Select(SkipRow))),
    ];

    private static string Json(string field, IEnumerable<JsonObject> rows) =>
        new JsonObject { [field] = new JsonArray([.. rows]) }.ToJsonString(Options);

    /// <summary>
    /// ChatTexts and ChatData must agree on these ids; the first line of chat intro is intro.1.
    /// </summary>
    private static string LineId(string chatId, int index) => $"{chatId}.{index + 1}";

    private static JsonObject TextRow(string id, Wording wording) =>
        new() { ["ID"] = id, ["Ch"] = wording.Zh, ["En"] = wording.En, ["Ja"] = wording.Ja };

    /// <summary>
    /// Narration has no portrait and so an empty RoleID, but it still has a RoleNameID.
    /// </summary>
    private static IEnumerable<JsonObject> LineRows(string chatId, Chat chat) => chat.Lines.Select((line, index) =>
    {
        var row = TextRow(LineId(chatId, index), line.Wording);
        row["RoleID"] = line.Portrait?.Name ?? "";
        row["RolePlace"] = line.Side;
        row["RoleNameID"] = line.NameId;
        row["Shake"] = line.Shakes ? 1 : 0;
        return row;
    });

    private static JsonObject ChatRow(string id, Chat chat) => new()
    {
        ["ID"] = id,
        ["ChatIDS"] = new JsonArray([.. chat.Lines.Select((_, index) => (JsonNode)LineId(id, index))]),
        ["EndGetSetBagItem"] = chat.ItemAction,
    };

    /// <summary>
    /// ID and Type are strings here, whereas hint and skip rows have numeric ids.
    /// </summary>
    private static JsonObject ItemRow(int number, string name, Item item) => new()
    {
        ["ID"] = number.ToString(CultureInfo.InvariantCulture),
        ["Name"] = name,
        ["Type"] = item.Kind.ToString(CultureInfo.InvariantCulture),
        ["PicName"] = item.Icon.Name,
        ["BigPicName"] = item.Picture?.Name ?? "",
    };

    /// <summary>
    /// Flags A and B become the condition A,B, and a hint without flags gets an empty one.
    /// </summary>
    private static JsonObject HintRow(Hint hint, int index) => new()
    {
        ["ID"] = index + 1,
        ["picName"] = hint.Picture.Name,
        ["useGold"] = hint.Price,
        ["unlock"] = hint.IsBought,
        ["condition"] = string.Join(',', hint.Until),
    };

    private static JsonObject SkipRow((string Flag, int Price, SourceLine) skip, int index) =>
        new() { ["ID"] = index + 1, ["lockName"] = skip.Flag, ["useGold"] = skip.Price, ["say"] = "" };
}
