using System.Reflection;

namespace Tarnhold.Engine;

/// <summary>A public field or property that a template may set.</summary>
public sealed record TemplateMember(
    MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    public string Name => Info.Name;
}
