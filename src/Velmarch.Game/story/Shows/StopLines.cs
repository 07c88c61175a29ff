namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Where a show's conversation action stops, and which branch show each stop leads to.</summary>
public static class StopLines
{
    /// <summary>Labels of lines, or their ids.</summary>
    public static string[] Of(BG_StoryPerform row) => Split(row.f_ConversationNum);

    /// <summary>The groups of the branch shows, one for each stop in turn.</summary>
    public static int[] BranchesOf(BG_StoryPerform row) =>
        row.f_Type == StoryActionType.Conversation ? GetIds(row.f_Animation) : [];

    public static bool Names(string stop, DialogueEntry entry) => stop == entry.Label || stop == $"{entry.Id}";

    public static bool CheckHasId(DialogueEntry entry, BG_StoryPerform row) => Of(row).Any(stop => Names(stop, entry));

    /// <summary>
    /// The branch for the way that the conversation leaves a stop; 0 for none. A stop that is listed several times
    /// stands for each of its links in turn, and these are told apart by the conversation that they lead into.
    /// </summary>
    public static int ChooseBranch(BG_StoryPerform row, ConversationState stopped)
    {
        if (stopped.Next is not { Destination.Conversation: var onward })
            return 0;
        var links = stopped.Entry.Links;
        return Of(row)
            .Zip(BranchesOf(row), (stop, branch) => (stop, branch))
            .Where(pair => Names(pair.stop, stopped.Entry))
            .Where((_, k) => DialogueManager.Master.Follow(links[k % links.Count])?.Conversation == onward)
            .Select(pair => pair.branch)
            .FirstOrDefault();
    }

    private static string[] Split(string? list) =>
        list?.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];

    private static int[] GetIds(string? list) =>
        [.. Split(list).Select(piece => int.TryParse(piece, out var id) ? id : (int?)null).OfType<int>()];
}
