namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Turns three spare copies of a card into one of its advanced form.</summary>
public sealed class CardAdvancement(ItemService items, AchievementService achievements)
{
    public const int CopiesNeeded = 3;

    private const int InFirstDeck = 1;

    /// <summary>The run's cards outside the deck that goes into battle.</summary>
    private static IEnumerable<BG_CardSkill> Spares
    {
        get
        {
            var activeDeck = CommonService.BasicData.f_CardGroup?.f_ActiveIndex ?? 0;
            return CommonService
                .GetPlayerSkillCards()
                .Where(card => CommonService.GetCroupFlag(card.f_GroupFlag, activeDeck) < 1);
        }
    }

    /// <summary>The spare cards that have an advanced form, one entry a copy, by name.</summary>
    public static List<BG_Skill> Candidates() =>
        [
            .. Spares
                .Select(card => card.f_Skill)
                .OfType<BG_Skill>()
                .Where(skill => skill.f_SkillType != SkillType.Consume && AdvancedFormOf(skill) is not null)
                .OrderBy(skill => skill.f_name, StringComparer.InvariantCulture),
        ];

    public static BG_Skill? AdvancedFormOf(BG_Skill? skill) => skill?.f_Alchemy?[0];

    /// <summary>The new card joins the first deck, whichever is active, as long as the run is within its limit.</summary>
    public void Advance(BG_Skill skill, BG_Skill advanced)
    {
        var run = CommonService.BasicData;
        Spares.Where(card => card.f_Skill == skill).Take(CopiesNeeded).ToList().DeleteAll();

        var gained = BG_CardSkill.NewEntity(run);
        gained.f_Skill = advanced;
        if (items.GetCardCountOffConsume(run) <= CommonService.GetPlayerLimitCard())
            gained.f_GroupFlag = InFirstDeck;

        StatisticsService.RecordId(StatisticsType.GotSkill, advanced.Id);
        achievements.RecordSkill(advanced);
    }
}
