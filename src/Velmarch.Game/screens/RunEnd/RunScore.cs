namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One kind of deed, how often it was done, and the points for all of them.</summary>
public readonly record struct ProfitLine(int Count, int Points);

/// <summary>The experience that a campaign earns. Its lines are the quests of levels 1 to 5, side stories, and events.</summary>
public sealed record RunScore(IReadOnlyList<ProfitLine> Lines, float Multiple)
{
    public const int LineCount = 7;

    private const int SideStoryLevel = 0;
    private const int SideStoryPoints = 30;

    public int Total => (int)(Multiple * Lines.Sum(line => line.Points));

    public static RunScore Of(BG_AGame run, BG_Experience rates)
    {
        return new(
            [
                Quests(1, rates.f_Easypoint),
                Quests(2, rates.f_Normalpoint),
                Quests(3, rates.f_Hardmedal),
                Quests(4, rates.f_Elitepoint),
                Quests(5, rates.f_Bosspoint),
                Quests(SideStoryLevel, SideStoryPoints),
                Line(run.f_AccomplishEventCount, rates.f_Eventspoint),
            ],
            rates.f_Multiple
        );

        ProfitLine Quests(int level, int points) => Line(run.f_AccomplishQuestCountByLevel.CountOf(level), points);

        static ProfitLine Line(int count, int points) => new(count, count * points);
    }
}
