using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>
/// Finds active nodes by a loose path. Each name is looked for at any depth under the one before, nearest first, so
/// "SetupUI/Close" is enough. "Name#2" is the third of that name, "Card*" any name that begins so, and "~End Turn" a
/// text that contains those words.
/// </summary>
public static class NodeQuery
{
    public static Node? First(string path) => All(path).FirstOrDefault();

    public static IEnumerable<Node> All(string path)
    {
        IEnumerable<Node>? found = null;
        foreach (var step in path.Split('/'))
        {
            var parts = step.Split('#');
            var starts = found?.SelectMany(node => node.Children) ?? SceneTree.Scenes.SelectMany(scene => scene.Roots);
            found = NearestFirst(starts).Where(node => Matches(node, parts[0])).Distinct();
            if (parts is [_, var index])
                found = found.Skip(int.Parse(index, CultureInfo.InvariantCulture)).Take(1);
        }

        return found!;
    }

    private static bool Matches(Node node, string pattern) =>
        pattern switch
        {
            ['~', .. var words] => node.Find<Text>()?.PlainText.Contains(words, StringComparison.Ordinal) == true,
            [.. var start, '*'] => node.Name.StartsWith(start, StringComparison.Ordinal),
            _ => node.Name == pattern,
        };

    private static IEnumerable<Node> NearestFirst(IEnumerable<Node> starts)
    {
        var ahead = new Queue<Node>(starts);
        while (ahead.TryDequeue(out var node))
        {
            if (!node.ActiveInHierarchy || node.IsDoomed)
                continue;
            yield return node;
            for (var i = 0; i < node.Children.Count; i++)
                ahead.Enqueue(node.Children[i]);
        }
    }
}
