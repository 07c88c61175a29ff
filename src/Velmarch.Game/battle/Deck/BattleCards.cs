namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What the cards of a battle can bring into it, from its deck, its roles, their passives and the relics held.</summary>
public static class BattleCards
{
    /// <summary>The deck's cards and the run's one-use cards, each once.</summary>
    public static IReadOnlyList<BG_Skill> Own(HandCardService deck) =>
        [.. deck.AllCards.Concat(deck.AllConsumeCards).Select(card => card.OriginSkill).Distinct()];

    public static CardReach Reach(HandCardService deck, RoleService roles)
    {
        var cast = roles.GetAllRole();
        var played = cast.SelectMany(role =>
            (role.Find<AIControlComponet>()?.SkillGroup ?? [])
                .SelectMany(group => group.Cards)
                .Concat(role.Find<AttrComponent>()?.Role is { } kind ? MadeCards.PlayableBy(kind) : [])
        );
        var passives = cast.Select(role => role.Find<AttrComponent>()?.Role.f_BeiDong?.f_TreeName);
        return MadeCards.Reach(Own(deck).Concat(played), passives.Concat(RelicTrees()));
    }

    private static IEnumerable<string?> RelicTrees() =>
        (CommonService.GetPlayer()?.f_ActiveHolyRelic ?? [])
            .Select(held => held.f_Relic)
            .OfType<BG_HolyRelic>()
            .SelectMany(relic => (relic.f_MoreTree ?? []).Select(extra => extra.f_TreeName).Prepend(relic.f_TreeName));
}
