/*
 * Turns a text such as hall/door:Lock.Open(3) into a JSON object that holds the index of the
 * target node, the names of the component type and method, and a compiled value for each
 * parameter. Compile splits the text with the Syntax pattern, has the template find the node as
 * seen from the calling one, narrows that node's components with Owners and settles on one
 * overload with Choose. The components of the target must be planned before this runs, since
 * Owners reads their types from it.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarnhold.Pipeline;

/// <summary>Compiles <c>node:Component.Method(argument)</c>.</summary>
internal sealed partial class CallCompiler(ValueCompiler values, TemplatePlan template, PlannedNode from)
{
    public JsonObject Compile(YamlValue call)
    {
        if (Syntax().Match(call.AsText()) is not { Success: true, Groups: var parts })
            throw call.Expected("a call such as node.Method or node.Method(argument)");

        var target = template.Find(from, parts["node"].Value, call.At);
        var owners = Owners(target, parts["class"].Value, call.At);
        var text = parts["argument"].Value.Trim();
        // Both Method and Method() count as having no argument, while Method("") passes an empty
        // text. The quotes are cut off but remembered, so "5" stays a text where a bare 5 is a
        // number.
        var argument = text is "" ? null : new YamlScalar(call.At, text.Trim('"', '\''), text[0] is '"' or '\'');
        var (owner, method) = Choose(owners, parts["method"].Value, argument, call.At);

        // Only the first parameter can be written in a call. The others, and the first when
        // nothing is written, use their defaults, which Choose has made sure exist.
        var arguments = method.GetParameters().Select(parameter => values.Compile(
            parameter.Position == 0 && argument is not null ? argument : DefaultOf(parameter, call.At),
            parameter.ParameterType,
            Attribute.GetCustomAttributes(parameter)));
        return new JsonObject
        {
            ["node"] = target.Index,
            ["component"] = owner.Name,
            ["method"] = method.Name,
            ["arguments"] = new JsonArray([.. arguments]),
        };
    }

    private static List<Type> Owners(PlannedNode target, string className, SourceLine at)
    {
        var all = target.Components.ConvertAll(component => component.Type);
        if (all.Count == 0)
            throw new ContentException(at, $"'{target.Source.Path}' has no component to call.");
        var named = className is "" ? all : all.FindAll(type => type.Name == className);
        return named.Count > 0
            ? named
            : throw ContentException.Unknown(at, "component", className, all.Select(type => type.Name));
    }

    private static (Type Owner, MethodInfo Method) Choose(
        List<Type> owners, string name, YamlScalar? argument, SourceLine at)
    {
        var methods = owners.SelectMany(owner => Callable(owner).Select(method => (Owner: owner, Method: method)));
        var named = methods.Where(each => each.Method.Name == name).ToList();
        if (named.Count == 0)
            throw ContentException.Unknown(at, "method", name, methods.Select(each => each.Method.Name));

        // The overload with the fewest parameters wins, and a tie goes to the one whose first
        // parameter suits the argument: for a bare 5, Set(int) comes before Set(string). Reading
        // parameter 0 cannot fail, as Takes has already demanded one.
        var fitting = named.Where(each => Takes(each.Method, argument is null ? 0 : 1))
            .OrderBy(each => each.Method.GetParameters().Length)
            .ThenByDescending(each => argument is not null && Suits(argument, each.Method.GetParameters()[0]))
            .ToList();
        if (fitting is not [var best, ..])
            throw new ContentException(at, $"'{name}' takes {(argument is null ? "an argument" : "no argument")}.");

        // What all components inherit from the engine is the same call on any of them.
        var rival = fitting.Find(each => each.Owner != best.Owner).Owner;
        // With no other owner, Find returns an empty tuple, whose Owner is null.
        return rival is null || best.Method.DeclaringType == typeof(Component)
            ? best
            : throw new ContentException(
                at, $"Both {best.Owner.Name} and {rival.Name} have '{name}'. Write node:{best.Owner.Name}.{name}.");
    }

    /// <summary>
    /// Special names are left out so that property accessors such as set_X cannot be called.
    /// </summary>
    private static IEnumerable<MethodInfo> Callable(Type owner) =>
        owner.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => !method.IsSpecialName && !method.IsGenericMethod);

    /// <summary>
    /// With a count of 1, Show(int a, float b = 1) fits; with 0 it does not, because a has no
    /// default.
    /// </summary>
    private static bool Takes(MethodInfo method, int count) =>
        method.GetParameters() is var all && all.Length >= count && all.Skip(count).All(each => each.HasDefaultValue);

    /// <summary>Tells apart the overloads that take a text from those that take a number or a truth value.</summary>
    private static bool Suits(YamlScalar argument, ParameterInfo parameter)
    {
        var isNumber = float.TryParse(argument.Text, CultureInfo.InvariantCulture, out _);
        var isPrimitive = !argument.IsQuoted && (isNumber || bool.TryParse(argument.Text, out _));
        return isPrimitive == parameter.ParameterType.IsPrimitive;
    }

    /// <summary>
    /// Defaults take the same way through the value compiler as written text, so they are formatted
    /// without regard to the machine's culture: 0.5, not 0,5.
    /// </summary>
    private static YamlScalar DefaultOf(ParameterInfo parameter, SourceLine at) =>
        new(at, Convert.ToString(parameter.DefaultValue, CultureInfo.InvariantCulture) ?? "");

    /// <summary>
    /// The node part may hold dots and slashes: in a.b.Open the last dot before the method ends it.
    /// </summary>
    [GeneratedRegex(@"^(?<node>[^:(]+?)(:(?<class>\w+))?\.(?<method>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex Syntax();
}
