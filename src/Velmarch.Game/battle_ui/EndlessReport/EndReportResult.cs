namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The report's panel of victory, or of defeat: how far the run got, and how long it took.</summary>
public sealed class EndReportResult : Component
{
    private const int DaysPerLayer = 9;

    public required Text TotalTime { get; set; }
    public required Text LevelText { get; set; }

    /// <param name="day">The day of the last battle fought.</param>
    public void Show(int day, int seconds)
    {
        var played = TimeSpan.FromSeconds(seconds);
        LevelText.Value = GameText.Get("RougeLike_layer", (day + DaysPerLayer - 1) / DaysPerLayer);
        TotalTime.Value = GameText.Get("Time2", (int)played.TotalHours, played.Minutes);
    }
}
