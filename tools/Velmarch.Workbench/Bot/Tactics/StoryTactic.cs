namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Skips to each choice of a story and takes one by lot, or reads on where it may not skip.</summary>
public sealed class StoryTactic : ITactic
{
    public const string SkipButton = "SkipBtn/Button";
    public const string ContinueButton = "Story Dialogue UI/Dialogue Panel/Continue Button";
    public const string Menu = "Story Dialogue UI/Dialogue Panel/Menu";

    public Urgency Urgency => Urgency.Story;

    public bool TryAct(BotRun run)
    {
        var responses = NodeQuery.First(Menu)?.FindAll<Button>(includeInactive: false).Where(button => button.IsUsable);
        return responses?.ToList() is [_, ..] offered
            ? run.TryClick(offered[run.Random.Range(0, offered.Count)].Node)
            : run.TryClick(SkipButton) || run.TryClick(ContinueButton);
    }
}
