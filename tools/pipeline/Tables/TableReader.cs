/*
 * Turns parsed YAML files into rows of the shared tables. Read groups the files by name and takes
 * the groups in a fixed order, because chats look up items and characters that must be there
 * already. Each kind of row has its own method, which throws on a mistake, and report.Try keeps
 * that from stopping the rows after it. Items, characters and hints also add their wording to the
 * texts, while chats, skip prices and hints tell the ledger about their flags.
 */
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>Fills the <see cref="ContentTables"/> from the files that are named after them.</summary>
internal sealed class TableReader(
    ContentTables tables, ArtLibrary art, PictureCatalog pictures, FlagLedger flags, Report report)
{
    /// <summary>
    /// A name added here also needs its own loop in Read; alone it only makes IsTable accept the
    /// file.
    /// </summary>
    private static readonly string[] FileNames =
        ["texts.yaml", "items.yaml", "cast.yaml", "chats.yaml", "hints.yaml", "skips.yaml"];

    public static bool IsTable(string path) => FileNames.Contains(Path.GetFileName(path));

    public void Read(IEnumerable<YamlValue> files)
    {
        // Files of the same name in different folders fill one table, and a name without files
        // gives an empty group.
        var named = files.ToLookup(file => Path.GetFileName(file.At.File));
        // Added before the cast is read, so a character with the id narrator is reported as a
        // duplicate.
        tables.Texts.Add(ContentTables.NarratorNameId, Wording.Blank, new("cast.yaml"));

        foreach (var file in named["texts.yaml"])
            tables.Texts.AddAll(file, (_, text) => Wording.Read(text.AsMap(), report));
        foreach (var file in named["items.yaml"])
            tables.Items.AddAll(file, ReadItem);
        foreach (var file in named["cast.yaml"])
            tables.Cast.AddAll(file, ReadCharacter);
        foreach (var file in named["chats.yaml"])
            tables.Chats.AddAll(file, ReadChat);
        foreach (var file in named["skips.yaml"])
            tables.SkipPrices.AddAll(file, ReadSkipPrice);
        foreach (var hint in named["hints.yaml"].SelectMany(file => file.AsList()))
            report.Try(() => tables.Hints.Add(ReadHint(hint.AsMap())));
    }

    private static int ReadSide(YamlValue side) => side.AsOneOf("side", "left", "right") == "left" ? 0 : 1;

    private Item ReadItem(YamlScalar name, YamlValue value)
    {
        var map = value.AsMap();
        // An item's id doubles as its text id, without a prefix, so it must differ from the ids in
        // texts.yaml.
        tables.Texts.Add(name.Text, Wording.Read(map, report, "kind", "icon", "picture"), name.At);
        // The kind becomes its position in Item.Kinds: Tip gives 2, and a missing kind gives 0,
        // which is Normal.
        return new Item(
            Array.IndexOf(Item.Kinds, map["kind"]?.AsOneOf("kind", Item.Kinds) ?? Item.Kinds[0]),
            pictures.Request(map.Require("icon"), currentArt: null),
            map["picture"] is { IsNothing: false } large ? pictures.Request(large, currentArt: null) : null);
    }

    private Character ReadCharacter(YamlScalar id, YamlValue value)
    {
        var map = value.AsMap();
        var nameId = "cast." + id.Text;
        tables.Texts.Add(nameId, Wording.Read(map, report, "art", "side", "moods"), id.At);

        var file = art.Open(map.Require("art").AsText(), map.At);
        var portraits = new OrderedDictionary<string, PictureRequest>();
        // The order is kept, as the first mood serves the lines that name none.
        foreach (var mood in map.Require("moods").AsList())
            portraits[mood.AsText()] = pictures.Request(file, mood.AsText(), mood.At);
        // ReadLine takes the first portrait without a check, so an empty list must not get
        // through.
        return portraits.Count > 0
            ? new Character(nameId, ReadSide(map.Require("side")), portraits)
            : throw new ContentException(map.At, "A character needs at least one mood.");
    }

    private Chat ReadChat(YamlScalar id, YamlValue value)
    {
        var map = value.AsMap();
        map.AllowOnly("gives", "takes", "lines");
        // The flag of a chat with the id 7 is WatchChat7. It is passed on before the checks below,
        // which can throw.
        flags.Write("WatchChat" + id.Text, id.At);

        var written = map.Require("lines").AsList();
        if (written.Count == 0)
            throw new ContentException(id.At, "A chat needs at least one line.");
        var lines = new List<ChatLine>();
        foreach (var line in written)
            report.Try(() => lines.Add(ReadLine(line.AsMap())));

        // Giving the item key yields G_key, taking it yields S_key. Check also accepts an item
        // whose own row failed, so that its mistake is not reported twice.
        return new Chat(lines, (map["gives"], map["takes"]) switch
        {
            (null, null) => "",
            ({ } item, null) => "G_" + tables.Items.Check(item.AsText(), item.At),
            (null, { } item) => "S_" + tables.Items.Check(item.AsText(), item.At),
            _ => throw new ContentException(id.At, "A chat either gives or takes an item, not both."),
        });
    }

    private ChatLine ReadLine(YamlMap line)
    {
        var wording = Wording.Read(line, report, "who", "side", "shake");
        var shakes = line["shake"]?.AsBool() ?? false;
        // Null stands for the speaker's own side, or for left in narration.
        int? side = line["side"] is { } given ? ReadSide(given) : null;
        if (line["who"] is not { IsNothing: false } who)
            return new ChatLine(wording, ContentTables.NarratorNameId, Portrait: null, side ?? 0, shakes);

        // In guard/angry the mood is angry, while guard alone takes the first mood. Only the first
        // slash splits.
        var names = who.AsText().Split('/', 2);
        var speaker = tables.Cast.Get(names[0], who.At);
        var mood = names.Length > 1 ? names[1] : speaker.Portraits.GetAt(0).Key;
        return speaker.Portraits.TryGetValue(mood, out var portrait)
            ? new ChatLine(wording, speaker.NameId, portrait, side ?? speaker.Side, shakes)
            : throw ContentException.Unknown(who.At, "mood", mood, speaker.Portraits.Keys);
    }

    private int ReadSkipPrice(YamlScalar flag, YamlValue price)
    {
        flags.Read(flag.Text, flag.At);
        return price.AsInt();
    }

    private Hint ReadHint(YamlMap map)
    {
        // Saves keep this name, so it must not change when hints are added to other steps.
        var step = map.Require("step").AsInt();
        // Hints are counted within their step, in reading order: the third of step 4 becomes
        // hint.4.3.
        var name = $"hint.{step}.{tables.Hints.Count(hint => hint.Step == step) + 1}";
        var caption = Wording.Read(map, report, "step", "price", "bought", "until", "picture");

        var until = map["until"]?.AsList() ?? [];
        foreach (var flag in until)
            flags.Read(flag.AsText(), flag.At);

        var hint = new Hint(
            step,
            map["price"]?.AsInt() ?? 0,
            map["bought"]?.AsBool() ?? false,
            [.. until.Select(flag => flag.AsText())],
            ReadHintPicture(map.Require("picture")) with { Name = name });
        // Added last, so that a hint with a faulty picture leaves no caption behind.
        tables.Texts.Add(name, caption, map.At);
        return hint;
    }

    private PictureRequest ReadHintPicture(YamlValue value)
    {
        if (value is not YamlMap map)
            return pictures.Request(value, currentArt: null, cutOut: false);

        map.AllowOnly("art", "crop", "show", "hide");
        var file = art.Open(map.Require("art").AsText(), map.At);
        Box? crop = map["crop"] is { } numbers ? new Box(numbers.AsFloats(4)) : null;
        // A missing crop is null, which matches neither pattern and passes.
        if (crop is { Width: <= 0 } or { Height: <= 0 })
            throw new ContentException(map.At, "A crop is [x, y, width, height].");

        var picture = new HintPicture(crop, Elements("show"), Elements("hide"));
        // ReadHint replaces this name with the hint's own. The shapes are already looked up, but
        // the drawing waits until a baker is passed in.
        return new PictureRequest(file.Name, file, file.Root, baker => baker.Hint(picture));

        XElement[] Elements(string key) => [.. (map[key]?.AsList() ?? []).Select(id => file.Shape(id.AsText(), id.At))];
    }
}
