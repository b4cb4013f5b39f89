namespace Tarnhold.Game;

/// <summary>The table "ChatTexts": the lines of all chats.</summary>
public sealed class ChatTexts
{
    public ChatText[] chatTexts = [];
}

public sealed class ChatText : LanguageModel
{
    public string RoleID = "";
    public int RolePlace;
    public string RoleNameID = "";

    /// <summary>A note for the writers.</summary>
    public string Des = "";

    public int Shake;
}
