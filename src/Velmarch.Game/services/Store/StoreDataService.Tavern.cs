namespace Quenbrook.Velmarch.Game.Project.Services;

// The tavern's offer of mates.
public sealed partial class StoreDataService
{
    /// <summary>The <c>buyType</c> of taking back a former mate, which is free.</summary>
    public const int Recall = 2;

    /// <summary>The role on offer in each slot; the empty id where there is none.</summary>
    public List<RowId> lastPub { get; } = [];

    /// <summary>The tavern last opened.</summary>
    public BG_Pub? nowPub { get; private set; }

    /// <summary>Opens the tavern: today's saved offer, or a new one.</summary>
    public List<RowId> GetPubResult()
    {
        var basic = CommonService.BasicData;
        nowPub = basic.f_PubLevel;
        defaultDifficulty = CommonService.GetGameDifficulty();
        if (basic.f_PubData is not { } savedSlots)
            return GetPubRefresh(0);

        lastPub.Clear();
        lastPub.AddRange(savedSlots.Select(slot => RowId.Parse(slot.f_role ?? "")));
        return lastPub;
    }

    /// <summary>Rolls a new offer, pays for it when it has a cost, and writes it into the run.</summary>
    public List<RowId> GetPubRefresh(int refreshCost)
    {
        var slots = nowPub?.f_AddCount ?? 0;
        lastPub.Clear();
        if (CommonService.IsFreedom())
            RefreshMate_Free(slots);
        else
            RefreshMate(slots);

        if (refreshCost > 0)
        {
            Pay(refreshCost);
            StatisticsService.RecordOnSargeRefresh(refreshCost);
        }

        var basic = CommonService.BasicData;
        basic.f_PubData.DeleteAll();
        foreach (var id in lastPub)
            BG_PubData.NewEntity(basic).f_role = id.ToString();
        return lastPub;
    }

    public void RefreshMate(int count)
    {
        for (var slot = 0; slot < count; slot++)
            lastPub.Add(
                DrawFrom(GetMatePool(), role => role.f_NpcQuality, MateWeights(), RandomType.Tavern) ?? RowId.Empty
            );
    }

    /// <summary>Free mode's roll: equal chances among the roles of the tavern building's level.</summary>
    public void RefreshMate_Free(int count)
    {
        if (GetFreeRecruitPool() is not { } candidates)
        {
            lastPub.Add(RowId.Empty);
            return;
        }

        var taken = GetMates().Concat(lastPub).ToHashSet();
        candidates.RemoveAll(role => taken.Contains(role.Id));
        for (var slot = 0; slot < count && candidates.Count > 0; slot++)
        {
            var role = candidates[Rng.Shared.Range(0, candidates.Count)];
            lastPub.Add(role.Id);

            // A role that the content lists twice is still offered once.
            candidates.RemoveAll(role.Equals);
        }
    }

    /// <summary>The roles of free mode's tavern at the building's level; past the last configured level, that one's.</summary>
    public List<BG_Role>? GetFreeRecruitPool() =>
        CommonService.GameConfig.f_RPGFreeRecruitMates is { } levels
            ? levels[Math.Clamp(city.GetCityBuildLevel(CityBuildType.Tavern), 1, levels.Count) - 1].f_FreeRecruitMates
            : null;

    /// <summary>The roles that can still fill a slot. Only the endless mode offers a role again after it was once recruited.</summary>
    public List<BG_Role> GetMatePool()
    {
        var taken = GetMates().Concat(lastPub).ToHashSet();
        if (CommonService.IsEndLess())
            return BG_Role.FindEntities(role => CanJoinEndlessRun(role) && !taken.Contains(role.Id));

        var recruited = CommonService.Player.f_RecruitMate ?? [];
        return ConfiguredMates().FindAll(role => !taken.Contains(role.Id) && !recruited.Contains(role));
    }

    /// <summary>Every mate the tavern might offer, for the recruit screen's overview.</summary>
    public List<BG_Role> GetRecruitMatePool() =>
        CommonService.IsEndLess()
            ? BG_Role.FindEntities(role => role.f_ChallengeMode && !IsStandIn(role))
            : ConfiguredMates();

    /// <summary>Pays for a mate. Adding it to the band is <see cref="ItemService"/>'s business.</summary>
    public void BuyMate(RowId id, int buyType)
    {
        var role = BG_Role.GetEntity(id) ?? throw new ArgumentException($"No role has the id {id}.", nameof(id));
        var cost = buyType == Recall ? 0 : role.f_Price;
        Pay(cost);
        StatisticsService.RecordOnBuySarge(id, cost);
    }

    /// <summary>The role ids of the band's mates.</summary>
    public List<RowId> GetMates() =>
        [.. (CommonService.Player.f_Mates ?? []).Select(mate => mate.f_Role).OfType<BG_Role>().Select(role => role.Id)];

    private static bool CanJoinEndlessRun(BG_Role role) =>
        role.f_NpcType is NpcTypes.Mate or NpcTypes.NPC && !role.f_FreeMode && !IsStandIn(role);

    private static bool IsStandIn(BG_Role role) => role.f_name.Contains('？') && role.f_name.Contains('?');

    private List<BG_Role> ConfiguredMates() =>
        nowPub?.f_AllMatePool is { } pools
            ? WithUnlocked(
                pools.Find(pool => pool.f_Difficulty == defaultDifficulty)?.f_MatePool,
                achievements.GetUnlockMate()
            )
            : [];

    private List<QualityWeight> MateWeights() =>
        nowPub?.f_MateQuality?.ConvertAll(row => new QualityWeight(row.f_Quality, row.f_Weight)) ?? [];
}
