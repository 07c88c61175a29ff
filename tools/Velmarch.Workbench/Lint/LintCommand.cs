using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Holds the content pack to every <see cref="ILintRule"/>.</summary>
public sealed class LintCommand : ICommand
{
    public string Name => "lint";

    public string Usage => "";

    /// <summary>
    /// The faults of the content that is mounted now: first those that keep the game from starting, as the start finds
    /// them, then those of each rule, which tells none of those again. A rule that meets a fault it cannot go past
    /// reports it, and the others still run.
    /// </summary>
    public static List<string> Findings()
    {
        var refusals = StartContent.Faults().ToList();
        if (refusals.Count > 0 && !Repo.Instance.IsLoaded)
            return refusals.ConvertAll(fault => fault.Message);
        var files = new UnreadableFiles();
        var rules = FileRule.InReadingOrder(Discovery.All<ILintRule>());
        return [.. refusals.SelectMany(files.Tell).Concat(rules.SelectMany(rule => Findings(rule, files)))];
    }

    private static IEnumerable<string> Findings(ILintRule rule, UnreadableFiles files)
    {
        var findings = new List<string>();
        try
        {
            foreach (var finding in rule is FileRule reading ? reading.Check(files) : rule.Check())
                findings.Add(finding);
        }
        catch (ContentException fault)
        {
            findings.Add($"{fault.Message} ({rule.GetType().Name} could not check the rest.)");
        }

        return findings;
    }

    public bool Run(Arguments arguments)
    {
        using var game = new HeadlessGame();
        List<string> findings = [.. Findings(), .. game.TakeErrors()];
        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"content: {findings.Count} errors");
        return findings.Count == 0;
    }
}
