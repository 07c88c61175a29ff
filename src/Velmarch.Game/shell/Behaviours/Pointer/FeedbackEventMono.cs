namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>A cue for effects, known by its name alone.</summary>
public sealed record FeedbackGameEvent(string Name);

/// <summary>Publishes a named cue whenever its node's button is clicked.</summary>
public sealed class FeedbackEventMono : Component
{
    public string Message { get; set; } = "";

    protected override void OnStart() =>
        this.OnClick(Node.Get<Button>(), () => VelmarchGame.Get<EventBus>().Publish(new FeedbackGameEvent(Message)));
}
