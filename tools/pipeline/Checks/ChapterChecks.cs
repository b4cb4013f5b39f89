/*
 * Compares the names used by the game's compiled classes with the content that was read, and
 * settles which progress flags are read but never written. Run goes through pop-ups, items,
 * constants and sounds, and ends with the flags, because earlier steps add to the shared
 * FlagLedger. Classes and fields are found by reflection and by name, and Locate searches the
 * script sources for a line to report. Findings that depend on the chapter being complete are
 * graded by _isComplete.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarnhold.Pipeline;

/// <summary>
/// The checks that need the whole chapter. While a room has no template, what is missing may yet come with it, so
/// it is only noted.
/// </summary>
internal sealed class ChapterChecks(ContentSources sources, string scriptFolder)
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Report _report = sources.Report;
    private readonly ContentTables _tables = sources.Tables;
    /// <summary>
    /// Worked out at construction, so the templates must have been read by then. The count is
    /// tested because All is true for an empty list, which would make a game without rooms count as
    /// complete.
    /// </summary>
    private readonly bool _isComplete = sources.Code.Rooms.Count > 0 && sources.Code.Rooms.All(sources.Templates.Has);

    /// <summary>
    /// Read at the first call of Locate and then kept, since many fields may be looked up.
    /// </summary>
    private readonly Lazy<List<(string Path, string Text)>> _scripts = new(() =>
        [.. ContentFolder.FilesIn(scriptFolder, "*.cs").Select(path => (path, File.ReadAllText(path)))]);

    public void Run(IReadOnlyCollection<string> sounds)
    {
        CheckPopUpNames();
        CheckItems();
        CheckConstants("Texts", "text", _tables.Texts.Ids);
        CheckConstants("Chats", "chat", _tables.Chats.Ids);
        CheckConstants("Items", "item", _tables.Items.Ids);
        CheckConstants("TextID", "text", _tables.Texts.Ids);
        // For sounds the field's name is the id, and its value is not looked at. "nullbgm" is
        // exempt from having a recipe.
        foreach (var sound in Fields("SoundName").Where(field => field.Name != "nullbgm"))
            Expect(sound, "sound", sound.Name, sounds);
        CheckFlags();
    }

    /// <summary>The game keeps its pop-ups in one table, by the names of their objects.</summary>
    private void CheckPopUpNames()
    {
        var names = new Table<PlannedNode>("pop-up name", _report);
        foreach (var node in sources.Templates.Rows.SelectMany(template => template.Row.Nodes))
        {
            // Exists enters a node once even if it has two pop-up components, so it cannot clash
            // with itself.
            if (node.Components.Exists(component => sources.Code.IsPopUp(component.Type)))
                names.Add(node.Source.Name, node, node.Source.At);
        }
    }

    private void CheckItems()
    {
        foreach (var (name, item, at) in _tables.Items.Rows)
        {
            // These two flags are entered for each item, so reading them is not reported as a flag
            // that nothing writes. An item named "Key" gives "Combine_Key" and "openBagPopKey".
            sources.Flags.Write("Combine_" + name, at);
            sources.Flags.Write("openBagPop" + name, at);
            if (item.OpensPopUp && !sources.Templates.Has(name))
                _report.Add(at, $"'{name}' opens a pop-up, but there is no template of that name.", _isComplete);
        }
    }

    private void CheckConstants(string className, string what, IEnumerable<string> ids)
    {
        var known = ids.ToHashSet();
        // IsLiteral keeps constants and enum members and skips static readonly fields, which have
        // no raw constant value. A numeric constant 12 is looked up as the id "12".
        foreach (var field in Fields(className).Where(field => field.IsLiteral))
            Expect(field, what, Convert.ToString(field.GetRawConstantValue(), CultureInfo.InvariantCulture)!, known);
    }

    private void Expect(FieldInfo field, string what, string id, IReadOnlyCollection<string> known)
    {
        if (known.Contains(id))
            return;
        var message = $"{field.DeclaringType!.Name}.{field.Name}: {Spelling.Unknown(what, id, known)}";
        _report.Add(Locate(field), message, _isComplete);
    }

    private void CheckFlags()
    {
        foreach (var field in Fields("Flags").Where(field => field.FieldType.Name == "Flag"))
        {
            // Key and SetByScript are reached by name, so renaming either property in the game
            // must be matched here. A flag that is not set by script counts as a read, which needs
            // a writer elsewhere.
            var flag = field.GetValue(null);
            var key = (string)field.FieldType.GetProperty("Key")!.GetValue(flag)!;
            if (field.FieldType.GetProperty("SetByScript")!.GetValue(flag) is true)
                sources.Flags.Write(key, Locate(field));
            else
                sources.Flags.Read(key, Locate(field));
        }

        // Going to a room leaves this mark.
        for (var room = 0; room < sources.Code.Rooms.Count; room++)
            sources.Flags.Write($"Mission{room}over", new SourceLine(scriptFolder));
        // Must follow every Read and Write: a flag entered later would be missing from the
        // verdict.
        sources.Flags.Check(_report, _isComplete);
    }

    /// <summary>
    /// A class that is not found gives no fields, so its check has nothing to do. The names passed
    /// in must follow those in the game.
    /// </summary>
    private FieldInfo[] Fields(string typeName) => sources.Code.Find(typeName)?.GetFields(AnyStatic) ?? [];

    /// <summary>An assembly does not record where a field was declared, so its source is searched for.</summary>
    private SourceLine Locate(FieldInfo field)
    {
        var owner = $"{(field.DeclaringType!.IsEnum ? "enum" : "class")} {field.DeclaringType.Name}";
        foreach (var (path, text) in _scripts.Value)
        {
            var start = text.IndexOf(owner, StringComparison.Ordinal);
            if (start >= 0 && Regex.Match(text[start..], $@"\b{field.Name}\s*[=,]") is { Success: true } declaration)
                return new SourceLine(path, text.AsSpan(0, start + declaration.Index).Count('\n') + 1);
        }
        return new SourceLine(scriptFolder);
    }
}
