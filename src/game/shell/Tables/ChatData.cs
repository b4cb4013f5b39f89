namespace Tarnhold.Game;

/// <summary>The table "ChatData": the paragraphs. Their lines are in <see cref="ChatTexts"/>.</summary>
public sealed class ChatData
{
    public ChatDataItem[] chatData = [];
}

public sealed class ChatDataItem
{
    public string ID = "";
    public string[] ChatIDS = [];

    /// <summary>An item that the paragraph's end gives ("G_" and its name) or takes ("S_" and its name).</summary>
    public string EndGetSetBagItem = "";
}
