namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The play time of the run in hand: what it had when it was loaded, plus the time since.</summary>
public static class PlayClock
{
    private const string StartKey = "starTime";
    private const string PlayedKey = "playTime";

    public static int SecondsPlayed => Host.Preferences.GetInt(PlayedKey) + (Now - Host.Preferences.GetInt(StartKey));

    // Counted in UTC, as a local clock jumps an hour where it keeps summer time. Wraps in 2038, which the subtraction
    // above undoes.
    private static int Now => unchecked((int)Host.Now.ToUnixTimeSeconds());

    public static void StartAt(int secondsPlayed)
    {
        Host.Preferences.SetInt(StartKey, Now);
        Host.Preferences.SetInt(PlayedKey, secondsPlayed);
    }
}
