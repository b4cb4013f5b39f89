using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnhold.Pipeline;

/// <summary>What the build learns from the compiled game. Its classes are found by name, and may be missing.</summary>
internal sealed class GameCode
{
    private readonly ILookup<string, Type> _types;
    private readonly Dictionary<Type, string[]> _requiredMembers = [];
    private readonly NullabilityInfoContext _nullability = new();

    public GameCode(Assembly[] assemblies)
    {
        Schema = new TemplateSchema(assemblies);
        _types = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsNested)
            .ToLookup(type => type.Name);
        Rooms = Find("MissionName") is { IsEnum: true } rooms ? Enum.GetNames(rooms) : [];
    }

    public TemplateSchema Schema { get; }

    /// <summary>The templates that make up the chapter, in the order of their numbers.</summary>
    public IReadOnlyList<string> Rooms { get; }

    /// <summary>Whether a value of this type is a name: of something in the template, or of an asset.</summary>
    public static bool IsReference(Type type) =>
        type == typeof(Node)
        || type == typeof(SceneObject)
        || type == typeof(Picture)
        || type == typeof(Template)
        || type.IsAssignableTo(typeof(Component));

    public static bool AnswersPointer(Type type) => type.IsAssignableTo(typeof(IPointerHandler));

    public Type? Find(string name) => _types[name].FirstOrDefault();

    public bool IsLock(Type type) => type.IsAssignableTo(Find("LockBase"));

    public bool IsPopUp(Type type) => type.IsAssignableTo(Find("PopBase"));

    /// <summary>The members that promise not to be null, and are until a template sets them.</summary>
    public IReadOnlyList<string> RequiredMembers(Type type)
    {
        if (_requiredMembers.TryGetValue(type, out var names))
            return names;

        var fresh = Activator.CreateInstance(type)!;
        var required = TemplateSchema.MembersOf(type).Values
            .Where(member => IsNeverNull(member) && member.Get(fresh) is null);
        return _requiredMembers[type] = [.. required.Select(member => member.Name)];
    }

    private bool IsNeverNull(TemplateMember member) => !member.Type.IsValueType && member.Info switch
    {
        FieldInfo field => _nullability.Create(field).ReadState == NullabilityState.NotNull,
        PropertyInfo { GetMethod: { } getter } property when getter.IsDefined(typeof(CompilerGeneratedAttribute)) =>
            _nullability.Create(property).ReadState == NullabilityState.NotNull,
        _ => false,
    };
}
