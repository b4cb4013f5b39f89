using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnhold.Engine;

/// <summary>What templates may name. The content build checks against it, and the engine builds by it.</summary>
public sealed class TemplateSchema
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, TemplateMember>> s_members = new();

    private readonly Dictionary<string, Type> _components = [];

    /// <summary>Where two component classes share a name, the one in the shorter namespace has it.</summary>
    public TemplateSchema(params Assembly[] assemblies)
    {
        IEnumerable<Type> types = assemblies.Prepend(typeof(Component).Assembly)
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false })
            .OrderBy(type => type.FullName!.Length);
        foreach (Type type in types)
            _components.TryAdd(type.Name, type);
    }

    public IReadOnlyDictionary<string, Type> Components => _components;

    /// <summary>The writable public fields and properties of a component or record, by name.</summary>
    public static IReadOnlyDictionary<string, TemplateMember> MembersOf(Type type) =>
        s_members.GetOrAdd(type, FindMembers);

    /// <summary>The public methods of that name which take that many arguments.</summary>
    public static IEnumerable<MethodInfo> MethodsOf(Type type, string name, int argumentCount) =>
        type.GetMember(name, MemberTypes.Method, PublicInstance)
            .Cast<MethodInfo>()
            .Where(method => !method.IsGenericMethod && method.GetParameters().Length == argumentCount);

    /// <summary>The element type of an array or list; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static Dictionary<string, TemplateMember> FindMembers(Type type)
    {
        Dictionary<string, TemplateMember> members = [];
        foreach (FieldInfo field in type.GetFields(PublicInstance).Where(field => !field.IsInitOnly))
            members.TryAdd(field.Name, new TemplateMember(field, field.FieldType, field.GetValue, field.SetValue));
        foreach (PropertyInfo each in type.GetProperties(PublicInstance).Where(p => p.SetMethod is { IsPublic: true }))
            members.TryAdd(each.Name, new TemplateMember(each, each.PropertyType, each.GetValue, each.SetValue));
        return members;
    }
}
