namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Marks a part of a screen that an achievement must not cover, such as a dialog's ribbon: while it shows under the
/// achievement's place, the achievement waits. A refusal shown before such a part comes leaves as it does, since it
/// spoke of the screen that the dialog now covers.
/// </summary>
public sealed class ToastsWait : Component
{
    /// <summary>The achievement waits while the part shows wherever it stands, as a lesson, which the player reads
    /// whole before anything else is told.</summary>
    public bool Anywhere { get; set; }

    /// <summary>True while a shown part so marked lies under that rectangle of the screen, or anywhere on it.</summary>
    public static bool AnyUnder(Rect place) =>
        Shown().Any(mark => mark.Anywhere || mark.Node.ScreenRect().Overlaps(place));

    /// <summary>The marked parts that show now.</summary>
    public static IEnumerable<ToastsWait> Shown() =>
        SceneTree.FindAll<ToastsWait>().Where(mark => mark is { Enabled: true, Node.ActiveInHierarchy: true });
}
