namespace Quenbrook.Velmarch.Game.Project.Services;

// How the store's goods are rolled. The order of the draws matters: a run's seed must give the same offer.
public sealed partial class StoreDataService
{
    /// <summary>Adds goods to the offer; fewer than asked when the pools run dry.</summary>
    public CardInfoComponent RefreshCards(int count)
    {
        for (var slot = 0; slot < count; slot++)
        {
            var kind = RollType();
            var offersRelic = !IsNoHoly() && kind == CardType.HolyRelic;
            if (!offersRelic && DrawSkill() is { } skill)
                Goods.Add(skill);
            else
                GetHolyRelic();
        }
        return lastStore;
    }

    /// <summary>Card or relic, by the store's weights. Nothing is drawn unless both are possible.</summary>
    public CardType RollType()
    {
        var (skills, relics) = (WeightOf(CardType.Skill), WeightOf(CardType.HolyRelic));
        if (skills == 0 || GetSkillPool().Count == 0)
            return CardType.HolyRelic;
        if (relics == 0 || GetHolyRelicPool().Count == 0)
            return CardType.Skill;
        return Draw(RandomType.StoreWeight, skills + relics) < skills ? CardType.Skill : CardType.HolyRelic;

        int WeightOf(CardType type) => nowStore.f_TypeWeight?.Find(row => row.f_Type == type)?.f_Weight ?? 0;
    }

    /// <summary>True when no relic can be offered. Finding out takes a draw.</summary>
    public bool IsNoHoly() => RollQuality(CardType.HolyRelic) == NpcQuality.NULL;

    /// <summary>Adds a relic to the offer, if one is left.</summary>
    public void GetHolyRelic()
    {
        if (DrawRelic() is { } relic)
            Goods.Add(relic);
    }

    /// <summary>
    /// The cards not yet on offer that the main role's level allows: the store's own for the difficulty, and those
    /// that achievements have unlocked, also in a store that has none of its own.
    /// </summary>
    public List<BG_Skill> GetSkillPool()
    {
        var mainRole = CommonService.GetMainRole();
        var level = CommonService.GetMainRoleLevel(mainRole).f_RoleLevel;
        var allowed = (mainRole?.f_CardDropInfo ?? [])
            .Where(drops => drops.f_Level <= level)
            .SelectMany(drops => drops.f_CardDrops ?? [])
            .ToHashSet();
        var configured = nowStore.f_AllSkill?.Find(pool => pool.f_Difficulty == defaultDifficulty)?.f_Skill;
        return WithUnlocked(configured, achievements.GetUnlockSkill())
            .FindAll(skill => allowed.Contains(skill) && !Goods.Contains(skill.Id));
    }

    /// <summary>The main role's relics that are neither on offer nor held, unlocked ones included.</summary>
    public List<BG_HolyRelic> GetHolyRelicPool()
    {
        if (CommonService.GetMainRole() is not { } mainRole)
            return [];

        var held = HeldRelics().ToHashSet();
        var configured = nowStore.f_AllHolyRelic?.Find(pool => pool.f_Difficulty == defaultDifficulty)?.f_HolyRelic;
        return WithUnlocked(configured, achievements.GetUnlockHolyRelic())
            .FindAll(relic =>
                relic.f_ExclusiveRole?.Contains(mainRole) == true && !held.Contains(relic) && !Goods.Contains(relic.Id)
            );
    }

    private static IEnumerable<BG_HolyRelic> HeldRelics() =>
        (CommonService.Player.f_ActiveHolyRelic ?? []).Select(held => held.f_Relic).OfType<BG_HolyRelic>();

    private RowId? DrawSkill() =>
        DrawFrom(GetSkillPool(), skill => skill.f_Quality, SkillWeights(), RandomType.StoreSkill);

    private RowId? DrawRelic() =>
        DrawFrom(GetHolyRelicPool(), relic => relic.f_Quality, RelicWeights(), RandomType.StoreRelic);

    private List<QualityWeight> SkillWeights() =>
        nowStore.f_SkillQualityWeight?.ConvertAll(row => new QualityWeight(row.f_Quality, row.f_Weight))
        ?? MissingWeights("没有配置技能比重但是填了获得技能概率，表位置为");

    private List<QualityWeight> RelicWeights() =>
        nowStore.f_RelicQualityWeight?.ConvertAll(row => new QualityWeight(row.f_Quality, row.f_Weight))
        ?? MissingWeights("没有配置遗物但是填了获得遗物概率，表位置为");

    private List<QualityWeight> MissingWeights(string complaint)
    {
        Log.Error(complaint + nowStore.f_name);
        return [];
    }
}
