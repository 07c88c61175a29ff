namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>A moment has been reached at which a story may be due.</summary>
public sealed class StartStory
{
    public StoryTriggerPoint triggerPoint;
}

/// <summary>Asks for the story of a map event.</summary>
public sealed class SideStory
{
    public BG_Events? Event;
}

/// <summary>Asks for one particular story.</summary>
public sealed class StoryShowPreview
{
    public BG_Story? story;
}

/// <summary>Resumes a story that was set aside for a visit to a shop.</summary>
public sealed class StoryContinue;

/// <summary>A conversation is being skipped, or no longer is.</summary>
public sealed class SkipBtn
{
    public bool isOnClickSkip;
}

/// <summary>Asks the story runner to load its conversations again.</summary>
public sealed class ReloadDialogueDatabase;

/// <summary>The team editor has closed, so a story that waited for it may go on.</summary>
public sealed class TeamEditorOver;
