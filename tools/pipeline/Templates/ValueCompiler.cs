using System.Reflection;
using System.Text.Json.Nodes;
using Tarnhold.Game;

namespace Tarnhold.Pipeline;

/// <summary>Compiles the values written on one node, each by the type of the field that takes it.</summary>
internal sealed class ValueCompiler(ContentSources sources, TemplatePlan template, PlannedNode node)
{
    private readonly Report _report = sources.Report;

    public void CompileComponents()
    {
        foreach (var component in node.Components)
            Fill(component.Values, component.Type, component.Source.Fields.Values, component.Source.ClassName.At);
    }

    /// <param name="marks">What the strings in the value name, by the attributes of its field or parameter.</param>
    public JsonNode? Compile(YamlValue value, Type type, IReadOnlyList<Attribute> marks)
    {
        if (TemplateSchema.ElementOf(type) is { } element)
            return CompileList(value, element, marks);
        if (type.IsAssignableTo(typeof(Signal)))
            return CompileCalls(value);
        if (type == typeof(string))
            return CompileText(value, marks);
        if (value.IsNothing && (GameCode.IsReference(type) || Nullable.GetUnderlyingType(type) is not null))
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        return type switch
        {
            _ when type == typeof(bool) => value.AsBool(),
            _ when type == typeof(float) || type == typeof(double) => value.AsFloat(),
            { IsEnum: true } => value.AsOneOf(type.Name, Enum.GetNames(type)),
            { IsPrimitive: true } => CompileWholeNumber(value, marks),
            _ when type == typeof(Vector2) => CompileVector(value, 2),
            _ when type == typeof(Vector3) => CompileVector(value, 3),
            _ when type == typeof(Color) => Palette.ToJson(Palette.Read(value)),
            _ when type == typeof(Picture) => CompilePicture(value),
            _ when type == typeof(Template) => sources.Templates.Check(value.AsText(), value.At),
            _ when GameCode.IsReference(type) => CompileReference(value, type),
            _ => CompileRecord(value, type),
        };
    }

    private void Fill(JsonObject values, Type type, IEnumerable<(YamlScalar, YamlValue)> fields, SourceLine at)
    {
        var members = TemplateSchema.MembersOf(type);
        var unset = sources.Code.RequiredMembers(type).Where(name => !values.ContainsKey(name)).ToList();
        foreach (var (name, value) in fields)
        {
            _report.Try(() =>
            {
                var member = members.GetValueOrDefault(name.Text)
                    ?? members.Values.FirstOrDefault(each => IsSameButForFirstCase(each.Name, name.Text))
                    ?? throw ContentException.Unknown(name.At, $"{type.Name} field", name.Text, members.Keys);
                if (!value.IsNothing || !GameCode.IsReference(member.Type))
                    unset.Remove(member.Name);

                var marks = Attribute.GetCustomAttributes(member.Info);
                values[member.Name] = Compile(value, member.Type, marks);
                if (sources.Code.IsLock(type) && marks.OfType<WritesFlagAttribute>().Any() && value is YamlScalar flag)
                    sources.Flags.AllowSuffixes(flag.Text);
            });
        }

        if (unset.Count > 0)
            _report.Error(at, $"{type.Name} needs {string.Join(", ", unset.Select(name => $"'{name}'"))}.");
    }

    private static bool IsSameButForFirstCase(string a, string b) =>
        a.Equals(b, StringComparison.OrdinalIgnoreCase) && a[1..] == b[1..];

    private JsonArray CompileList(YamlValue value, Type element, IReadOnlyList<Attribute> marks)
    {
        var items = new JsonArray();
        foreach (var item in value.AsList())
            _report.Try(() => items.Add(Compile(item, element, marks)));
        return items;
    }

    private JsonArray CompileCalls(YamlValue value)
    {
        var compiler = new CallCompiler(this, template, node);
        var calls = new JsonArray();
        foreach (var call in value.AsList())
            _report.Try(() => calls.Add(compiler.Compile(call)));
        return calls;
    }

    private string CompileText(YamlValue value, IReadOnlyList<Attribute> marks)
    {
        if (value.IsNothing || value is YamlScalar { Text: "" })
            return "";
        if (marks.OfType<TextIdAttribute>().Any())
            return sources.Tables.TextId(value);

        var text = value.AsText();
        foreach (var mark in marks)
        {
            if (mark is ChatIdAttribute)
                sources.Tables.Chats.Check(text, value.At);
            else if (mark is ItemNameAttribute)
                sources.Tables.Items.Check(text, value.At);
            else if (mark is RoomNameAttribute && !sources.Templates.Has(text))
                value.AsOneOf("room", sources.Code.Rooms);
            else if (mark is ReadsFlagAttribute)
                sources.Flags.Read(text, value.At);
            else if (mark is WritesFlagAttribute)
                sources.Flags.Write(text, value.At);
        }
        return text;
    }

    /// <summary>Some texts and chats are named by number, where 0 means none.</summary>
    private int CompileWholeNumber(YamlValue value, IReadOnlyList<Attribute> marks)
    {
        var number = value.AsInt();
        if (number != 0)
            CompileText(value, marks);
        return number;
    }

    private JsonArray CompileVector(YamlValue value, int length)
    {
        float[] numbers;
        if (value is YamlScalar id)
        {
            var element = sources.Pictures.Element(id, node.Art);
            var offset = sources.Pictures.Measure(element).Centre - SvgFile.Of(element).View.Centre;
            numbers = [offset.X, -offset.Y, 0];
        }
        else
            numbers = [.. value.AsFloats(value is YamlList { Items.Count: 2 } ? 2 : length), 0];
        return [.. numbers.Take(length).Select(number => (JsonNode)number)];
    }

    private string CompilePicture(YamlValue value)
    {
        var picture = sources.Pictures.Request(value, node.Art);
        template.Pictures.Add(picture);
        return picture.Name;
    }

    private int CompileReference(YamlValue value, Type type)
    {
        var target = template.Find(node, value.AsText(), value.At);
        if (type.IsAssignableTo(typeof(Component)) && target.Find(type) is null)
            throw new ContentException(value.At, $"'{target.Source.Path}' has no {type.Name}.");
        return target.Index;
    }

    private JsonObject CompileRecord(YamlValue value, Type type)
    {
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, []) is null)
            throw new ContentException(value.At, $"A template cannot set a value of type {type.Name}.");

        // A record that only wraps a signal is written as its calls.
        var fields = value is not YamlMap && TemplateSchema.MembersOf(type).Values.ToList() is [var only]
            ? [(new YamlScalar(value.At, only.Name), value)]
            : value.AsMap().Entries;
        var values = new JsonObject();
        Fill(values, type, fields, value.At);
        return values;
    }
}
