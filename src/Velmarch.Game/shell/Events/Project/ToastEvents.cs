namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>Asks for a toast.</summary>
public sealed class AlertEvents
{
    public AlertType type = AlertType.Queue;
    public bool isStory;
    public string? Message;

    /// <summary>Runs when the toast has finished.</summary>
    public Action? MessageCompletedCallBack;

    /// <summary>The achievement of an <see cref="AlertType.Achievement"/> toast.</summary>
    public BG_AchievementConfig? achievement;
}

/// <summary>Drops every queued toast; the one on screen finishes.</summary>
public sealed class StopAlert;

/// <summary>The battle or the world is being left.</summary>
public sealed class Alert
{
    public AlertBehavior type;
}
