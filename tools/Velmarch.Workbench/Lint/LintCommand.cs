using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Holds the content pack to every <see cref="ILintRule"/>.</summary>
public sealed class LintCommand : ICommand
{
    public string Name => "lint";

    public string Usage => "";

    /// <summary>The faults of the content that is mounted now.</summary>
    public static List<string> Findings()
    {
        try
        {
            GameText.Load();
            Repo.Instance.EnsureLoaded();
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }

        return [.. Discovery.All<ILintRule>().SelectMany(rule => rule.Check()).Distinct()];
    }

    /// <summary>The fault that an attempt to load something meets, if any.</summary>
    public static IEnumerable<string> Attempt(Action load)
    {
        try
        {
            load();
            return [];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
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
