/*
 * Builds the rows a new run starts from, and fills gaps in a run that goes on. Create makes the
 * player row first, because the stage, basic data, card removal, event data and map rows are made
 * from it. The camp comes later: SaveLoadService.CheckRecord calls AddCamp when the player has
 * none. CompleteDeck runs while the basic data is made and again at that check, so it adds what is
 * missing and leaves the rest.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Makes the rows of a run's first day.</summary>
public static class RunRows
{
    private const int FactionStrength = 100;
    private const int MoneyOutsideTheStory = 300;
    private const int EnergyPerRound = 5;
    private const int HandSize = 10;
    private const int RelicSlots = 9;
    private const int FirstGroupOnly = 1;
    private const int TerritoryStock = 100;
    /// <summary>
    /// Positions in the content tables, not ids: moving rows there changes what these pick.
    /// </summary>
    private const int WoodPropIndex = 49;
    private const int IronPropIndex = 50;
    private const int HardDoctorIndex = 1;

    /// <param name="startingRelic">Counts in free mode only, where its quality changes the main role's hit points.</param>
    public static BG_Player Create(GameModel mode, BG_Role mainRole, BG_HolyRelic? startingRelic)
    {
        var player = BG_Player.NewEntity();
        player.f_name = mode.ToString();
        player.f_TimeScale = 1;

        AddStage(player);
        var basic = AddBasicData(player, mainRole);
        // Both fields start equal: 0 in the story, 300 in the other modes.
        // SaveLoadService.AddTalent may add to both afterwards.
        basic.f_Money = basic.f_TotalMoney = mode == GameModel.Normal ? 0 : MoneyOutsideTheStory;
        if (mode == GameModel.Freedom)
        {
            AddTerritoryStock(player, basic);
            // Evaluated right to left: the maximum from AddBasicData is amended first, then copied
            // to the current hit points. With a maximum of 80 and an amendment of -10, both become
            // 70.
            basic.f_CurHp = basic.f_MaxHp += HpAmendment(startingRelic);
        }

        AddCardRemoval(player);
        BG_EventData.NewEntity(player).f_EventNumbers = [];
        AddMapState(player);
        return player;
    }

    public static void AddCamp(BG_Player player)
    {
        // The hard row needs a table of at least two rows; with fewer, hard difficulty falls back
        // to row 0.
        var isHard =
            CommonService.GetGameDifficulty() == GameDifficulty.Hard && BG_Doctor.CountEntities > HardDoctorIndex;
        var doctor = BG_Doctor.GetEntity(isHard ? HardDoctorIndex : 0);
        var camp = BG_NewCamp.NewEntity(player);
        camp.f_CureCount = doctor.f_CureCount;
        camp.f_RescueCost = doctor.f_RescueCost;
    }

    /// <summary>Gives a run whichever of its card limit, its first group and its cards it lacks.</summary>
    public static void CompleteDeck(BG_BasicData basic)
    {
        // 0 counts as a limit not yet set; any other value is kept.
        if (basic.f_SkillLimit == 0)
            basic.f_SkillLimit = CommonService.LimitCardSlot;

        if (basic.f_CardGroup is null)
        {
            basic.f_CardGroup = BG_CardGroup.NewEntity();
            basic.f_CardGroup.f_NameList = [GameText.Get("CardGroup", 0)];
        }

        if (basic.f_CardSkill is not null)
            return;

        // The run's own skills go before the main role's. The fallback tests for null alone, so an
        // empty skill list gives no cards.
        foreach (var skill in basic.f_Skill ?? basic.f_MainRole?.f_TakeSkill ?? [])
        {
            var card = BG_CardSkill.NewEntity(basic);
            card.f_Skill = skill;
            card.f_GroupFlag = FirstGroupOnly;
        }
    }

    private static void AddStage(BG_Player player)
    {
        var stage = BG_Stage.NewEntity(player);
        stage.f_FranceForce = FactionStrength;
        stage.f_EnglandForce = FactionStrength;
        stage.f_BattleComplete = true;
    }

    private static BG_BasicData AddBasicData(BG_Player player, BG_Role mainRole)
    {
        var basic = BG_BasicData.NewEntity(player);
        basic.f_MainRole = mainRole;
        basic.f_BasicRole = mainRole.f_BasicRole;
        basic.f_CurHp = basic.f_MaxHp = CommonService.GetStartingHp(mainRole);
        basic.f_Position = 1;
        basic.f_Date = 1;
        basic.f_Cost = EnergyPerRound;
        basic.f_HandCards = HandSize;
        basic.f_RelicLimit = RelicSlots;
        basic.f_PubLevel = BG_Pub.GetEntity(0);
        basic.f_PubCureTime = basic.f_PubLevel.f_AddCureTimes;
        basic.f_StoreLevel = BG_Store.GetEntity(0);
        basic.f_RescueCost = BG_Doctor.GetEntity(0).f_RescueCost;
        // Must follow the setting of f_MainRole, whose f_TakeSkill supplies the cards when the run
        // has no skills of its own.
        CompleteDeck(basic);
        return basic;
    }

    // The territory counts its stock twice: in the basic data, and as props in the treasury.
    private static void AddTerritoryStock(BG_Player player, BG_BasicData basic)
    {
        basic.f_Wood = TerritoryStock;
        basic.f_Iron = TerritoryStock;
        foreach (var index in (int[])[WoodPropIndex, IronPropIndex])
        {
            var stock = BG_AllProps.NewEntity(player);
            stock.f_AllProps = BG_RPGProp.GetEntity(index);
            stock.f_Num = TerritoryStock;
        }
    }

    /// <summary>
    /// If a quality is listed twice, the last row wins. No table or no matching row gives 0, which
    /// leaves the hit points unchanged.
    /// </summary>
    private static int HpAmendment(BG_HolyRelic? relic) =>
        CommonService.GameConfig.f_HpAmend?.FindLast(amend => amend.f_Quality == relic?.f_Quality)?.f_HpAmendments ?? 0;

    private static void AddCardRemoval(BG_Player player)
    {
        var removal = BG_RemoveSkillConfig.NewEntity(player);
        removal.f_CurrentCost = CommonService.GameConfig.f_SkillConfig?[0].f_RemoveSkillInitCost ?? 0;
        removal.f_FreeCount = 1;
    }

    private static void AddMapState(BG_Player player)
    {
        BG_Map.ForEachEntity(map =>
        {
            var point = BG_MapInfo.NewEntity(player);
            point.f_MapID = map.f_ID;
            point.f_name = map.f_name;
            point.f_Camp = Camp.NULL;
        });
        // The run holds its own current probability for each elite, starting from the content's
        // initial one.
        BG_Elite.ForEachEntity(elite => BG_EliteRefresh.NewEntity(player).f_CurProbability = elite.f_InitProbability);
    }
}
