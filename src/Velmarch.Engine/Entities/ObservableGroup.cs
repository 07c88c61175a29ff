using System.Collections;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>
/// The entities that match a group right now, oldest first. Each walk is over a snapshot, so the walker may add and
/// remove entities and components.
/// </summary>
public sealed class ObservableGroup : IReadOnlyCollection<Entity>
{
    private readonly IEnumerable<Entity> _members;

    internal ObservableGroup(IEnumerable<Entity> candidates, Group group) => _members = candidates.Where(group.Matches);

    public int Count => _members.Count();

    public IEnumerator<Entity> GetEnumerator() => _members.ToList().GetEnumerator();

    /// <summary>The oldest, found without taking a snapshot of the rest.</summary>
    public Entity? FirstOrDefault() => _members.FirstOrDefault();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
