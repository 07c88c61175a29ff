using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Project.Events;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts into and through a story.</summary>
public static class StoryShortcuts
{
    private const string Line = "Story Dialogue UI/talk/Text";

    public static bool IsStoryOver(this Driver driver) => !VelmarchGame.Get<StorySystem>().hasStoryPlaying;

    /// <summary>
    /// Adds conversations to a dialogue database, by default one of the campaign's, and rows to the tables, for this
    /// launch only.
    /// </summary>
    public static Driver AddStories(this Driver driver, string screenplay, string rows, string database = "Sub2")
    {
        ContentFolder.Add($"dialogue/{database}/added.talk", screenplay);
        AssetStore.Release<DialogueDatabase>($"{database}.asset");
        Repo.Instance.AddContent(rows);
        return driver;
    }

    public static Driver Tell(this Driver driver, string story)
    {
        VelmarchGame.Get<EventBus>().Publish(new StoryShowPreview { story = BG_Story.Resolve(story) });
        return driver;
    }

    /// <summary>Waits until a line has been typed out, and gives its words.</summary>
    public static string ReadLine(this Driver driver) =>
        driver
            .Until(
                () => DialogueManager.Controller is { AwaitsContinue: true, Display.Typewriter.IsPlaying: false },
                "a line is complete"
            )
            .TextOf(Line);

    /// <summary>Reads a line to its end, and clicks it away.</summary>
    public static Driver NextLine(this Driver driver)
    {
        driver.ReadLine();
        return driver.Click(StoryTactic.ContinueButton);
    }

    /// <param name="number">From 1, counting hidden responses too.</param>
    public static Driver Respond(this Driver driver, int number) =>
        driver.Click($"{StoryTactic.Menu}/Response{number}/Button");
}
