/*
 * Walks each root depth first into one shared StringBuilder, a line per node with its children
 * directly below, so the indent alone shows parentage.
 */
using System.Text;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>The active nodes as indented text, with their components, places on the screen and words.</summary>
public static class TreeDump
{
    public static string Of(IEnumerable<Node> roots)
    {
        var text = new StringBuilder();
        foreach (var root in roots)
            Append(text, root, depth: 0);
        return text.ToString();
    }

    private static void Append(StringBuilder text, Node node, int depth)
    {
        // Returning here cuts off the whole branch: an active child under an inactive parent
        // leaves no line either.
        if (!node.ActiveInHierarchy)
            return;
        var area = node.ScreenRect();
        var components = string.Join(", ", node.Components.ToArray().Select(component => component.GetType().Name));
        text.Append(' ', depth * 2)
            .Append($"{node.Name} [{components}] @{area.Center.X:0},{area.Center.Y:0} {area.Width:0}x{area.Height:0}");
        // Line breaks inside the words become spaces, which keeps each node to one line of output.
        text.AppendLine(node.Find<Text>() is { } words ? $" \"{words.PlainText.ReplaceLineEndings(" ")}\"" : "");
        foreach (var child in node.Children)
            Append(text, child, depth + 1);
    }
}
