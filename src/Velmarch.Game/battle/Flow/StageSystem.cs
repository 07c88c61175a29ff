/*
 * Builds the battlefield and decides when the fight is over. StartSystem makes the roles, the
 * stage and the backdrop before it opens the three battle screens. When an entity with a
 * StageInfoComponent is set up, Setup starts a watch on that stage, and the watch leads to
 * OnStageFinished with a win or a defeat. StageState is set there before the Over event goes out,
 * so a listener already finds the outcome. Teardown and StopSystem both end the watch.
 */
using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Builds the battle as its scene starts, and ends it when the main role or the last enemy has fallen.</summary>
public sealed class StageSystem(
    EventBus events,
    StageService stageService,
    RoleService roleService,
    QuestService questService,
    UIManager uiManager,
    Lifetime scene
) : IManualSystem, ISetupSystem, ITeardownSystem
{
    /// <summary>The enemy count starts at 0, and must not be watched while the enemies are being added.</summary>
    private const int FramesBeforeWatching = 10;
    private const float SettlementDelay = 2.5f;
    private const string BackdropMount = "BattlefieldSceneNode";

    /// <summary>
    /// Doubles as the mark that a stage has been set up. Ending it does not set it back to null, so
    /// one instance watches one stage only.
    /// </summary>
    private Lifetime? _endWatch;

    /// <summary>Last, so that every other system hears of what the roles set off as they are made.</summary>
    public int Priority => -1;

    public Group Group => Group.Of<StageInfoComponent>();

    public void StartSystem()
    {
        CreateStage();
        uiManager.ShowUIWithUIStack(UIConst.UIName.RoleUI, UIStackType.PermanentBottomUI);
        uiManager.ShowUIWithUIStack(UIConst.UIName.BattleUI, UIStackType.PermanentBottomUI);
        uiManager.ShowUIWithUIStack(UIConst.UIName.BattleStatusUI, UIStackType.PermanentTop);
    }

    public void StopSystem() => _endWatch?.End();

    public void Setup(Entity entity)
    {
        if (_endWatch is not null)
        {
            Log.Error("在？为什么会创建两个战场？");
            return;
        }

        _endWatch = scene.CreateChild();
        // Not awaited: Setup returns while the watch is still waiting out its frames, before
        // anything is subscribed.
        WatchForTheEnd(entity.Get<StageInfoComponent>(), _endWatch).Forget();
    }

    public void Teardown(Entity entity) => _endWatch?.End();

    /// <summary>Announces an outcome after a pause.</summary>
    public async Task ShowSettlement(BattleUIEvent res)
    {
        await scene.Delay(SettlementDelay);
        events.Publish(new BattleUIEvents(res));
    }

    private void CreateStage()
    {
        var stage = CommonService.Stage;
        // Looked up before any role is made, so a run without an enemy group throws with no player
        // or partner created.
        var group =
            CommonService.GetEnemyGroup(stage.f_CurStage)
            ?? throw new InvalidOperationException($"The run names no enemy group to fight ('{stage.f_CurStage}').");

        List<Entity> band = [CreatePlayer()];
        // Only mates marked GoToBattle join, and a null list counts as none. The partners that the
        // enemy group brings, added below, are not filtered by status.
        var mates = (CommonService.Player.f_Mates ?? []).Where(mate => mate.f_MatesStatus == MatesStatus.GoToBattle);
        band.AddRange(mates.Select(roleService.CreatePartner).OfType<Entity>());
        band.AddRange((group.f_Mate ?? []).Select(roleService.CreatePartner));
        // The band was gathered by source, player first; the stage receives it in the order of
        // ComparerPosition instead.
        ComparerPosition.SortInPlace(band);

        stageService.CreateStage(band, group.Id);
        LoadBackdrop(stage.f_BattleSceneName).Instantiate(SceneTree.Get(BackdropMount)).LocalPosition = Vector2.Zero;
    }

    private Entity CreatePlayer()
    {
        var player = roleService.CreatePlayer() ?? throw new InvalidOperationException("A battle is still going on.");
        var control = player.Get<PlayerControlComponent>();
        if (control.SpecialSkill is null)
            Log.Warning("大招没有配置");
        // Added even when no special skill is configured: that case is only logged, so readers of
        // the component must expect a null skill.
        player.Add(new UltimateComponent(control.SpecialSkill, control.RageValue));
        return player;
    }

    private static Template LoadBackdrop(string? key)
    {
        // An empty key and a key that finds no template end alike, in a warning and the Forest
        // backdrop, so a bad name does not stop the battle.
        if (!string.IsNullOrEmpty(key) && AssetStore.Find<Template>(key) is { } backdrop)
            return backdrop;
        Log.Warning("战场场景资源名配置错误，使用默认场景！！！");
        return AssetStore.Load<Template>(UIConst.BattlefieldScenePrefabConst.Forest);
    }

    private async Task WatchForTheEnd(StageInfoComponent stage, Lifetime watch)
    {
        await watch.Frames(FramesBeforeWatching);
        stage.EnemyCount.Where(count => count == 0).Subscribe(_ => OnLastEnemyFallen(stage)).EndWith(watch);
        stage.IsPlayerLive.Where(lives => !lives).Subscribe(_ => OnStageFinished(stage, isWin: false)).EndWith(watch);
    }

    /// <summary>
    /// With HasBoss set, the first time the count reaches 0 only clears the flag and the fight goes
    /// on; the next 0 brings the victory. Without it, the first 0 wins.
    /// </summary>
    private void OnLastEnemyFallen(StageInfoComponent stage)
    {
        if (stage.HasBoss)
            stage.HasBoss = false;
        else
            OnStageFinished(stage, isWin: true);
    }

    private void OnStageFinished(StageInfoComponent stage, bool isWin)
    {
        // Runs before the state changes and the event is published, so listeners to Over find the
        // map already updated.
        if (isWin)
            HandPlaceToFavouredCamp();
        stage.StageState = isWin ? StageState.Victory : StageState.Defeated;
        events.Publish(new BattleUIEvents(BattleUIEvent.Over));
        AnimationMessageSystem.Marker = RoundMarker.None;
    }

    private void HandPlaceToFavouredCamp()
    {
        var (quest, player) = (questService.GetInfo(), CommonService.Player);
        if (quest.FavourCamp == Camp.NULL)
            return;

        // Touches only the first elite entry, and only if both the player's list and the first
        // quest rule's list have one; otherwise the probability and cooldown stay as they are.
        if (
            player.f_EliteRefresh is [var refresh, ..]
            && CommonService.GameConfig.f_QuestGenerate?[0].f_Elite is [var rule, ..]
        )
            (refresh.f_CurProbability, refresh.f_CD) = (rule.f_InitProbability, rule.f_CD);
        // If the map has no place with the quest's id, nothing is assigned, yet the favour is
        // still cleared below.
        player.f_MapInfo?.Find(place => place.f_MapID == quest.MapID)?.f_Camp = quest.FavourCamp;
        questService.SetInfo(Camp.NULL, 0);
    }
}
