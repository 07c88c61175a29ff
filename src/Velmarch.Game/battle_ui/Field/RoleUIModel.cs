namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Who is shown where on the field.</summary>
public sealed class RoleUIModel : ModelBase
{
    /// <summary>By field position. A dead role's unit stays, hidden, until another takes its place.</summary>
    public OrderedDictionary<int, RoleUIUnit> AllRoles { get; } = [];

    /// <summary>The positions whose roles have acted this round, and so have no intention to show.</summary>
    public HashSet<int> ActionOverRoles { get; } = [];

    /// <summary>The roles that have a unit, or whose entrance is queued.</summary>
    public HashSet<Entity> rolesData { get; } = [];

    public List<BezierLine> ActiveLine { get; } = [];
    public Queue<BezierLine> InActiveLine { get; } = [];
}
