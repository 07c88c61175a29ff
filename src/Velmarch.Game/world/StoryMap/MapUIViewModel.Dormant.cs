namespace Quenbrook.Velmarch.Game.World.UI;

// Operations that no widget is wired to.
public sealed partial class MapUIViewModel
{
    private const int PreloadedEnemies = 2;

    /// <summary>Leaves for the title, and deletes the endless mode's run.</summary>
    public void QuitGame()
    {
        Events.Publish(new OutGame());
        CommonService.SaveSetting();
        Scenes.RemoveScene(SceneConst.SceneName.BattleScene);
        Scenes.RemoveScene(CommonService.GetWorldSceneName());
        Scenes.RemoveScene(SceneConst.SceneName.MainScene);
        UI.ProcessSceneStack(SceneConst.SceneName.MainScene);
        CommonService.CleanEndlessPlayer();
        Clock.TimeScale = 1;
    }

    public async Task PreLoadEnemy()
    {
        var panel = View.QuestPanel;
        for (var i = 0; i < PreloadedEnemies; i++)
            panel.ActiveRole.Add(await Pool.TakeFor(this, UIConst.MapPrefabConst.RoleIcon, panel.EnemyContent));
    }

    public static void ShowStageType(Node type) => type.Active = true;
}
