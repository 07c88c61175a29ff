namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A ".talk" file: conversations written as a play is, each under a line "== Title".</summary>
internal static class Screenplay
{
    private const string TitleMark = "==";

    public static IEnumerable<Conversation> Read(ContentFile file, DialogueCast cast)
    {
        var headings = new List<Statement>();
        foreach (var statement in Statement.Outline(file))
        {
            if (statement.Keyword == TitleMark)
                headings.Add(statement);
            else if (headings is [.., var heading])
                heading.Children.Add(statement);
            else
                throw statement.Fault($"Begin a conversation with '{TitleMark} Title' first.");
        }

        return headings.Select(heading => new ConversationCompiler(heading, cast).Compile());
    }
}
