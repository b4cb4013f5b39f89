namespace Tarnhold.Pipeline;

/// <param name="Kind">The number of the game's <c>ItemType</c>.</param>
internal sealed record Item(int Kind, PictureRequest Icon, PictureRequest? Picture)
{
    public static readonly string[] Kinds = ["Normal", "BagPop", "Tip", "Combi", "Split"];

    public bool OpensPopUp => Kinds[Kind] == "BagPop";
}

/// <param name="Portraits">By mood; the first is the default.</param>
internal sealed record Character(string NameId, int Side, OrderedDictionary<string, PictureRequest> Portraits);

/// <param name="ItemAction">What happens to the bag at the end, as the chat table spells it.</param>
internal sealed record Chat(IReadOnlyList<ChatLine> Lines, string ItemAction);

internal sealed record ChatLine(Wording Wording, string NameId, PictureRequest? Portrait, int Side, bool Shakes);

/// <param name="Picture">Named like the text that is its caption.</param>
internal sealed record Hint(int Step, int Price, bool IsBought, IReadOnlyList<string> Until, PictureRequest Picture);
