namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One line of the endless mode's report: a deed of the run, and its points.</summary>
public sealed class EndReportContent : Component
{
    private static readonly Rgba Idle = Rgba.FromBytes(101, 104, 108);
    private static readonly Rgba Scoring = Rgba.FromBytes(255, 226, 109);

    public required Image ContentImage { get; set; }
    public required Text ContentText { get; set; }
    public required Text ContextScore { get; set; }

    /// <summary>The word after the points, lit on a line that scores.</summary>
    public required Text ContextPts { get; set; }

    public void InitContentData(BG_EndlessStatistics row) =>
        Show(row.f_DImage, GameText.Get($"{row.f_LocText}_D"), 0, Idle);

    /// <summary>
    /// Scores the line and returns the points that it shows. The line for lost mates is a bonus for a run that lost
    /// none, and earns nothing otherwise.
    /// </summary>
    public int SetContentData(BG_EndlessStatistics row)
    {
        InitContentData(row);
        var value = StatisticsService.EndStatisticsTypeValue(row.f_EndType);
        if (row.f_EndType == EndStatisticsType.EST_DeadCount)
        {
            if (value != 0)
                return 0;
            Show(row.f_DImage, ContentText.Value, (int)row.f_Score, Scoring);
            return (int)row.f_Score;
        }

        if (value < 1)
        {
            ContextScore.Value = $"{value}";
            return value;
        }

        var points = (int)(row.f_Score * value);
        Show(row.f_Image, GameText.Get($"{row.f_LocText}_V", value), points, Scoring);
        return points;
    }

    private void Show(Sprite? picture, string text, int points, Rgba color)
    {
        (ContentImage.Sprite, ContentText.Value) = (picture, text);
        (ContextScore.Value, ContextPts.Color) = ($"{points}", color);
    }
}
