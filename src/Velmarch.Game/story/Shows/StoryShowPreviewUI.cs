namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A writer's window, opened with Shift+V, that plays a story by the title of its conversation.</summary>
public sealed class StoryShowPreviewUI : Component
{
    public required Node Window { get; set; }
    public required InputField Title { get; set; }
    public required Button Play { get; set; }

    /// <summary>Shows the title of the conversation started last.</summary>
    public required Text LastStarted { get; set; }

    /// <summary>Asks for the story; false when there is none with that title.</summary>
    public Predicate<string>? ClickCallback { get; set; }

    protected override void OnCreated() =>
        Play.Clicked.AddListener(() => Window.Active = ClickCallback?.Invoke(Title.Value) != true);

    protected override void OnUpdate()
    {
        if (Keyboard.IsHeld(Key.Shift) && Keyboard.IsHeld(Key.V))
            Window.Active = true;
        else if (Keyboard.WentDown(Key.Escape))
            Window.Active = false;
        LastStarted.Value = DialogueManager.LastConversationStarted;
    }
}
