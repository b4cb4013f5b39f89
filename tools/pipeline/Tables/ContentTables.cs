namespace Tarnhold.Pipeline;

/// <summary>The texts, items, cast, chats, hints and skip prices of all folders.</summary>
internal sealed class ContentTables(Report report)
{
    /// <summary>The chat window looks a name up for every line, so narration has a blank one.</summary>
    public const string NarratorNameId = "cast.narrator";

    public Table<Wording> Texts { get; } = new("text", report);

    public Table<Item> Items { get; } = new("item", report);

    public Table<Character> Cast { get; } = new("character", report);

    public Table<Chat> Chats { get; } = new("chat", report);

    public Table<int> SkipPrices { get; } = new("skip price", report);

    public List<Hint> Hints { get; } = [];

    /// <summary>The pictures that the tables name.</summary>
    public IEnumerable<PictureRequest> Pictures =>
        Items.Rows.SelectMany(item => new[] { item.Row.Icon, item.Row.Picture }).OfType<PictureRequest>()
            .Concat(Cast.Rows.SelectMany(character => character.Row.Portraits.Values))
            .Concat(Hints.Select(hint => hint.Picture));

    /// <summary>The id of a text, which is either named or written out in place.</summary>
    public string TextId(YamlValue text)
    {
        if (text is not YamlMap languages)
            return Texts.Check(text.AsText(), text.At);

        var wording = Wording.Read(languages, report);
        var id = "text." + ContentCache.Hash(wording.En, wording.Zh, wording.Ja)[..12];
        if (!Texts.Has(id))
            Texts.Add(id, wording, text.At);
        return id;
    }
}
