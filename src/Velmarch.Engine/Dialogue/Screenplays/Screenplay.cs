namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A ".talk" file: conversations written as a play is, each under a line "== Title".</summary>
internal static class Screenplay
{
    private const string TitleMark = "==";
    private const string IncludeMark = "include";

    /// <param name="include">Gives the conversations of the database that an opening line "include NAME" names.</param>
    public static IEnumerable<Conversation> Read(
        ContentFile file,
        DialogueCast cast,
        Func<Statement, IEnumerable<Conversation>> include
    )
    {
        var (opening, headings) = Sections(file);
        var included = opening.SelectMany(statement => Opening(statement, include)).ToList();
        return [.. headings.Select(heading => new ConversationCompiler(heading, cast).Compile()), .. included];
    }

    /// <summary>
    /// Each opening line and each conversation of the file, read on its own when it is called: where a read stops at the
    /// first fault, a check that calls each meets every one.
    /// </summary>
    public static IEnumerable<Action> Parts(
        ContentFile file,
        DialogueCast cast,
        Func<Statement, IEnumerable<Conversation>> include
    )
    {
        var (opening, headings) = Sections(file);
        return
        [
            .. opening.Select(statement => (Action)(() => Opening(statement, include))),
            .. headings.Select(heading => (Action)(() => new ConversationCompiler(heading, cast).Compile())),
        ];
    }

    /// <summary>The lines before the first title, and each title with the lines under it.</summary>
    private static (List<Statement> Opening, List<Statement> Headings) Sections(ContentFile file)
    {
        var (opening, headings) = (new List<Statement>(), new List<Statement>());
        foreach (var statement in Statement.Outline(file))
        {
            if (statement.Keyword == TitleMark)
                headings.Add(statement);
            else if (headings is [.., var heading])
                heading.Children.Add(statement);
            else
                opening.Add(statement);
        }
        return (opening, headings);
    }

    private static IEnumerable<Conversation> Opening(
        Statement statement,
        Func<Statement, IEnumerable<Conversation>> include
    ) =>
        statement.Keyword == IncludeMark
            ? include(statement)
            : throw statement.Fault($"Begin a conversation with '{TitleMark} Title' first.");

    /// <summary>The titles of the file's conversations, as written, then those of the databases it includes.</summary>
    /// <param name="include">Gives the titles of the database that an opening line "include NAME" names.</param>
    public static IEnumerable<string> Titles(ContentFile file, Func<string, IEnumerable<string>> include)
    {
        var (titles, included) = (new List<string>(), new List<string>());
        foreach (var statement in Statement.Outline(file))
        {
            if (statement.Keyword == TitleMark)
                titles.Add(statement.Argument);
            else if (titles.Count == 0 && statement.Keyword == IncludeMark)
                included.AddRange(include(statement.Argument));
        }
        return [.. titles, .. included];
    }
}
