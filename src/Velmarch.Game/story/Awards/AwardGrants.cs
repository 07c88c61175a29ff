/*
 * Turns an award into changes of the run's stored data, in two steps that callers must keep apart.
 * WriteWhenTaken covers favour, gifts, battles and camp forces; WriteWhenDismissed covers mates,
 * relics, skills and money, and passes the remainder on to the health awards. Both match the kind
 * together with the type of its data, so an award with unexpected data falls through its case.
 * Only the second reports back, since a mate or relic may need the player to give something up
 * first.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What each kind of award does to the run.</summary>
public sealed partial class AwardGrants(
    RoleService roleService,
    ItemService itemService,
    RelicGainService relicGains,
    DifficultyService difficultyService,
    StoryService storyService,
    UIManager uIManager,
    SceneManager sceneManager,
    EventBus eventSystem
) : IService
{
    /// <summary>
    /// Looked up afresh at each use, so nothing here holds on to the rows of an earlier run.
    /// </summary>
    private static BG_Player Player => CommonService.Player;
    private static BG_BasicData Hero => CommonService.BasicData;

    /// <summary>Writes the kinds that do not wait for the player.</summary>
    public void WriteWhenTaken(AwardInfo award)
    {
        switch (award.type, award.data)
        {
            case (AwardType.MateFavorability, List<BG_RolesFavorability> changes):
                changes.ForEach(AddMateFavorability);
                break;
            case (AwardType.Gift, _):
                SetPlayAllProps(award);
                break;
            case (AwardType.Battle, BG_Quest quest):
                // The battle is not entered here. The quest is kept in the callback until the
                // story ends.
                storyService.AddStoryEndCallBack(() => GoBattle(quest));
                break;
            case (AwardType.CampEngland, int force):
                CommonService.Stage.f_EnglandForce += force;
                break;
            case (AwardType.CampFrance, int force):
                CommonService.Stage.f_FranceForce += force;
                break;
        }
    }

    /// <summary>Writes the other kinds. True when there was no room, and a screen has opened for making some.</summary>
    public bool WriteWhenDismissed(AwardInfo award)
    {
        switch (award.type, award.data)
        {
            case (AwardType.Mate or AwardType.StoryMate, BG_Role role):
                // TryAddMate answers whether the mate got in, the caller wants to know whether one
                // is still waiting, hence the negation. The relic case below turns its answer
                // round in the same way.
                return !TryAddMate(role);
            case (AwardType.HolyRelic, BG_HolyRelic relic):
                return !relicGains.GainOrAsk(relic);
            case (AwardType.Skill, BG_Skill skill):
                itemService.GetSkillItem(skill);
                break;
            case (AwardType.Money, int gold):
                Hero.f_Money += gold;
                Hero.f_TotalMoney += gold;
                StatisticsService.RecordValueOnGetItem(StatisticsType.GotGold, gold);
                break;
            case (AwardType.ClearMoney, _):
                // Recorded before the purse is emptied; the other way round the figure would be 0.
                StatisticsService.RecordValueOnGetItem(StatisticsType.GotGold, Hero.f_Money);
                Hero.f_Money = 0;
                break;
            default:
                // Also reached by the kinds that WriteWhenTaken handles. WriteHealth has no case
                // for them, so they are not written a second time.
                WriteHealth(award);
                break;
        }

        return false;
    }

    private bool TryAddMate(BG_Role role)
    {
        if (itemService.GetMateItem(role))
            return true;
        var replaceScreen = CommonService.IsFreedom()
            ? UIConst.UIName.ReplaceRoleUI_Free
            : UIConst.UIName.ReplaceRoleUI;
        // The role travels to the screen as an argument, as nothing has been stored for it in this
        // method. UIManager.IsAskingForRoom lists both screen names, so another screen chosen here
        // would have to be added there too.
        uIManager.ShowUIWithUIStack(replaceScreen, UIStackType.StackUI, datas: [ReplaceUIType.ReplaceMate, role]);
        return false;
    }

    private static void AddMateFavorability(BG_RolesFavorability change)
    {
        // The first change for a role creates its row under the player, and later ones add to that
        // row.
        var favor = Player.FavorOf(change.f_Role) ?? BG_MateFavorability.NewEntity(Player);
        favor.f_Role = change.f_Role;
        favor.f_Value += change.f_Value;
    }

    private static void SetPlayAllProps(AwardInfo gift)
    {
        // The search goes by the gift's name but a new row takes its prop from the gift's data.
        // The two must agree, or the next gift of that name will not find the row.
        var stack = Player.f_AllProps?.Find(held => held.f_AllProps?.f_name == gift.name);
        if (stack is null)
        {
            stack = BG_AllProps.NewEntity(Player);
            stack.f_AllProps = gift.data as BG_RPGProp;
        }

        stack.f_Num += gift.num;
        // City resources are kept twice, as a stack of props and as a counter: a gift of 3 wood
        // adds 3 to the stack and 3 to f_Wood, and 0 to the other two.
        Hero.f_Wood += gift.name == CityResources.WoodProp ? gift.num : 0;
        Hero.f_Iron += gift.name == CityResources.IronProp ? gift.num : 0;
        Hero.f_Gems += gift.name == CityResources.GemProp ? gift.num : 0;
    }

    /// <summary>
    /// One of the quest's groups, with equal chances, drawn outside the run's streams: the map announces the enemies
    /// of every group, and which of them is met is left open until the battle starts.
    /// </summary>
    public static BG_EnemyGroup DrawEnemyGroup(BG_Quest quest) =>
        quest.f_EnemyGroups is [_, ..] groups
            ? groups[Rng.Shared.Range(0, groups.Count)]
            : throw new ContentException($"The quest '{quest.f_name}' has no enemy group.");

    private void GoBattle(BG_Quest quest)
    {
        var stage = CommonService.Stage;
        stage.f_CurQuest = quest;
        // Only the group's id is stored. A quest without groups throws here, before the world
        // scene is removed.
        stage.f_CurStage = DrawEnemyGroup(quest).Id;
        (stage.f_IsEventBattle, stage.f_BattleComplete) = (true, false);
        stage.f_BattleSceneName = quest.f_BattlefieldScene;
        // Needed because the battle does not enter the scene stack, and ProcessSceneStack removes
        // a previous scene only for one that does. The stage is filled in first, so it is complete
        // before the battle scene is added.
        sceneManager.RemoveScene(CommonService.GetWorldSceneName());
        uIManager.ProcessSceneStack(
            SceneConst.SceneName.BattleScene,
            isEnterStack: false,
            loadingFinished: () => eventSystem.Publish(new StageActionEvent(StageActions.Init)),
            needLoading: true
        );
    }
}
