/*
 * Copies a branch of live nodes in two passes that share one map from each original to its twin.
 * The first pass builds the nodes with bare components and fills the map; the second copies the
 * components' data and looks up references in it. The order matters, since a component may refer
 * to a node that is built after it. The finished copy joins its parent last.
 */
using System.Collections;

namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Copies of live nodes.</summary>
public static class Cloning
{
    /// <summary>
    /// Copies a node, all under it and the data of their components, with local values kept. References within the
    /// branch come to point into the copy; listeners and private state are not copied.
    /// </summary>
    public static Node Clone(this Node original, Node? parent = null)
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyShape(original, null, twins);
        foreach (var component in twins.Keys.OfType<Component>())
            CopyData(component, twins[component], twins);
        copy.SetParent(parent, keepWorld: false);
        return copy;
    }

    /// <inheritdoc cref="Clone(Node, Node?)"/>
    public static T Clone<T>(this T original, Node? parent = null)
        where T : Component => original.Node.Clone(parent).Get<T>();

    /// <summary>
    /// Records a twin for the node and for each component on it, then goes down to the children.
    /// Component types need a constructor without parameters.
    /// </summary>
    private static Node CopyShape(Node original, Node? parent, Dictionary<object, object> twins)
    {
        var copy = Node.Detached(original.Name);
        (copy.Layer, copy.Tag, copy.Active) = (original.Layer, original.Tag, original.Active);
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot) = (original.AnchorMin, original.AnchorMax, original.Pivot);
        (copy.AnchoredPosition, copy.SizeDelta) = (original.AnchoredPosition, original.SizeDelta);
        (copy.Scale, copy.Rotation, copy.Tilt) = (original.Scale, original.Rotation, original.Tilt);
        copy.Grows = original.Grows;
        copy.Attach(parent, rootOf: null, keepWorld: false);
        twins[original] = copy;
        foreach (var component in original.Components)
            twins[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
        // A doomed child gets no twin, so a reference to it from within the branch still points at
        // the original.
        foreach (var child in original.Children.Where(child => !child.IsDoomed))
            CopyShape(child, copy, twins);
        return copy;
    }

    private static object CopyData(object original, object copy, Dictionary<object, object> twins)
    {
        // A copied delegate would still be bound to the original's targets.
        foreach (
            var member in DataMember
                .Of(original.GetType())
                .Where(member => !member.Type.IsAssignableTo(typeof(Delegate)))
        )
            member.Set(copy, CopyValue(member.Get(original), twins));
        return copy;
    }

    /// <summary>
    /// Gives what the copy should hold in place of the value. A list of a child and an outside node
    /// becomes a new list of the child's twin and the same outside node. Whatever fits no case is
    /// shared with the original.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> twins) =>
        value switch
        {
            null => null,
            Node or Component => twins.GetValueOrDefault(value, value),
            Array array => CopyItems((IList)array.Clone(), twins),
            IList list when IsPlainList(list.GetType()) => CopyItems(
                (IList)Activator.CreateInstance(list.GetType(), list)!,
                twins
            ),
            _ when PointsAtNodes(value.GetType()) => CopyData(value, Activator.CreateInstance(value.GetType())!, twins),
            _ => value,
        };

    /// <summary>
    /// Replaces the items in place, so callers must pass a list or array that is already a copy.
    /// </summary>
    private static IList CopyItems(IList items, Dictionary<object, object> twins)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = CopyValue(items[i], twins);
        return items;
    }

    private static bool IsPlainList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Goes by declared member types alone: an object that holds nodes only inside a list doesn't
    /// count, and stays shared.
    /// </summary>
    private static bool PointsAtNodes(Type type) =>
        type.GetConstructor([]) is not null
        && DataMember
            .Of(type)
            .Any(member => member.Type == typeof(Node) || member.Type.IsAssignableTo(typeof(Component)));
}
