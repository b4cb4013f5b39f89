using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tarnhold.Pipeline;

/// <summary>Reads one YAML file into <see cref="YamlValue"/>s.</summary>
internal sealed class YamlReader
{
    private readonly string _file;
    private readonly Report _report;
    private readonly Parser _parser;
    private readonly Dictionary<AnchorName, YamlValue> _anchors = [];

    private YamlReader(string file, Report report)
    {
        _file = file;
        _report = report;
        _parser = new Parser(new StringReader(NameRange.Disguise(File.ReadAllText(file))));
    }

    private SourceLine Here => new(_file, (int)(_parser.Current?.Start.Line ?? 1));

    /// <summary>A file that cannot be parsed is reported, and reads as empty.</summary>
    public static YamlValue Read(string file, Report report)
    {
        var reader = new YamlReader(file, report);
        try
        {
            reader._parser.Consume<StreamStart>();
            if (reader._parser.TryConsume<DocumentStart>(out _))
                return reader.ReadValue();
        }
        catch (YamlException error)
        {
            report.Error(new(file, (int)error.Start.Line), $"Not valid YAML: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner's way of running into the end of a bracket that was never closed.
            report.Error(reader.Here, "Not valid YAML: a bracket or quote is not closed.");
        }
        return new YamlScalar(new(file), "");
    }

    private YamlValue ReadValue()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"there is no anchor '{alias.Value}'.");
        }

        var start = _parser.Consume<NodeEvent>();
        var at = new SourceLine(_file, (int)start.Start.Line);
        YamlValue value = start switch
        {
            Scalar scalar => new YamlScalar(at, NameRange.Reveal(scalar.Value), scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(at),
            _ => ReadMap(at),
        };
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = value;
        return value;
    }

    private YamlList ReadList(SourceLine at)
    {
        var items = new List<YamlValue>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadValue());
        return new YamlList(at, items);
    }

    private YamlMap ReadMap(SourceLine at)
    {
        var entries = new List<(YamlScalar, YamlValue)>();
        var seen = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue();
            var value = ReadValue();
            if (key is not YamlScalar name)
                _report.Error(key.At, "A key must be a single value.");
            else if (!seen.Add(name.Text))
                _report.Error(key.At, $"Duplicate key '{name.Text}'.");
            else
                entries.Add((name, value.IsNothing ? value with { At = key.At } : value));
        }
        return new YamlMap(at, entries);
    }
}
