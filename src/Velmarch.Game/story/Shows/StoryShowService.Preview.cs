namespace Quenbrook.Velmarch.Game.Project.Services;

// Trying a story out.
public sealed partial class StoryShowService
{
    private const string PreviewTemplate = "StoryShowUI";

    /// <summary>Adds the writer's window. Nothing in the shipped game does.</summary>
    public void ShowPreviewUI()
    {
        var window = AssetStore.Load<Template>(PreviewTemplate).Instantiate(screen.StoryUI.Parent);
        window.Get<StoryShowPreviewUI>().ClickCallback = Preview;
    }

    private bool Preview(string title)
    {
        if (BG_Story.FindEntity(row => row.f_Conversation == title) is not { } story)
            return false;
        eventSystem.Publish(new StoryShowPreview { story = story });
        return true;
    }
}
