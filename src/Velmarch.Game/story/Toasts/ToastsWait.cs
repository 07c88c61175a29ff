namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Marks a part of a screen that an achievement must not cover, such as a dialog's ribbon: while it shows under the
/// achievement's place, the achievement waits.
/// </summary>
public sealed class ToastsWait : Component
{
    /// <summary>True while a shown part so marked lies under that rectangle of the screen.</summary>
    public static bool AnyUnder(Rect place) =>
        SceneTree
            .FindAll<ToastsWait>()
            .Any(mark =>
                mark is { Enabled: true, Node.ActiveInHierarchy: true } && mark.Node.ScreenRect().Overlaps(place)
            );
}
