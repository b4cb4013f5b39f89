namespace Tarnhold.Game;

/// <summary>Marks a field that tools may show but not edit. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
