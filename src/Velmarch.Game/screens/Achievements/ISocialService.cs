namespace Quenbrook.Velmarch.Game.Project.Social;

/// <summary>A service that keeps a player's achievements outside the game. It answers by callback.</summary>
public interface ISocialService
{
    void Authenticate(Action<bool> answered);

    void LoadAchievements(Action<IReadOnlyList<SocialAchievement>> answered);

    /// <param name="progress">1 completes it.</param>
    void ReportProgress(string id, float progress, Action<bool> answered);
}

public sealed record SocialAchievement(string Id, bool IsCompleted);
