/*
 * Drives the start, update and fixed-update hooks from one roster each. Component.SyncHooks
 * enlists a component whenever it becomes enabled; nothing takes it off when disabled, so the next
 * run of a roster drops it. A component that is updated or stepped before Start has reached it is
 * started on the spot.
 */
using System.Reflection;

namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Calls the per-frame hooks, and only of the components that override them.</summary>
internal static class ComponentLoop
{
    private static readonly Roster Starting = new(nameof(Component.OnStart));
    private static readonly Roster Updating = new(nameof(Component.OnUpdate));
    private static readonly Roster Stepping = new(nameof(Component.OnFixedUpdate));

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Starting.Add(component);
        Updating.Add(component);
        Stepping.Add(component);
    }

    public static void Start()
    {
        // Components that an OnStart enables join the end and are started in this same run, before
        // the roster is emptied.
        Starting.Run(EnsureStarted);
        Starting.Clear();
    }

    public static void Update() =>
        Updating.Run(static component =>
        {
            if (StartedAndEnabled(component))
                component.OnUpdate();
        });

    public static void FixedUpdate() =>
        Stepping.Run(static component =>
        {
            if (StartedAndEnabled(component))
                component.OnFixedUpdate();
        });

    public static void Clear()
    {
        Starting.Clear();
        Updating.Clear();
        Stepping.Clear();
    }

    private static bool StartedAndEnabled(Component component)
    {
        // Checked after starting, because OnStart may disable the component or hide its node.
        EnsureStarted(component);
        return component.IsActiveAndEnabled;
    }

    private static void EnsureStarted(Component component)
    {
        if (component.HasStarted)
            return;
        // Set before the call, so an OnStart that throws or leads back here isn't run twice.
        component.HasStarted = true;
        component.OnStart();
    }

    /// <summary>The enabled components that override one hook, in the order in which they were enabled.</summary>
    private sealed class Roster(string hook)
    {
        private readonly Dictionary<Type, bool> _overrides = [];
        private readonly List<Component> _members = [];
        private readonly HashSet<Component> _enlisted = [];

        public void Add(Component component)
        {
            // A component switched off and on between runs is still enlisted, so it keeps its
            // place and isn't called twice.
            if (Overrides(component.GetType()) && _enlisted.Add(component))
                _members.Add(component);
        }

        public void Run(Action<Component> call)
        {
            var kept = 0;
            // Count is read afresh each time, as hooks may add members. Those kept slide forward:
            // A, B, C with B disabled becomes A, C, C, and the tail beyond kept = 2 is cut.
            for (var i = 0; i < _members.Count; i++)
            {
                var member = _members[i];
                if (!member.IsActiveAndEnabled)
                {
                    // Without this, Add would refuse the component when it is enabled again.
                    _enlisted.Remove(member);
                    continue;
                }

                _members[kept++] = member;
                var outer = InputReach.Asker;
                InputReach.Asker = member;
                Log.Guard(member, call);
                InputReach.Asker = outer;
            }

            _members.RemoveRange(kept, _members.Count - kept);
        }

        public void Clear()
        {
            _members.Clear();
            _enlisted.Clear();
        }

        private bool Overrides(Type type)
        {
            if (!_overrides.TryGetValue(type, out var overrides))
            {
                // Reflection gives the most derived version, whose declaring type is Component
                // only if no subclass overrides it. The answer is cached by type.
                var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                _overrides[type] = overrides = method?.DeclaringType != typeof(Component);
            }

            return overrides;
        }
    }
}
