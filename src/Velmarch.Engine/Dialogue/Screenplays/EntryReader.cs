/*
 * Fills the entries that a ConversationCompiler adds, one reader for each compiler. For a spoken
 * line or response the compiler calls ReadLine or ReadResponse first, then TakeDirections, which
 * applies the directions and hands back the statements still to be compiled. Statements must be
 * read in written order, because a listener left unwritten is guessed from those who spoke or were
 * addressed before. The texts go to the shared Localizer tables, and the entry keeps only their
 * key.
 */
namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Fills entries from their statements: who speaks to whom, the text in each language, and the directions.</summary>
internal sealed class EntryReader(DialogueCast cast)
{
    private const string Nobody = "nobody";
    private const string LanguageSeparator = " | ";

    /// <summary>The order in which a line's languages are written.</summary>
    private static readonly Locale[] Languages =
    [
        Locale.English,
        Locale.SimplifiedChinese,
        Locale.TraditionalChinese,
        Locale.Korean,
    ];

    /// <summary>Those with a face who have spoken or been spoken to, the latest last.</summary>
    private readonly List<Actor> _present = [];

    /// <summary>Applies the directions that open a statement's block, and returns the rest of the block.</summary>
    public static IEnumerable<Statement> TakeDirections(DialogueEntry entry, Statement statement)
    {
        // Only the leading run is taken: a direction or translation after any other child stays in
        // the rest, where the compiler's Block faults it. Translations are passed over here
        // because ReadText reads them.
        var opening = statement.Children.TakeWhile(child => child.IsDirection || child.IsTranslation).ToList();
        foreach (var direction in opening.Where(child => child.IsDirection))
            Apply(entry, direction);
        return statement.Children.Skip(opening.Count);
    }

    public void ReadLine(DialogueEntry entry, Statement statement)
    {
        if (SpokenLine(statement.Text) is not (var speakerName, var listenerName, var text))
            throw statement.Fault("Expected 'Speaker: text | translation', '* response', 'if', 'do' or '->'.");
        var speaker = Named(speakerName, statement);
        entry.Speaker = speaker;
        // With no listener written, a speaker with a portrait addresses the latest other in
        // _present, and one without addresses no one.
        entry.Listener = listenerName switch
        {
            "" => speaker.PortraitKey is null ? null : _present.FindLast(other => other != speaker),
            Nobody => null,
            var name => Named(name, statement),
        };
        // The speaker goes in last, so that an answer finds them first. After "Ann > Bob: Hi" the
        // list ends Bob, Ann, and a plain line of Bob's is addressed to Ann.
        _present.AddRange(
            new[] { entry.Listener, speaker }.OfType<Actor>().Where(actor => actor.PortraitKey is not null)
        );
        ReadText(entry, text, statement);
    }

    public void ReadResponse(DialogueEntry entry, Statement statement)
    {
        (entry.IsResponse, entry.Speaker) = (true, cast.Player);
        entry.Listener = _present.FindLast(other => other != cast.Player);
        ReadText(entry, statement.Argument, statement);
    }

    private static void Apply(DialogueEntry entry, Statement direction)
    {
        var value = direction.Argument;
        switch (direction.Keyword[1..])
        {
            case "do":
                // Scripts add up, one to a line, after any that a "do" statement has set; Trim
                // drops the break before the first.
                entry.Script = $"{entry.Script}\n{value}".Trim();
                break;
            case "if":
                entry.Condition = value;
                break;
            case "enabled":
                entry.EnabledCondition = value;
                break;
            case "auto":
                entry.IsAutomatic = true;
                break;
            // Checked before this entry takes the label, and ahead of the plain case, which would
            // otherwise accept a duplicate.
            case "label" when entry.Conversation.FindEntry(value) is { } first:
                throw direction.Fault($"The label '{value}' is already given at {first.Origin}. Rename one.");
            case "label":
                entry.Label = value;
                break;
            case var key:
                entry.FieldMap[key] = value;
                break;
        }
    }

    private static void ReadText(DialogueEntry entry, string text, Statement statement)
    {
        var translations = statement.Children.Where(child => child.IsTranslation).Select(child => child.Text[1..]);
        // Position decides the language: "Hi | A" with "| B" under it gives English,
        // SimplifiedChinese and TraditionalChinese. An empty text still holds its place.
        var texts = text.Split(LanguageSeparator).Concat(translations).Select(each => each.Trim()).ToList();
        // Zip stops at the shorter list, so surplus texts would vanish without this check.
        if (texts.Count > Languages.Length)
            throw statement.Fault(
                $"There are more texts than languages: {string.Join(", ", Languages.AsEnumerable())}."
            );
        var columns = Languages.Zip(texts, (language, each) => KeyValuePair.Create(language.Column, Here(each)));
        // Needs the entry's final Id. The compiler also takes a key that is not empty as the sign
        // of a spoken entry.
        entry.TextKey = $"{entry.Conversation.Title}.{entry.Id}";
        Localizer.Tables.Add(DialogueDatabase.LineTable, entry.TextKey, Here(columns.ToArray()));

        YamlValue Here(object content) => new(content, statement.File, statement.Line);
    }

    private Actor Named(string name, Statement statement) =>
        cast.Find(name) ?? throw statement.Fault($"'{name}' is not in the cast. Add them to a *.cast.yaml file.");

    /// <summary>
    /// "Speaker: text" or "Speaker > Listener: text", each name a word, the listener empty where none is written; null
    /// for a line that is neither. The line is trimmed and holds no line break.
    /// </summary>
    internal static (string Speaker, string Listener, string Text)? SpokenLine(string line)
    {
        var speakerEnd = Words.EndOfWord(line, 0);
        if (speakerEnd == 0)
            return null;
        // In "Ann > Bob: Hi" speakerEnd is 3, arrow 4 and the listener 6 to 9, so colon moves from
        // 3 to 9. If no "name:" follows the arrow, colon stays at 3, where there is no ':', and
        // the result is null.
        var (listener, colon) = ("", speakerEnd);
        var arrow = Words.EndOfSpace(line, speakerEnd);
        if (arrow < line.Length && line[arrow] == '>')
        {
            var listenerStart = Words.EndOfSpace(line, arrow + 1);
            var listenerEnd = Words.EndOfWord(line, listenerStart);
            if (listenerEnd > listenerStart && listenerEnd < line.Length && line[listenerEnd] == ':')
                (listener, colon) = (line[listenerStart..listenerEnd], listenerEnd);
        }
        if (colon >= line.Length || line[colon] != ':')
            return null;
        var textStart = Words.EndOfSpace(line, colon + 1);
        return textStart < line.Length ? (line[..speakerEnd], listener, line[textStart..]) : null;
    }
}
