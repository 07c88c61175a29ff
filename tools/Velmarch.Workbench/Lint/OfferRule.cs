/*
 * Finds cards and relics that a store or an enemy group lists but the game would not offer,
 * because no main role's drops, nor for spoils an achievement, name them. Check first gathers the
 * permitted cards and relics into sets, then runs one query for stores, one for card spoils and
 * one for relic spoils against them.
 */
namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What a store or a battle's spoils may offer is listed for a main role or an achievement, or it is never offered.</summary>
public sealed class OfferRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        // Kept as a list because the card set and the relic set both read it.
        var drops = BG_Role
            .FindEntities(role => role.f_NpcType == NpcTypes.MainRole)
            .SelectMany(role => role.f_CardDropInfo ?? [])
            .ToList();
        var awards = BG_Award.FindEntities();
        HashSet<BG_Skill> cards = [.. drops.SelectMany(row => row.f_CardDrops ?? [])];
        // Achievements widen the choice for spoils only: a card that just an award unlocks passes
        // in spoils but is told in a store.
        HashSet<BG_Skill> wonCards = [.. cards, .. awards.SelectMany(award => award.f_SkillLocked ?? [])];
        HashSet<BG_HolyRelic> relics =
        [
            .. drops.SelectMany(row => row.f_HolyRelicDrops ?? []),
            .. awards.SelectMany(award => award.f_HolyRelicLocked ?? []),
        ];
        // Distinct works within one store, so a card in two of its pools is told once, and again
        // for another store.
        var stores =
            from store in BG_Store.FindEntities()
            from card in (store.f_AllSkill ?? []).SelectMany(pool => pool.f_Skill ?? []).Distinct()
            where !cards.Contains(card)
            select $"{RowOrigins.Head(store)}: it would never sell '{card.f_name}'. List the card in a main role's f_CardDropInfo.";
        // Cards of the type Consume are exempt here, though not in stores.
        var spoils =
            from enemies in BG_EnemyGroup.FindEntities()
            from card in (enemies.f_QuestAwards ?? []).SelectMany(awards => awards.f_AllCard ?? []).Distinct()
            where card.f_SkillType != SkillType.Consume && !wonCards.Contains(card)
            select $"{RowOrigins.Head(enemies)}: it would never offer '{card.f_name}'. List the card in a main role's f_CardDropInfo, or unlock it by an achievement.";
        var relicSpoils =
            from enemies in BG_EnemyGroup.FindEntities()
            from relic in (enemies.f_QuestAwards ?? []).SelectMany(awards => awards.f_AllHolyRelic ?? []).Distinct()
            where !relics.Contains(relic)
            select $"{RowOrigins.Head(enemies)}: it would never offer '{relic.f_name}'. List the relic in a main role's f_HolyRelicDrops, or unlock it by an achievement.";
        return [.. stores, .. spoils, .. relicSpoils];
    }
}
