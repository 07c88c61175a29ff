namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>
/// A component that can keep the keys and the pointer off its node and all under it. The pointer still lands there, so
/// what lies beneath takes nothing either.
/// </summary>
public interface IInputFilter
{
    bool AllowsInput { get; }
}

/// <summary>
/// Whether the input that a component polls reaches it: a component that asks from under a filter that keeps input off
/// finds no key and no button held, pressed or let go, as the pointer's router keeps its events off it.
/// </summary>
internal static class InputReach
{
    /// <summary>The component whose hook runs now, which is the one that asks; none outside the hooks.</summary>
    internal static Component? Asker { get; set; }

    internal static bool ReachesAsker => Reaches(Asker);

    internal static bool Reaches(Component? asker) => Reaches(asker?.Node);

    internal static bool Reaches(Node? within)
    {
        for (var node = within; node is not null; node = node.Parent)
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
