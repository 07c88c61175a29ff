using System.Collections;

namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>
/// A node's children, live and read only. A foreach over them allocates nothing; an empty list, <c>[]</c>, is the
/// default.
/// </summary>
public readonly struct NodeList : IReadOnlyList<Node>
{
    private static readonly List<Node> None = [];

    private readonly List<Node>? _nodes;

    internal NodeList(List<Node> nodes) => _nodes = nodes;

    public int Count => Nodes.Count;

    public Node this[int index] => Nodes[index];

    private List<Node> Nodes => _nodes ?? None;

    public List<Node>.Enumerator GetEnumerator() => Nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
