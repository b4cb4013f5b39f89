namespace Tarnhold.Game;

/// <summary>
/// Marks a string (or a list of strings) that names a piece of content, so that the content build can check it.
/// Goes on template fields and on the parameters of methods that templates call.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter, AllowMultiple = true)]
public abstract class ContentNameAttribute : Attribute;

/// <summary>An id of the language table.</summary>
public sealed class TextIdAttribute : ContentNameAttribute;

/// <summary>An id of the chat table.</summary>
public sealed class ChatIdAttribute : ContentNameAttribute;

/// <summary>A name of the bag item table.</summary>
public sealed class ItemNameAttribute : ContentNameAttribute;

/// <summary>The name of a room's template.</summary>
public sealed class RoomNameAttribute : ContentNameAttribute;

/// <summary>A progress flag that the component waits for. Something has to write it.</summary>
public sealed class ReadsFlagAttribute : ContentNameAttribute;

/// <summary>A progress flag that the component stores.</summary>
public sealed class WritesFlagAttribute : ContentNameAttribute;
