/*
 * Answers each request before the call returns, from one preference string that lists the
 * completed ids with spaces between them, so an id must not contain a space.
 */
namespace Quenbrook.Velmarch.Game.Project.Social;

/// <summary>A desktop has no social service, so completed achievements are listed among the preferences.</summary>
public sealed class LocalSocialService : ISocialService
{
    private const string PreferenceKey = "SocialAchievements";

    private static string[] Completed =>
        Host.Preferences.GetString(PreferenceKey).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public void Authenticate(Action<bool> answered) => answered(true);

    public void LoadAchievements(Action<IReadOnlyList<SocialAchievement>> answered) =>
        answered([.. Completed.Select(id => new SocialAchievement(id, IsCompleted: true))]);

    public void ReportProgress(string id, float progress, Action<bool> answered)
    {
        // Only completion is kept: a progress of 0.5 stores nothing, and Union keeps an id
        // reported twice from being listed twice.
        if (progress >= 1)
            Host.Preferences.SetString(PreferenceKey, string.Join(' ', Completed.Union([id])));
        answered(true);
    }
}
