namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A tutorial panel that the player can leave by its own buttons, so that no lesson can lock the game.</summary>
public sealed class TutorialLesson : Component
{
    public required Button Next { get; set; }

    /// <summary>Drops the rest of this scene's lessons.</summary>
    public required Button Skip { get; set; }

    protected override void OnStart()
    {
        var teaching = VelmarchGame.Get<TeachingService>();
        this.OnClick(Next, teaching.Next);
        this.OnClick(Skip, teaching.Abandon);
    }
}
