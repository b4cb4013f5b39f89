/*
 * Parses a command line by removing words from a list as they are asked for. A command reads its
 * switches and valued options in any order, then positional words with Next, and calls End last to
 * refuse leftovers. Bad input surfaces as a UsageException.
 */
namespace Tarnhold.Dev;

/// <summary>A command's arguments. Each is taken out as it is read: options first, then what is left.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> _words = [.. words];

    /// <summary>
    /// Removes one occurrence, so a switch given twice leaves a word for End to refuse.
    /// </summary>
    public bool Switch(string name) => _words.Remove(name);

    public string? Text(string name)
    {
        int index = _words.IndexOf(name);
        if (index < 0)
            return null;
        if (index == _words.Count - 1)
            throw new UsageException($"{name} needs a value.");

        // The following word is taken as it stands, even if it starts with "--".
        string value = _words[index + 1];
        _words.RemoveRange(index, 2);
        return value;
    }

    public int? Number(string name) =>
        Text(name) is not { } text ? null
        : int.TryParse(text, out int number) ? number
        : throw new UsageException($"{name} needs a number, not \"{text}\".");

    public string[] List(string name) => Text(name)?.Split(',') ?? [];

    public DeviceLanguage? Language() => Text("--language") switch
    {
        null => null,
        "en" => DeviceLanguage.English,
        "zh" => DeviceLanguage.Chinese,
        "ja" => DeviceLanguage.Japanese,
        _ => throw new UsageException("--language is en, zh or ja."),
    };

    public string Next(string what)
    {
        string word = _words.FirstOrDefault() ?? throw new UsageException($"{what} is missing.");
        // An option still in front here was not asked for by the command, so options must be read
        // before this call.
        if (word.StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"Unknown option \"{word}\" where {what} belongs.");
        _words.RemoveAt(0);
        return word;
    }

    /// <summary>Complains of anything that was not read.</summary>
    public void End()
    {
        if (_words.Count > 0)
            throw new UsageException($"Unknown argument \"{_words[0]}\".");
    }
}
