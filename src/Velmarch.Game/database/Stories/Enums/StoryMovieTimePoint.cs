namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether a movie comes before or after its conversation.</summary>
public enum StoryMovieTimePoint
{
    Start = 0,
    End = 1,
}
