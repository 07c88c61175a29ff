namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>A component that can keep the keys and the pointer's buttons off its node and all under it.</summary>
public interface IInputFilter
{
    bool AllowsInput { get; }
}

/// <summary>
/// Whether the input that a component polls reaches it: a component that asks from under a filter that keeps input off
/// finds no key and no button held, pressed or let go, as hit testing keeps the pointer's events off it.
/// </summary>
internal static class InputReach
{
    /// <summary>The component whose hook runs now, which is the one that asks; none outside the hooks.</summary>
    internal static Component? Asker { get; set; }

    internal static bool ReachesAsker => Reaches(Asker);

    internal static bool Reaches(Component? asker)
    {
        for (var node = asker?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IInputFilter filter && component.Enabled && !filter.AllowsInput)
                    return false;
            }
        }
        return true;
    }
}
