namespace Quenbrook.Velmarch.Game.Project.Services;

public enum OptionalAwardType
{
    Role,
    Skill,
    HolyRelic,
}

/// <summary>One draw from a pool of awards.</summary>
public readonly record struct OptionalAward(OptionalAwardType type, Row data);

// Drawing from a story's pool of awards.
public sealed partial class StoryService
{
    /// <summary>Mates and relics never repeat; cards may. A draw that falls to an empty card pool yields nothing.</summary>
    public List<OptionalAward> GetOptionalResult(BG_OptionalAward optional)
    {
        var result = new List<OptionalAward>();
        for (var i = 0; i < optional.f_AwardNum; i++)
        {
            var cards = new Offer(OptionalAwardType.Skill, optional.f_SkillProbability, optional.f_SkillPool ?? []);
            var offers = new List<Offer>();
            if (CanAddHolyRelic(optional, result, out var relics))
                offers.Add(new(OptionalAwardType.HolyRelic, optional.f_HolyRelicProbability, relics));
            if (CanAddMate(optional, result, out var roles))
                offers.Add(new(OptionalAwardType.Role, optional.f_RoleProbability, roles));
            if (cards is { Weight: not 0, Items.Count: > 0 })
                offers.Add(cards);
            if ((Choose(offers) ?? cards) is { Items.Count: > 0 } chosen)
                result.Add(new(chosen.Type, chosen.Items.Pick(RandomType.StoryAward)));
        }

        return result;
    }

    public bool CanAddHolyRelic(
        BG_OptionalAward optional,
        List<OptionalAward> rollResult,
        out List<BG_HolyRelic> holyRelicList
    )
    {
        holyRelicList = StillToBeHad(
            optional.f_HolyRelicPool,
            optional.f_HolyRelicProbability,
            Player.ActiveRelics,
            rollResult
        );
        return holyRelicList.Count > 0;
    }

    public bool CanAddMate(BG_OptionalAward optional, List<OptionalAward> rollResult, out List<BG_Role> rollList)
    {
        rollList = StillToBeHad(optional.f_RolePool, optional.f_RoleProbability, Player.BandRoles, rollResult);
        return rollList.Count > 0;
    }

    private static List<T> StillToBeHad<T>(List<T>? pool, int weight, List<T> held, List<OptionalAward> drawn)
        where T : Row =>
        weight == 0 || pool is null
            ? []
            : pool.FindAll(item => !held.Contains(item) && !drawn.Exists(award => award.data == item));

    /// <summary>Takes a draw for each offer that it passes, which seeded runs depend on.</summary>
    private static Offer? Choose(List<Offer> offers)
    {
        var total = offers.Sum(offer => offer.Weight);
        foreach (var offer in offers)
        {
            if (RandomService.GetRandomByType(RandomType.StoryAward, 0, total) < offer.Weight)
                return offer;
            total -= offer.Weight;
        }

        return null;
    }

    private sealed record Offer(OptionalAwardType Type, int Weight, IReadOnlyList<Row> Items);
}
