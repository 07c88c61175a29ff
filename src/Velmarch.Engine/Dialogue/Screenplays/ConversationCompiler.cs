namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>
/// Turns the statements under one title into linked entries. Each method takes the loose ends, the entries that still
/// lack a way on, and returns those that are loose after its statement.
/// </summary>
internal sealed class ConversationCompiler(Statement heading, DialogueCast cast)
{
    private const string ResponseMark = "*";
    private const string JumpMark = "->";
    private const string End = "end";

    private readonly Conversation _conversation = new(heading.Argument, heading.File, heading.Line);
    private readonly EntryReader _reader = new(cast);

    public Conversation Compile()
    {
        Block([_conversation.Start], EntryReader.TakeDirections(_conversation.Start, heading));
        foreach (var entry in _conversation.Entries)
            BindJumps(entry);

        // What is said under the title sets the scene, which is the first line's business.
        if (_conversation.Entries.FirstOrDefault(entry => entry.TextKey != "") is { } first)
        {
            foreach (var (key, value) in _conversation.Start.Fields)
            foreach (var entry in (DialogueEntry[])[_conversation.Entries[1], first])
                entry.FieldMap.TryAdd(key, value);
        }

        return _conversation;
    }

    private List<DialogueEntry> Block(List<DialogueEntry> ends, IEnumerable<Statement> statements)
    {
        var ahead = new Queue<Statement>(statements);
        while (ahead.TryDequeue(out var statement))
        {
            ends = statement.Keyword switch
            {
                ResponseMark => Menu(ends, [statement, .. TakeWhile(ahead, ResponseMark)]),
                "if" => Fork(ends, [statement, .. TakeWhile(ahead, "elseif"), .. TakeWhile(ahead, "else")]),
                "elseif" or "else" => throw statement.Fault($"'{statement.Keyword}' must follow an 'if'."),
                "do" => Branch(ends, statement, entry => entry.Script = statement.Argument),
                JumpMark => Jump(ends, statement.Argument),
                _ when statement.IsDirection || statement.IsTranslation => throw statement.Fault(
                    "Indent this directly under the line that it belongs to."
                ),
                _ => Line(ends, statement),
            };
        }

        return ends;
    }

    private static IEnumerable<Statement> TakeWhile(Queue<Statement> ahead, string keyword)
    {
        while (ahead.TryPeek(out var next) && next.Keyword == keyword)
            yield return ahead.Dequeue();
    }

    private List<DialogueEntry> Line(List<DialogueEntry> ends, Statement statement)
    {
        var id = _conversation.Entries.Count;
        var after = Branch(ends, statement, entry => _reader.ReadLine(entry, statement));
        return _conversation.Entries[id].Condition == "" ? after : [.. ends, .. after];
    }

    private List<DialogueEntry> Menu(List<DialogueEntry> ends, Statement[] responses) =>
        [.. responses.SelectMany(response => Branch(ends, response, entry => _reader.ReadResponse(entry, response)))];

    /// <summary>Without an "else" the ends stay loose as well, for the case that no condition holds.</summary>
    private List<DialogueEntry> Fork(List<DialogueEntry> ends, Statement[] cases)
    {
        var after = cases.SelectMany(each => Branch(ends, each, entry => entry.Condition = each.Argument)).ToList();
        return cases[^1].Keyword == "else" ? after : [.. ends, .. after];
    }

    /// <summary>Adds the statement's entry, and then whatever is indented under it.</summary>
    private List<DialogueEntry> Branch(List<DialogueEntry> ends, Statement statement, Action<DialogueEntry> fill)
    {
        var entry = _conversation.AddEntry(statement.Line);
        fill(entry);
        var body = EntryReader.TakeDirections(entry, statement);
        foreach (var end in ends)
            end.LinkList.Add(new(entry.ToString(), entry));
        return Block([entry], body);
    }

    private static List<DialogueEntry> Jump(List<DialogueEntry> ends, string destination)
    {
        if (destination != End)
            ends.ForEach(end => end.LinkList.Add(new(destination)));
        return [];
    }

    /// <summary>A jump that names no label of this conversation names another, which is looked up when it is taken.</summary>
    private void BindJumps(DialogueEntry entry)
    {
        for (var i = 0; i < entry.LinkList.Count; i++)
        {
            if (entry.LinkList[i] is { Entry: null } jump)
                entry.LinkList[i] = jump with { Entry = _conversation.FindEntry(jump.Name) };
        }
    }
}
