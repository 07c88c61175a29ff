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
        var (included, headings) = (new List<Conversation>(), new List<Statement>());
        foreach (var statement in Statement.Outline(file))
        {
            if (statement.Keyword == TitleMark)
                headings.Add(statement);
            else if (headings is [.., var heading])
                heading.Children.Add(statement);
            else if (statement.Keyword == IncludeMark)
                included.AddRange(include(statement));
            else
                throw statement.Fault($"Begin a conversation with '{TitleMark} Title' first.");
        }

        return [.. headings.Select(heading => new ConversationCompiler(heading, cast).Compile()), .. included];
    }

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
