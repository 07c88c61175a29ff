namespace Quenbrook.Velmarch.Game.World.UI;

// Entering the selected node. A camp or an event takes its day at once; a fight takes it when it is won.
public sealed partial class EndlessMapUIViewModel
{
    private static BG_Quest? BackdropOf(BG_EndlessBattle node) =>
        node.f_BattlefieldScene is { } id ? BG_Quest.Resolve(id) : null;

    private void ClickEndlessBattle()
    {
        // The panel outlasts the click by a moment, in which a second click must not enter the node again.
        if (Model.Selected is not { } node || !Model.Trail.IsReachable(node))
            return;
        Model.Selected = null;
        StatisticsService.EndSetLevel(Model.Trail.CurEndlessLevel);
        StatisticsService.EndUpdateTime();
        switch (node.f_LevelType)
        {
            case LevelType.Npc:
                EnterCamp(node);
                break;
            case LevelType.Event:
                EnterEvent(node);
                break;
            case LevelType.Normal or LevelType.Boss:
                EnterFight(node);
                break;
        }
    }

    private void EnterCamp(BG_EndlessBattle node)
    {
        node.f_IsCompleted = 1;
        UpdateAllBuilding();
        CommonService.BasicData.f_Date++;
        Events.Publish<RefLayer>();
        UI.ShowUIWithUIStack(UIConst.UIName.CampTeamUI, UIStackType.StackUI, datas: []);
        UIManager.MainCamera.Enabled = false;
    }

    private void EnterEvent(BG_EndlessBattle node)
    {
        View.QuestPanel.QuestPanelControl(false);
        View.EndlessLine.Node.Active = false;
        CommonService.Stage.f_CurEvent = node.f_Events;
        CommonService.SetEndlessBattleInfo(node);
        var screen = View;
        stories.AddEventEndCallBack(() =>
        {
            node.f_IsCompleted = 1;

            // A story that ends in a battle has taken the map away by now.
            if (screen.IsDisposed)
                return;
            screen.EndlessLine.Node.Active = true;
            UpdateAllBuilding();
            LookAhead();
        });
        CommonService.BasicData.f_Date++;
        Events.Publish(new SideStory { Event = node.f_Events });
        Events.Publish<RefLayer>();
        StatisticsService.EndEnterCave();
    }

    private void EnterFight(BG_EndlessBattle node)
    {
        var stage = CommonService.Stage;
        stage.f_ChooseMap = node.f_Map;
        stage.f_CurStage = RowId.Empty;
        CommonService.SetEndlessBattleInfo(node);
        stage.f_CurQuest = BackdropOf(node);
        stage.f_BattleSceneName = stage.f_CurQuest?.f_BattlefieldScene;
        stage.f_BattleComplete = false;
        stage.f_CurEvent = null;
        WorldExit.ToBattle(Events, Scenes, UI);
    }
}
