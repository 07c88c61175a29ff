/*
 * Builds a tree of values by recursive descent over the parser's events. ReadDocument opens the
 * stream and asks ReadValue for the root; ReadValue hands lists to ReadItems and maps to
 * ReadEntries, which call it back for each child. They share one forward-only parser and one table
 * of anchors, so an instance serves for a single ReadDocument call.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>Turns a file's text into <see cref="YamlValue"/>s.</summary>
internal sealed class YamlReader(string text, string file)
{
    private const string MergeKey = "<<";

    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, YamlValue> _anchors = [];

    public YamlValue ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            return _parser.TryConsume<DocumentStart>(out _) ? ReadValue() : new(null, file, 1);
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, $"This is not valid YAML. {error.Message}", error);
        }
        catch (InvalidOperationException error)
        {
            // The parser meets some faults, as a flow map that a later line leaves open, in a state of its own.
            throw new ContentException(
                file,
                (int)(_parser.Current?.End.Line ?? 1),
                "This is not valid YAML after this line. Close the bracket or quote left open, or mend the indent.",
                error
            );
        }
    }

    private YamlValue ReadValue()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(
                    file,
                    (int)alias.Start.Line,
                    $"No anchor &{alias.Value} stands above this line."
                );
        }

        var start = _parser.Consume<NodeEvent>();
        // Only the unquoted forms mean null: a quoted "null" stays text. Numbers and flags stay
        // text too, until a caller converts them.
        object? content = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        };
        // The anchor is stored once its content is read, so an alias inside its own anchor faults.
        // A later anchor of the same name replaces the earlier one for the aliases below it.
        var value = new YamlValue(content, file, (int)start.Start.Line);
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = value;
        return value;
    }

    private YamlValue[] ReadItems()
    {
        var items = new List<YamlValue>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadValue());
        return [.. items];
    }

    private KeyValuePair<string, YamlValue>[] ReadEntries()
    {
        var entries = new OrderedDictionary<string, YamlValue>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = _parser.Consume<Scalar>();
            if (!entries.TryAdd(key.Value, ReadValue()))
                throw new ContentException(
                    file,
                    (int)key.Start.Line,
                    $"'{key.Value}' is given twice. Rename or remove one."
                );
        }

        // Merging waits until the map's own keys are in, so that TryAdd lets them win wherever
        // "<<" stands; among several merged maps the earlier wins. With "<<: [{a: 1}, {a: 2, b:
        // 3}]" and "b: 4", the result is b: 4, a: 1.
        if (entries.Remove(MergeKey, out var merged))
        {
            foreach (var (key, value) in merged.OneOrMany.SelectMany(map => map.Entries))
                entries.TryAdd(key, value);
        }

        return [.. entries];
    }
}
