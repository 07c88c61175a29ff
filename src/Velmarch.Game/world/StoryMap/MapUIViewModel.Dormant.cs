/*
 * Leaves the game through WorldExit, fills the quest panel's ActiveRole with two pooled role
 * icons, each awaited before the next is asked for, and switches a given node on.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// Operations that no widget is wired to.
public sealed partial class MapUIViewModel
{
    private const int PreloadedEnemies = 2;

    /// <inheritdoc cref="WorldExit.QuitGame"/>
    public void QuitGame() => WorldExit.QuitGame(Events, Scenes, UI);

    public async Task PreLoadEnemy()
    {
        var panel = View.QuestPanel;
        for (var i = 0; i < PreloadedEnemies; i++)
            panel.ActiveRole.Add(await Pool.TakeFor(this, UIConst.MapPrefabConst.RoleIcon, panel.EnemyContent));
    }

    public static void ShowStageType(Node type) => type.Active = true;
}
