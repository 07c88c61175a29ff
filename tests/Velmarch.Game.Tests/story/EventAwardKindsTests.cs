namespace Quenbrook.Velmarch.Game.Tests.Story;

/// <summary>The map's panel announces an event's rewards by kind; its story is what gives them.</summary>
public sealed class EventAwardKindsTests : PlayedTest
{
    private static readonly QuestAwardType[] Announced =
    [
        QuestAwardType.Money,
        QuestAwardType.Skill,
        QuestAwardType.HolyRelic,
        QuestAwardType.Other,
    ];

    [Fact]
    public void Each_event_of_the_campaign_and_the_endless_mode_announces_the_kinds_that_its_choices_give()
    {
        var faults = (
            from shown in BG_Events.FindEntities(row => row is { f_FreeMode: false, f_IsTrial: false })
            let announced = (shown.f_AwardType ?? []).Intersect(Announced).Order().ToList()
            let given = KindsGiven(shown.f_Story!).Order().ToList()
            where !announced.SequenceEqual(given)
            select $"{shown.f_name} announces [{string.Join(", ", announced)}] and gives [{string.Join(", ", given)}]"
        ).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Gains alone: a cost announces nothing.</summary>
    private static HashSet<QuestAwardType> KindsGiven(BG_Story story)
    {
        var kinds = new HashSet<QuestAwardType>();
        void AddIf(bool given, QuestAwardType kind)
        {
            if (given)
                kinds.Add(kind);
        }

        foreach (var award in story.f_StoryAward ?? [])
        {
            AddIf(award.f_MoneyAdd > 0, QuestAwardType.Money);
            AddIf(award.f_Skills is not null, QuestAwardType.Skill);
            AddIf(award.f_HolyRelic is not null, QuestAwardType.HolyRelic);
            AddIf(
                award.f_HpAdd > 0
                    || award.f_MainRoleHpAdd > 0
                    || award.f_TeamHpLimit > 0
                    || award.f_RoleHpLimit?.Exists(limit => limit.f_HpLimit > 0) == true
                    || award.f_RoleHp?.Exists(change => change.f_Hp > 0) == true
                    || award.f_RoleHpChange?.Exists(change => change.f_ChangePercent > 0) == true
                    || award.f_Mate is not null
                    || award.f_StoryMate is not null,
                QuestAwardType.Other
            );
            foreach (var drops in (award.f_Battle?.f_EnemyGroups ?? []).Select(AwardOfferService.DropsOf))
            {
                AddIf(drops.f_Money.X > 0, QuestAwardType.Money);
                AddIf(drops.f_CardDropProbability > 0, QuestAwardType.Skill);
                AddIf(drops.f_HolyRelicDropProbability > 0, QuestAwardType.HolyRelic);
            }
        }

        foreach (var pool in story.f_OptionalAward ?? [])
        {
            AddIf(pool is { f_SkillProbability: > 0, f_SkillPool: not null }, QuestAwardType.Skill);
            AddIf(pool is { f_HolyRelicProbability: > 0, f_HolyRelicPool: not null }, QuestAwardType.HolyRelic);
            AddIf(pool is { f_RoleProbability: > 0, f_RolePool: not null }, QuestAwardType.Other);
        }

        return kinds;
    }
}
