using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>
/// Finds active nodes by a loose path. Each name is looked for at any depth under the one before, nearest first, so
/// "SetupUI/Close" is enough. "Name#2" is the third of that name, "Card*" any name that begins so, and "~End Turn" a
/// text that contains those words.
/// </summary>
public static class NodeQuery
{
    /// <summary>The queues of walks that have ended, for the next: the bot asks many times a second.</summary>
    private static readonly Stack<Queue<Node>> SpareQueues = [];

    public static Node? First(string path) => All(path).FirstOrDefault();

    public static IEnumerable<Node> All(string path)
    {
        var steps = path.Split('/');
        List<Node>? found = null;
        for (var i = 0; i < steps.Length - 1; i++)
            found = [.. Step(found, steps[i])];
        return Step(found, steps[^1]);
    }

    /// <param name="under">The nodes the step before found, or null to look in every scene.</param>
    private static IEnumerable<Node> Step(List<Node>? under, string step)
    {
        var parts = step.Split('#');
        var found = NearestFirst(under).Where(node => Matches(node, parts[0]));

        // Only nodes found inside one another can reach the same node twice.
        if (under is { Count: > 1 })
            found = found.Distinct();
        if (parts is [_, var index])
            found = found.Skip(int.Parse(index, CultureInfo.InvariantCulture)).Take(1);
        return found;
    }

    private static bool Matches(Node node, string pattern) =>
        pattern switch
        {
            ['~', .. var words] => node.Find<Text>()?.PlainText.Contains(words, StringComparison.Ordinal) == true,
            [.. var start, '*'] => node.Name.StartsWith(start, StringComparison.Ordinal),
            _ => node.Name == pattern,
        };

    private static IEnumerable<Node> NearestFirst(List<Node>? under)
    {
        var ahead = SpareQueues.TryPop(out var spare) ? spare : new Queue<Node>();
        try
        {
            if (under is null)
            {
                foreach (var scene in SceneTree.Scenes)
                {
                    foreach (var root in scene.Roots)
                        ahead.Enqueue(root);
                }
            }
            else
            {
                foreach (var node in under)
                    EnqueueChildren(ahead, node);
            }

            while (ahead.TryDequeue(out var node))
            {
                if (!node.ActiveInHierarchy || node.IsDoomed)
                    continue;
                yield return node;
                EnqueueChildren(ahead, node);
            }
        }
        finally
        {
            ahead.Clear();
            SpareQueues.Push(ahead);
        }
    }

    private static void EnqueueChildren(Queue<Node> ahead, Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
            ahead.Enqueue(node.Children[i]);
    }
}
