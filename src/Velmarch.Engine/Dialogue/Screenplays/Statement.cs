namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A line of a screenplay, with the lines indented under it.</summary>
internal sealed record Statement(string Text, string File, int Line, int Indent)
{
    public List<Statement> Children { get; } = [];

    /// <summary>True for "@name value", which is about the line above it.</summary>
    public bool IsDirection => Text.StartsWith('@');

    /// <summary>True for "| text", which carries the line above it on into the next language.</summary>
    public bool IsTranslation => Text.StartsWith('|');

    public string Keyword => Text.Split(' ', 2)[0];

    /// <summary>What follows the keyword.</summary>
    public string Argument => Text[Keyword.Length..].Trim();

    /// <summary>The outermost statements of a file. Blank lines and comments are dropped.</summary>
    public static List<Statement> Outline(ContentFile file)
    {
        var root = new Statement("", file.Path, 0, Indent: -1);
        var open = new Stack<Statement>([root]);
        foreach (var (index, line) in file.ReadText().Split('\n').Index())
        {
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
                continue;
            var statement = new Statement(text, file.Path, index + 1, line.Length - line.TrimStart().Length);
            while (open.Peek().Indent >= statement.Indent)
                open.Pop();
            open.Peek().Children.Add(statement);
            open.Push(statement);
        }

        return root.Children;
    }

    public ContentException Fault(string problem) => new(File, Line, problem);
}
