namespace Quenbrook.Velmarch.Game.Project.Enums;

/// <summary>How a toast takes its turn: at once, in the queue, or in the achievement queue.</summary>
public enum AlertType
{
    Fade,
    Queue,
    Achievement,
}

/// <summary>What is asked of the toasts when a scene is left.</summary>
public enum AlertBehavior
{
    FinishImmediately,
}
