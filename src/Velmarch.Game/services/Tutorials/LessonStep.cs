namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// A step that a lesson asks for and that the player may take before the lesson comes, by wandering ahead of it or on
/// an earlier day. Once the run has taken it, the lesson is passed over instead of shown late.
/// </summary>
public enum LessonStep
{
    /// <summary>A mate hired from the mercenary.</summary>
    Hire,

    /// <summary>The deck opened from the top bar.</summary>
    OpenDeck,
}
