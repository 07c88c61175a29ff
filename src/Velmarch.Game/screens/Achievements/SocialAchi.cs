namespace Quenbrook.Velmarch.Game.Project.Social;

/// <summary>Reports story achievements to the social service. Senders find its node by name and send it a message.</summary>
public sealed class SocialAchi : Component
{
    private const string NodeName = "SocialAchievement";

    private bool _isAuthenticated;

    public ISocialService Service { get; set; } = new LocalSocialService();

    /// <summary>Sends <see cref="UnlockStoryAchi"/> or <see cref="CheckStoryAchi"/> to the one in the scenes, if there is one.</summary>
    public static void Send(string message, BG_AchievementConfig achievement)
    {
        if (SceneTree.Find(NodeName) is { } receiver)
            receiver.SendMessage(message, achievement.Index);
        else
            Log.Info("SocialAchievement can't found!");
    }

    /// <param name="index">Of the achievement's row.</param>
    public void UnlockStoryAchi(int index)
    {
        Log.Info("UnlockStoryAchi");
        Log.Info($"{index}");
        if (_isAuthenticated)
            Service.ReportProgress(
                $"STORY_{index}",
                1,
                succeeded =>
                    Log.Info(succeeded ? "Successfully reported achievement progress" : "Failed to report achievement")
            );
    }

    /// <summary>The title screen sends this for each story achievement already reached. None is reported again.</summary>
    public void CheckStoryAchi(int index) { }

    protected override void OnStart() => Service.Authenticate(OnAuthenticated);

    private static void LogAchievements(IReadOnlyList<SocialAchievement> achievements)
    {
        Log.Info(achievements.Count == 0 ? "Error: no achievements found" : $"Got {achievements.Count} achievements");
        foreach (var (id, isCompleted) in achievements)
            Log.Info($"achievements {id} complated: {(isCompleted ? "true" : "false")}");
    }

    private void OnAuthenticated(bool succeeded)
    {
        _isAuthenticated = succeeded;
        Log.Info(succeeded ? "Authenticated, checking achievements" : "Failed to authenticate");
        if (succeeded)
            Service.LoadAchievements(LogAchievements);
    }
}
