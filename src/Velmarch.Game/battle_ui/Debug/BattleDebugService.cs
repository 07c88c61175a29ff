/*
 * Acts on the running battle and on the stored run for the buttons that BattleDebugPanel wires up.
 * Cards are released by adding a component to the player's entity, while loading tears down the
 * scenes and rebuilds the map or the battle from the stage data.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What the buttons of the developers' panel do.</summary>
public sealed class BattleDebugService(
    EventBus events,
    UIManager ui,
    SceneManager scenes,
    RoleService roles,
    HandCardService deck,
    SaveLoadService saves,
    BehaviorService trees,
    TeachingService teaching
) : IService
{
    private const string CureCard = "1VdKYx+3/UWuVjn8QiLfuA";
    private const string DamageCard = "MZFQVQrraEq7uTuCSGwziA";

    /// <summary>Also shows off the cut-in.</summary>
    public void Cure()
    {
        // The cut-in reads these arguments by position: card, role, then the action to run once it
        // has closed.
        ui.ShowUIWithUIStack(
            UIConst.UIName.SkillSkeleton,
            UIStackType.NormalUI,
            datas: [BG_Skill.GetEntity(0), BG_BasicRole.GetEntity(0), () => Log.Info("关闭窗口回调")]
        );
        // Does not wait for the cut-in, whose callback only logs.
        Release(CureCard);
    }

    public void Damage() => Release(DamageCard);

    /// <summary>
    /// The panel copies this into the rage bar; it is 0 when there is no player.
    /// </summary>
    public float FullRage => roles.GetPlayer()?.Get<UltimateComponent>().Rage ?? 0;

    public void AddRoundEnergy() => deck.IncreaseCost(CommonService.BasicData.f_Cost);

    public void Save() => saves.TemporarySave();

    /// <summary>Enters the run afresh: on the map if its battle is complete, otherwise at the start of the battle.</summary>
    public void Load()
    {
        scenes.RemoveScene(SceneConst.SceneName.BattleScene);
        saves.LoadStageData();
        // Set after the load so that it applies to the loaded stage, whose f_BattleComplete then
        // picks the scene to enter.
        CommonService.Stage.f_MapRefreshCompleted = false;
        scenes.RemoveScene(SceneConst.SceneName.MainScene);
        if (CommonService.Stage.f_BattleComplete)
            ReturnToMap();
        else
            RestartBattle();
        teaching.LeaveRun();
        trees.BeginRun();
    }

    /// <summary>
    /// Without a player entity nothing is released.
    /// </summary>
    private void Release(string card) =>
        roles.GetPlayer()?.Add(new SkillReleasedComponent { SkillId = RowId.Parse(card) });

    private void ReturnToMap() =>
        ui.ProcessSceneStack(
            CommonService.GetWorldSceneName(),
            loadingFinished: AnnounceGameStart,
            onPreLoad: () => events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap }),
            needLoading: true
        );

    private void RestartBattle() =>
        ui.ProcessSceneStack(
            SceneConst.SceneName.BattleScene,
            isEnterStack: false,
            loadingFinished: () =>
            {
                // The stage is initialised before the game start is announced, so relic effects
                // tied to that moment come second.
                events.Publish(new StageActionEvent(StageActions.Init));
                AnnounceGameStart();
            },
            needLoading: true
        );

    private void AnnounceGameStart() => events.Publish(new HolyRelicTimeEvent(null, TimePoints.GameStart));
}
