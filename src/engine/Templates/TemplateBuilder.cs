/*
 * Builds scene objects from parsed template JSON in two passes. Build first creates each node's
 * object and attaches its components, then Fill sets their members, which it finds through
 * TemplateSchema. Read converts each value by the declared type of its target and recurses for
 * lists, records and signal arguments. References in the data are node indexes that are looked up
 * in the shared object list, so a builder serves a single Build: a second one would append to the
 * list and its indexes would point at the first tree.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Tarnhold.Engine;

/// <summary>Turns <see cref="TemplateData"/> into scene objects, which are left asleep.</summary>
internal sealed class TemplateBuilder(Func<string, Type, object?> findAsset)
{
    private readonly TemplateSchema _schema = Run.Current.Schema;
    /// <summary>
    /// An object's position here equals its node's index in the data; parents, references and
    /// signal targets all rely on that.
    /// </summary>
    private readonly List<SceneObject> _objects = [];

    public IReadOnlyList<SceneObject> Build(JsonElement nodes, Node? parent)
    {
        // Values refer to components anywhere in the tree, so all must exist before any is filled in.
        List<(Component, JsonElement)> unfilled = [];
        foreach (JsonElement data in nodes.EnumerateArray())
        {
            SceneObject sceneObject = AddObject(data, parent);
            foreach (JsonElement component in data.GetProperty("components").EnumerateArray())
            {
                // A name that the schema lacks throws here, which ends the build.
                Type type = _schema.Components[component.GetProperty("type").GetString()!];
                unfilled.Add((sceneObject.Attach(type), component.GetProperty("values")));
            }
        }

        foreach ((Component component, JsonElement values) in unfilled)
            Fill(component, values);
        return _objects;
    }

    private static Vector2 ToVector2(JsonElement json) => new(json[0].GetSingle(), json[1].GetSingle());

    private SceneObject AddObject(JsonElement data, Node? rootParent)
    {
        // A negative index takes the parent given to Build. Any other must name an earlier node:
        // with two objects built, 0 and 1 are valid, and 2 throws.
        int parent = data.GetProperty("parent").GetInt32();
        var sceneObject = new SceneObject(
            data.GetProperty("name").GetString()!,
            parent < 0 ? rootParent : _objects[parent].Node,
            data.GetProperty("active").GetBoolean());
        // A null tag leaves the one that the new object already has.
        sceneObject.Tag = data.GetProperty("tag").GetString() ?? sceneObject.Tag;

        Node node = sceneObject.Node;
        node.AnchorMin = ToVector2(data.GetProperty("anchorMin"));
        node.AnchorMax = ToVector2(data.GetProperty("anchorMax"));
        node.Pivot = ToVector2(data.GetProperty("pivot"));
        node.AnchoredPosition = ToVector2(data.GetProperty("position"));
        node.SizeBeyondAnchor = ToVector2(data.GetProperty("size"));
        node.Scale = ToVector2(data.GetProperty("scale"));
        node.Rotation = data.GetProperty("rotation").GetSingle();
        _objects.Add(sceneObject);
        return sceneObject;
    }

    /// <summary>
    /// Members that the data does not name keep what the constructor gave them, and a name that is
    /// no writable member throws. The target is returned for Read, which passes new records in; a
    /// struct stays in its box, so the values set by reflection are kept.
    /// </summary>
    private object Fill(object target, JsonElement values)
    {
        IReadOnlyDictionary<string, TemplateMember> members = TemplateSchema.MembersOf(target.GetType());
        foreach (JsonProperty value in values.EnumerateObject())
        {
            TemplateMember member = members[value.Name];
            member.Set(target, Read(value.Value, member.Type));
        }

        return target;
    }

    private object? Read(JsonElement json, Type type)
    {
        // An int? is read as an int; its null is handled by the first arm below.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Null is tested first, since the other arms expect a value of their own kind. Numbers
        // pass through double and are converted to the member's type, so 3.0 fills an int with 3,
        // while 300 overflows a byte and throws. The last arm takes the type for a record, which
        // needs a parameterless constructor unless it is a struct.
        return type switch
        {
            _ when json.ValueKind == JsonValueKind.Null => null,
            _ when type == typeof(string) => json.GetString(),
            _ when type == typeof(bool) => json.GetBoolean(),
            { IsEnum: true } => Enum.Parse(type, json.GetString()!),
            { IsPrimitive: true } => Convert.ChangeType(json.GetDouble(), type),
            _ when type == typeof(Vector2) => ToVector2(json),
            _ when type == typeof(Vector3) => new Vector3(ToVector2(json), json[2].GetSingle()),
            _ when type == typeof(Color) =>
                new Color(json[0].GetSingle(), json[1].GetSingle(), json[2].GetSingle(), json[3].GetSingle()),
            _ when type == typeof(Picture) || type == typeof(Template) => findAsset(json.GetString()!, type),
            _ when type == typeof(SceneObject) => _objects[json.GetInt32()],
            _ when type == typeof(Node) => _objects[json.GetInt32()].Node,
            _ when type.IsAssignableTo(typeof(Component)) => ComponentAt(json, type),
            _ when type.IsAssignableTo(typeof(Signal)) => ReadSignal(json, type),
            _ when TemplateSchema.ElementOf(type) is { } element => ReadList(json, type, element),
            _ => Fill(Activator.CreateInstance(type)!, json),
        };
    }

    /// <summary>
    /// Takes the node's first component that is of the type or derives from it, and throws if there
    /// is none. The first pass has attached them all by the time this runs.
    /// </summary>
    private Component ComponentAt(JsonElement nodeIndex, Type type) =>
        _objects[nodeIndex.GetInt32()].Components.First(type.IsInstanceOfType);

    private object ReadList(JsonElement json, Type type, Type element)
    {
        // An array is filled in both cases. For a List it is then handed to the constructor that
        // copies a sequence, so [1, 2] becomes an int[2] first and a List<int> after.
        IList items = Array.CreateInstance(element, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
            items[index++] = Read(item, element);
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private Signal ReadSignal(JsonElement calls, Type type)
    {
        var signal = (Signal)Activator.CreateInstance(type)!;
        foreach (JsonElement call in calls.EnumerateArray())
        {
            Type owner = _schema.Components[call.GetProperty("component").GetString()!];
            JsonElement arguments = call.GetProperty("arguments");
            // Name and argument count narrow the overloads, then the first whose parameters suit
            // the JSON is taken. Given Show(int) and Show(string), the argument 5 picks the former
            // and "5" the latter. If none suits, this throws.
            MethodInfo method = TemplateSchema
                .MethodsOf(owner, call.GetProperty("method").GetString()!, arguments.GetArrayLength())
                .First(each => each.GetParameters().All(p => Suits(arguments[p.Position], p.ParameterType)));
            // Arguments are converted once, while the signal is built, by the same rules as
            // members, so one may also be a node index or an asset name.
            object?[] values = [.. method.GetParameters().Select(p => Read(arguments[p.Position], p.ParameterType))];
            signal.Add(Signal.Bind(ComponentAt(call.GetProperty("node"), owner), method, values));
        }

        return signal;
    }

    /// <summary>Tells apart the overloads that take a text from those that take a number.</summary>
    private static bool Suits(JsonElement argument, Type type) =>
        argument.ValueKind == JsonValueKind.String ? !type.IsPrimitive : type != typeof(string);
}
