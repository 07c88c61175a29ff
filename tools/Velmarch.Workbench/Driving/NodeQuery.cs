using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>
/// Finds active nodes by a loose path. Each name is looked for at any depth under the one before, nearest first, so
/// "SetupUI/Close" is enough. "Name#2" is the third of that name, "Card*" any name that begins so, and "~End Turn" a
/// text that contains those words.
/// </summary>
/// <remarks>
/// The bot asks many times a second, mostly for screens that are not there, so the live nodes are listed once, nearest
/// the roots first and by name, and listed again only when <see cref="SceneTree.Revision"/> says the tree has changed.
/// A step under several nodes gives a node under more than one of them once, where the nearest of them reaches it:
/// nearer before farther, then in the order those nodes were found, then in the order of the list.
/// </remarks>
public static class NodeQuery
{
    private static readonly List<Node> Live = [];
    private static readonly Dictionary<string, List<int>> LiveByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Step[]> Paths = new(StringComparer.Ordinal);
    private static readonly Dictionary<Node, int> Under = [];
    private static readonly List<(int Depth, int Under, int Place)> Reached = [];
    private static readonly List<int> Matched = [];
    private static readonly List<int> NoPlaces = [];
    private static int? _listed;

    public static Node? First(string path) => All(path).FirstOrDefault();

    public static IEnumerable<Node> All(string path)
    {
        if (_listed != SceneTree.Revision)
            ListLive();
        var steps = Paths.TryGetValue(path, out var parsed) ? parsed : Paths[path] = Parse(path);
        List<Node>? found = null;
        foreach (var step in steps)
        {
            found = Take(found, step);
            if (found.Count == 0)
                break;
        }

        return found!;
    }

    private static Step[] Parse(string path) =>
        [
            .. path.Split('/')
                .Select(step => step.Split('#'))
                .Select(parts => new Step(
                    parts[0],
                    parts is [_, var index] ? int.Parse(index, CultureInfo.InvariantCulture) : null
                )),
        ];

    /// <param name="under">The nodes the step before found, or null to look in every scene.</param>
    private static List<Node> Take(List<Node>? under, Step step)
    {
        var found = new List<Node>();
        if (under is null)
        {
            foreach (var place in Candidates(step.Pattern))
                found.Add(Live[place]);
        }
        else
        {
            Under.Clear();
            for (var i = 0; i < under.Count; i++)
                Under.TryAdd(under[i], i);
            Reached.Clear();
            foreach (var place in Candidates(step.Pattern))
            {
                var depth = 1;
                for (var above = Live[place].Parent; above is not null; above = above.Parent, depth++)
                {
                    if (Under.TryGetValue(above, out var source))
                    {
                        Reached.Add((depth, source, place));
                        break;
                    }
                }
            }

            Reached.Sort();
            foreach (var (_, _, place) in Reached)
                found.Add(Live[place]);
        }

        if (step.Index is { } index)
            found = index < found.Count ? [found[index]] : [];
        return found;
    }

    /// <summary>The places in the list of the nodes that a pattern names, good until the next call.</summary>
    private static List<int> Candidates(string pattern)
    {
        if (pattern is not (['~', ..] or [.., '*']))
            return LiveByName.TryGetValue(pattern, out var places) ? places : NoPlaces;
        Matched.Clear();
        for (var place = 0; place < Live.Count; place++)
        {
            if (Matches(Live[place], pattern))
                Matched.Add(place);
        }

        return Matched;
    }

    private static bool Matches(Node node, string pattern) =>
        pattern switch
        {
            ['~', .. var words] => node.Find<Text>()?.PlainText.Contains(words, StringComparison.Ordinal) == true,
            [.. var start, '*'] => node.Name.StartsWith(start, StringComparison.Ordinal),
            _ => node.Name == pattern,
        };

    /// <summary>Every active node that is not doomed and lies under none that is, nearest the roots first.</summary>
    private static void ListLive()
    {
        Live.Clear();
        foreach (var places in LiveByName.Values)
            places.Clear();
        foreach (var scene in SceneTree.Scenes)
        {
            foreach (var root in scene.Roots)
                Enlist(root);
        }

        for (var place = 0; place < Live.Count; place++)
        {
            var children = Live[place].ChildList;
            for (var i = 0; i < children.Count; i++)
                Enlist(children[i]);
        }

        _listed = SceneTree.Revision;
    }

    private static void Enlist(Node node)
    {
        if (!node.ActiveInHierarchy || node.IsDoomed)
            return;
        if (!LiveByName.TryGetValue(node.Name, out var places))
            LiveByName[node.Name] = places = [];
        places.Add(Live.Count);
        Live.Add(node);
    }

    private readonly record struct Step(string Pattern, int? Index);
}
