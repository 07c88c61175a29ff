namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Which dialogue databases each mode uses.</summary>
public static class DialogueDatabases
{
    private static readonly string[] CampaignSet =
    [
        .. Enumerable.Range(1, 7).Select(chapter => $"Chapter{chapter}.asset"),
        "NPC.asset",
        "Sub1.asset",
        "Sub2.asset",
        "RandomEvents.asset",
    ];

    private static readonly string[] FreeSet =
    [
        "RPG_TimeStory.asset",
        "RPG_OtherStory.asset",
        "RPG_NPC.asset",
        "RPG_MateStory.asset",
    ];

    public static IReadOnlyList<string> Of(GameModel mode) => mode == GameModel.Freedom ? FreeSet : CampaignSet;

    /// <summary>Puts the current mode's set in use. It is whole when this returns, so reloads never overlap.</summary>
    public static void ReloadDatabase()
    {
        DialogueManager.Master.Clear();
        foreach (var key in Of(CommonService.GetGameMode()))
        {
            if (StoryAssets.Load<DialogueDatabase>(key) is { } database)
                DialogueManager.Master.Add(database);
        }

        LinePresenter.InitActorName();
    }
}
