namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Adds a card or a mate to the run, whatever gave it.</summary>
public sealed class ItemService(CultivateService talents, AchievementService achievements) : IService
{
    private const int FirstDeckGroup = 1;
    private const int FieldPlaces = 4;
    private const int MostFighters = FieldPlaces - 1;
    private const int CampPosition = 0;
    private const int MostMates = 6;
    private const int MostFreeModeMatesOfAnInclination = 13;

    /// <summary>Adds a card; it joins the first deck while that has room. Always true.</summary>
    public bool GetSkillItem(BG_Skill skill)
    {
        var basic = CommonService.BasicData;
        var card = BG_CardSkill.NewEntity(basic);
        card.f_Skill = skill;
        if (GetCardCountOffConsume(basic) <= CommonService.GetPlayerLimitCard())
            card.f_GroupFlag = FirstDeckGroup;

        StatisticsService.RecordId(StatisticsType.GotSkill, skill.Id);
        achievements.RecordSkill(skill);

        var bonus = (int)talents.GetTalentEffect(TalentType.AddSkill_ExtraMoney);
        basic.f_Money += bonus;
        basic.f_TotalMoney += bonus;
        return true;
    }

    /// <summary>The run's cards, not counting consumables.</summary>
    public int GetCardCountOffConsume(BG_BasicData basic) =>
        basic.f_CardSkill?.Count(card => card.f_Skill?.f_SkillType != SkillType.Consume) ?? 0;

    /// <summary>Adds a mate, on the field if there is room. False when the band is full; the role counts as gained even then.</summary>
    public bool GetMateItem(BG_Role role)
    {
        StatisticsService.RecordId(StatisticsType.GotMate, role.Id);
        achievements.RecordGetMate(role);

        var band = CommonService.Player.f_Mates ?? [];
        var isNpc = role.f_NpcType == NpcTypes.NPC;
        var fieldIsFull = band.Count(mate => mate.f_MatesStatus == MatesStatus.GoToBattle) >= MostFighters;
        if (!isNpc && !HasRoomFor(role, band, fieldIsFull))
            return false;

        var type = isNpc ? MatesType.NPC : MatesType.Normal;
        var newcomer =
            isNpc || fieldIsFull
                ? NewMate(role, MatesStatus.InCamp, type, CampPosition)
                : NewMate(role, MatesStatus.GoToBattle, type, FirstFreePlace(band));
        newcomer.f_Player = CommonService.Player;
        return true;
    }

    /// <summary>A mate at full health and at the level the account has earned for the role. It belongs to no run yet.</summary>
    public BG_Mates NewMate(BG_Role role, MatesStatus status, MatesType type, int position)
    {
        var growth =
            role.f_RoleGrow?[0]
            ?? throw new InvalidOperationException($"Role '{role.f_name}' has no growth row, so it cannot be a mate.");
        var earned = CommonService.GetMainRoleLevel(role);

        var mate = BG_Mates.NewEntity();
        mate.f_Role = role;
        mate.f_MaxHp = growth.f_HP + (int)talents.GetTalentEffect(TalentType.AllMate_MaxHP_UP);
        mate.f_CurHP = mate.f_MaxHp;
        mate.f_Level = earned.f_RoleLevel;
        mate.f_CurExp = earned.f_RoleExp;
        mate.f_MatesStatus = status;
        mate.f_MatesType = type;
        mate.f_Position = position;
        return mate;
    }

    private static bool HasRoomFor(BG_Role role, List<BG_Mates> band, bool fieldIsFull)
    {
        if (CommonService.IsFreedom())
            return band.Count(mate => mate.f_Role?.f_NPCInclination == role.f_NPCInclination)
                < MostFreeModeMatesOfAnInclination;

        // A band that the story has pushed past the limit still fills an empty place on the field.
        var mates = band.Count(mate => mate.f_MatesType != MatesType.NPC);
        return mates < MostMates || (mates > MostMates && !fieldIsFull);
    }

    private static int FirstFreePlace(List<BG_Mates> band) =>
        Enumerable
            .Range(1, FieldPlaces)
            .FirstOrDefault(place =>
                place != CommonService.BasicData.f_Position && !band.Exists(mate => mate.f_Position == place)
            );
}
