namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Where a date lies in the campaign. Past the last chapter, the chapter is 0 and the day is the date.</summary>
public readonly record struct ChapterPosition(int Chapter, int Day)
{
    public static ChapterPosition Of(int date, GameDifficulty difficulty)
    {
        List<int> lastDays =
        [
            .. BG_StageConfig
                .FindEntities(day => day.f_IsChapterEnd && day.f_GameDifficulty == difficulty)
                .Select(day => day.f_Dates)
                .Order(),
        ];
        return lastDays.FindIndex(lastDay => lastDay >= date) switch
        {
            < 0 => new(0, date),
            0 => new(1, date),
            var index => new(index + 1, date - lastDays[index - 1]),
        };
    }
}
