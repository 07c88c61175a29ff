/*
 * Keeps the list that colliders enter and leave as they are turned on and off, answers point tests
 * from it, and at each fixed step compares the pairs that overlap now with those of the step
 * before. A pair that is gone raises an exit, and a new one an enter. Two lists trade places
 * between steps to hold the old pairs and the new.
 */
namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>The enabled colliders: point tests on them, and their trigger events, raised in the fixed step.</summary>
public static class Colliders
{
    private static readonly List<Collider> Enabled = [];
    private static List<(Collider, Collider)> _touching = [];
    private static List<(Collider, Collider)> _touched = [];

    static Colliders()
    {
        GameLoop.Add(FramePhase.FixedStep, RaiseTriggers);
        // The next step swaps this list into _touched, so clearing it keeps pairs from before the
        // reset from raising exits.
        Statics.OnReset(() => _touching.Clear());
    }

    public static IEnumerable<Collider> On(LayerMask layers) =>
        Enabled.Where(collider => layers.Contains(collider.Node.Layer));

    /// <summary>A collider of those layers that holds the point.</summary>
    public static Collider? At(Vector2 worldPoint, LayerMask layers) =>
        On(layers).FirstOrDefault(collider => collider.Contains(worldPoint));

    internal static void Add(Collider collider) => Enabled.Add(collider);

    internal static void Remove(Collider collider) => Enabled.Remove(collider);

    private static void RaiseTriggers()
    {
        (_touched, _touching) = (_touching, _touched);
        FindTouching();
        foreach (var pair in _touched)
        {
            if (!_touching.Contains(pair))
                Tell(pair, static (handler, other) => handler.OnTriggerExit(other));
        }
        foreach (var pair in _touching)
        {
            if (!_touched.Contains(pair))
                Tell(pair, static (handler, other) => handler.OnTriggerEnter(other));
        }
    }

    private static void FindTouching()
    {
        _touching.Clear();
        foreach (var mover in Enabled)
        {
            if (!mover.Triggers)
                continue;
            foreach (var other in Enabled)
            {
                // With two movers A and B, A's turn adds (A, B), and B's turn finds that pair and
                // adds nothing.
                if (other.Node != mover.Node && !_touching.Contains((other, mover)) && mover.Overlaps(other))
                    _touching.Add((mover, other));
            }
        }
    }

    private static void Tell((Collider A, Collider B) pair, Action<ITriggerHandler, Collider> call)
    {
        foreach (var (own, other) in new[] { pair, (pair.B, pair.A) })
        {
            // Walks a snapshot, since a handler may add or remove components on this node.
            foreach (var component in own.Node.Components.ToArray())
            {
                if (component is ITriggerHandler handler && component.IsActiveAndEnabled)
                    Log.Guard(() => call(handler, other));
            }
        }
    }
}
